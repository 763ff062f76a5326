/*
 * Shows the film or the logo, then hands over to the start scene. Started chooses one of them: the
 * film runs through PlayVideo and the Playback routine, the logo through a timer of 1.5 seconds.
 * Both ways end in LoadScene, which stops the player and runs Load to move the bar.
 */
namespace Brindlow.Game;

/// <summary>The first scene: the intro film on the very first run, and the logo on every later one.</summary>
public sealed class SplIntroControl : Node
{
    public const string SeenKey = "showintro";

    const double LogoSeconds = 1.5;
    const double SkipDelay = 5;

    readonly IVideoPlayer videoPlayer;
    readonly Node logo = new Node { new TitleBackdrop() }.Off();
    readonly Node intro = new Node().Off();
    readonly Button skipButton;
    readonly LoadingBar loadingObj = new LoadingBar().Off();
    bool isLoadingScenes;

    public SplIntroControl()
    {
        videoPlayer = App.Get<IVideoPlayer>();
        skipButton = Button.Blue("skip", LoadScene, 190).At(-120, 60).Off();
        AddAll([logo, intro, Dock.BottomRight(skipButton), loadingObj, new VersionLabel("Version: ")]);
    }

    public void PlayVideo(string videoFile, bool looping)
    {
        videoPlayer.Prepare(videoFile, looping, intro, failed: LoadScene);
        Run(Playback);
    }

    public void EnableSkip() => skipButton.Visible = true;

    public void LoadScene()
    {
        // The skip button, a film that fails and the end of Playback can all call this, so the
        // flag lets only the first start a load.
        if (isLoadingScenes)
            return;
        isLoadingScenes = true;
        videoPlayer.Stop();
        logo.Visible = loadingObj.Visible = true;
        Run(Load);
    }

    protected override void Started()
    {
        Sounds.ApplySetting();
        intro.Visible = App.Store.FirstTime(SeenKey);
        logo.Visible = !intro.Visible;
        if (intro.Visible)
            PlayVideo("introvideo_StreamingAssets.mp4", looping: false);
        else
            After(LogoSeconds, LoadScene);
    }

    IEnumerator<Wait> Playback()
    {
        while (!videoPlayer.IsPrepared)
            yield return Wait.NextFrame;
        videoPlayer.Play();
        // The wait comes before the check for the film's end, so a film of 3 seconds still waits
        // out all 5.
        yield return Wait.Seconds(SkipDelay);
        EnableSkip();
        while (videoPlayer.IsPlaying)
            yield return Wait.NextFrame;
        LoadScene();
    }

    IEnumerator<Wait> Load()
    {
        var load = App.Scenes.Load(SceneName.Start);
        while (!load.IsDone)
        {
            // The bar shows half the progress: 0.8 reads as 40%.
            loadingObj.Show(load.Progress / 2);
            yield return Wait.NextFrame;
        }
    }
}
