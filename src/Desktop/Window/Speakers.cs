using Brindlow.Engine.Synthesis;
using Raylib_cs;
using NativeSound = Raylib_cs.Sound;

namespace Brindlow.Desktop;

/// <summary>The sound device. Sounds are synthesised off the main thread: the effects at the start, a tune when asked for.</summary>
public sealed class Speakers : ISpeakers, IDisposable
{
    const int VoicesPerSound = 3;
    const int MusicBufferFrames = 8192;

    readonly SoundLibrary library;
    readonly Dictionary<string, Task<float[]>> effects;
    readonly Dictionary<string, Queue<NativeSound>> voices = [];
    readonly float[] musicBuffer = new float[MusicBufferFrames];
    readonly AudioStream stream;
    Task<float[]>? music;
    int musicPosition;

    Speakers(SoundLibrary library)
    {
        this.library = library;
        effects = library.Names.Where(name => !name.StartsWith("music/")).ToDictionary(name => name, Render);
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        stream = Raylib.LoadAudioStream(SoundLibrary.SampleRate, sampleSize: 32, channels: 1);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null when the machine has no sound device.</summary>
    public static Speakers? TryOpen(SoundLibrary library)
    {
        Alsa.Hush();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers(library) : null;
    }

    public void SetVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Play(string sound)
    {
        if (!voices.TryGetValue(sound, out var copies))
            voices[sound] = copies = Load(Rendered(effects[sound]));
        var voice = copies.Dequeue();
        copies.Enqueue(voice);
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(string? tune)
    {
        music = tune is null ? null : Render(tune);
        musicPosition = 0;
    }

    /// <summary>Feeds the music to the device; call it every frame.</summary>
    public unsafe void Update()
    {
        while (music is { IsCompletedSuccessfully: true, Result: var samples } && Raylib.IsAudioStreamProcessed(stream))
        {
            musicPosition = Loop(samples, musicBuffer, musicPosition);
            fixed (float* data = musicBuffer)
                Raylib.UpdateAudioStream(stream, data, musicBuffer.Length);
        }
    }

    /// <summary>Fills the buffer with the tune from a position on, round its end; a tune of no samples is silence.</summary>
    /// <returns>Where the tune goes on.</returns>
    public static int Loop(float[] samples, float[] buffer, int position)
    {
        if (samples.Length == 0)
        {
            Array.Clear(buffer);
            return 0;
        }
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = samples[(position + i) % samples.Length];
        return (position + buffer.Length) % samples.Length;
    }

    /// <summary>An effect that cannot be rendered, or renders to nothing, plays as silence; the sound check names it.</summary>
    public static float[] Rendered(Task<float[]> effect)
    {
        try
        {
            return effect.Result is [_, ..] samples ? samples : [0];
        }
        catch (AggregateException)
        {
            return [0];
        }
    }

    public void Dispose() => Raylib.CloseAudioDevice();

    static unsafe Queue<NativeSound> Load(float[] samples)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundLibrary.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            return new(Enumerable.Range(0, VoicesPerSound).Select(_ => Raylib.LoadSoundAlias(sound)));
        }
    }

    Task<float[]> Render(string name) => Task.Run(() => library.Render(name));
}
