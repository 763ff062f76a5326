/*
 * Counts frames in Update to fill the bar, and holds the count at a gate until the services are up
 * or the wait has lasted too long. In the second case it loads default settings and sets up the
 * records itself. Showing the start panel makes IsReady true, which ends the counting and lets the
 * back key open the quit popup.
 */
namespace Brindlow.Game;

/// <summary>The start screen. It fills its bar while the services come up, and then offers Play.</summary>
public sealed class SPLControl : SceneController
{
    const int FramesBeforeGate = 60;
    const int FramesUntilReady = 110;
    const double ServicePatience = 8;

    readonly LoadingBar waitInit = [];
    /// <summary>
    /// Must start hidden, because IsReady is read from its visibility.
    /// </summary>
    readonly Node inited = new StartPanel(DataLevelControl.instance.Play).Off();
    int countLoad;

    public SPLControl()
    {
        waitInit.Tip = LoadingControl.instance.DrawTip().Text;
        inited.Add(SocialButtons());
        AddAll([new TitleBackdrop(), waitInit, inited, new VersionLabel(Languagemanager.Get("version"))]);
    }

    /// <summary>The records are loaded and Play is on offer.</summary>
    public bool IsReady => inited.Visible;

    static bool ServicesAreUp => RemoteConfigController.instance.canFinishLoad && FaceBookControl.instance.isCanLoad;

    public void OpenQuit() => PopupOf<QuitControl>().Open();

    protected override void Started()
    {
        StoredTimes.Mend();
        Sounds.ApplySetting();
        App.Audio.PlayMusic(Sounds.TitleTune);
        new Feature_GAME_START { step = Feature_GAME_START.STEP._screen_loading_01 }.Log();
    }

    protected override void Update()
    {
        // The base method handles the back key, so it has to run even after loading has finished.
        base.Update();
        if (IsReady)
            return;
        // Worked out afresh each frame, so services that come up late still return the screen to
        // the normal path.
        var isFallingBack = !ServicesAreUp && Time.SinceSceneLoad >= ServicePatience;
        // The first 60 frames count freely. After that the count stands still until the services
        // are up or 8 seconds have passed.
        if (countLoad < FramesBeforeGate || ServicesAreUp || isFallingBack)
            countLoad++;
        // At a count of 60 the bar shows 0.8 normally, or 0.6 when falling back. Both reach 1 at
        // 100, and the full bar stays until the count passes 110.
        var hundredths = Math.Min(countLoad, 100) / 100f;
        waitInit.Show(isFallingBack ? hundredths : 0.5f + hundredths / 2);
        if (countLoad <= FramesUntilReady)
            return;
        if (isFallingBack)
            SetUpFromDefaults();
        ShowStartPanel();
    }

    protected override void BackWithNothingOpen()
    {
        if (IsReady)
            OpenQuit();
    }

    // Both stay hidden at present: the way to sign in is the friends tab.
    static Node SocialButtons()
    {
        var data = DataLevelControl.instance;
        var login = new TextButton(Hue.Blue, Languagemanager.Upper("login_fb"), data.LoginFB, 270, 84);
        return Dock.BottomLeft(
            login.Named("login_fb").At(160, 160).Off(),
            new LikeButton(data.LikeMe).At(160, 66).Off()
        );
    }

    static void SetUpFromDefaults()
    {
        // The defaults are loaded before the records are set up, so that SetUpData runs with the
        // configuration in place.
        RemoteConfigController.instance.LoadDefaultValue();
        RemoteConfigController.instance.canFinishLoad = true;
        RunLongServices.SetUpData();
    }

    void ShowStartPanel()
    {
        inited.Visible = true;
        waitInit.Visible = false;
        new Feature_GAME_START { step = Feature_GAME_START.STEP._screen_home }.Log();
    }
}
