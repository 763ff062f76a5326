namespace Brindlow.Engine;

/// <summary>A sound that can be kept in a field and played.</summary>
public readonly record struct Sound(string Name)
{
    public void Play() => App.Current.Audio.Play(Name);
}
