namespace Brindlow.Game;

/// <summary>Where the game begins: its scenes by name, and the first of them.</summary>
public static class BrindlowGame
{
    public static void Start(App app)
    {
        app.MakeCurrent();
        app.Store.CountsOfWhatWasReached = StoreKey.CountsOfWhatWasReached;
        app.Translate = Languagemanager.Get;
        DefineScenes(app.Scenes);
        app.Stage.Add(new Languagemanager());
        app.Scenes.Load(SceneName.Intro);
    }

    /// <summary>
    /// Reads the files that have no fresh record to stand in for them, before any game runs: one that cannot be read
    /// stops the start. A scratch copy of the content is read, so that what is put right in them is still logged by
    /// the game that reads them next.
    /// </summary>
    public static void Require(Content content)
    {
        var scratch = new Content(content.Folder);
        CustomerCatalogue.Require(scratch);
        Worlds.Require(scratch);
    }

    // The start scene is loaded once in a run, and brings the components that outlive it.
    static Node BuildStartScene()
    {
        App.Current.Stage.Add(new RunLongServices());
        return new SPLControl();
    }

    static void DefineScenes(SceneLoader scenes)
    {
        scenes.Define(SceneName.Intro, () => new SplIntroControl());
        scenes.Define(SceneName.Start, BuildStartScene);
        scenes.Define(SceneName.SecondStart, () => new Spl1Control());
        scenes.Define(SceneName.DressUp, () => new UICustomizeControl());
        scenes.Define(SceneName.WorldList, () => new WorldMapShowControl());
        scenes.Define(SceneName.FoodCourt, () => new SLMFoodCourtControl());
        scenes.Define(SceneName.FoodLorry, () => new SLMFoodLorry());
        scenes.Define(GameManager.SceneFor);
        scenes.Define(EventKitchen.SceneFor);
        scenes.Define(SelectLevelControl.SceneFor);
        scenes.Define(UpgradeControl.SceneFor);
    }
}
