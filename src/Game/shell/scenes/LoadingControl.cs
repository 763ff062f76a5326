namespace Brindlow.Game;

/// <summary>Every change of scene goes through here, behind the loading screen. It also owns the two wait overlays.</summary>
public sealed partial class LoadingControl : Node
{
    const double PauseBeforeLoad = 0.2;

    public string nameScenes = "";

    string nameFirebase = "";
    double timeLoadingScene;

    public LoadingControl()
    {
        RegisterInstance();
        BuildView();
    }

    public static LoadingControl instance => App.Current.Get<LoadingControl>();

    public void Loading(string names)
    {
        timeLoadingScene = Time.Now;
        HideOverlays();
        loadingObj.Visible = true;
        nameScenes = names;
        Stop(Load);
        anim.Play("in");
        nameFirebase = $"{App.Scenes.CurrentName}_to_{names}";
        new Feature_LOAD_SCENE { action_name = Feature_LOAD_SCENE.ACTION_NAME._start, name_scene = nameFirebase }.Log();
        ShowTip(DrawTip());
        if (DataUserControl.instance.isCheckLoading)
            return;
        DataUserControl.instance.isCheckLoading = true;
        new Feature_GAME_START { step = Feature_GAME_START.STEP._screen_loading_02 }.Log();
    }

    /// <summary>Uncovers the new scene. A level calls this itself, once it is built.</summary>
    public void CallLoadOut()
    {
        anim.Play("out");
        new Feature_LOAD_SCENE
        {
            action_name = Feature_LOAD_SCENE.ACTION_NAME._end,
            name_scene = nameFirebase,
            time = Time.Now - timeLoadingScene,
        }.Log();
    }

    /// <summary>Whether any of the three overlays is up.</summary>
    public bool CheckActtive() => loadingObj.Visible || loadingLogin.Visible || LoadingIap.Visible;

    public void CallLoadLoginFB()
    {
        HideOverlays();
        loadingLogin.Visible = true;
        App.Find<SceneController>()?.actionBack.Push(loadingLogin, CloseLoadingLogin1);
    }

    /// <summary>Ends a sign-in wait. Any failed request may call it, so it touches nothing else.</summary>
    public void CloseLoadingLogin()
    {
        loadingLogin.Visible = false;
        App.Find<SceneController>()?.actionBack.Remove(loadingLogin);
    }

    public void ActiveLoadIap() => LoadingIap.Visible = true;

    public void DeactiveLoadingIap() => LoadingIap.Visible = false;

    public LoadingTip DrawTip()
    {
        var tips = LoadingTip.All(App.Content);
        return tips is [] ? LoadingTip.None : tips[App.LookRandom.Next(tips.Length)];
    }

    // The back key's entry during a sign-in wait, which swallows it.
    static void CloseLoadingLogin1() { }

    void EndIn()
    {
        if (!loadingObj.Visible)
            return;
        Time.Scale = 1;
        Restart(Load);
    }

    void EndOut() => HideOverlays();

    void HideOverlays()
    {
        loadingObj.Visible = false;
        CloseLoadingLogin();
        HideConfirmLogin();
    }

    IEnumerator<Wait> Load()
    {
        yield return Wait.Seconds(PauseBeforeLoad);
        var load = App.Scenes.Load(nameScenes);
        while (!load.IsDone)
            yield return Wait.NextFrame;
        if (!nameScenes.Contains(SceneName.LevelPrefix))
            CallLoadOut();
    }
}

/// <param name="Key">Its text's key in the language table.</param>
/// <param name="Pictures">Three, from left to right.</param>
public sealed record LoadingTip(string Key, string[] Pictures)
{
    public const string File = "items/tips.json";
    const int PictureCount = 3;

    /// <summary>What the loading card shows when the table has no tip that it can show.</summary>
    public static readonly LoadingTip None = new("", []);

    public string Text => Key == "" ? "" : Languagemanager.Get(Key);

    /// <summary>The tips that can be shown; one without its key, its text or its three pictures is left out.</summary>
    public static LoadingTip[] All(Content content) =>
        content.ReadMended<LoadingTip[]>(File, (tips, mending) => Usable(TextTable.HasRow(content), tips, mending));

    static LoadingTip[] Usable(Func<string, bool> hasText, LoadingTip[] tips, Mending mending)
    {
        List<LoadingTip> usable = [];
        foreach (var (index, tip) in tips.Index())
            if (
                tip is not { Key: not (null or ""), Pictures.Length: PictureCount }
                || tip.Pictures.Any(string.IsNullOrEmpty)
            )
                mending.Fault($"[{index}]", $"a tip needs a key and {PictureCount} pictures");
            // A tip without its text would show its key, which no one could read as a tip.
            else if (!hasText(tip.Key))
                mending.Fault(tip.Key, "there is no such text");
            else
                usable.Add(tip);
        if (usable is [])
            mending.Fault("", "there is no tip to show");
        return [.. usable];
    }
}
