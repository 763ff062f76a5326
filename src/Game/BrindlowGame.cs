namespace Brindlow.Game;

/// <summary>Where the game begins: its scenes by name, and the first of them.</summary>
public static class BrindlowGame
{
    public static void Start(App app)
    {
        app.MakeCurrent();
        app.Translate = Languagemanager.Get;
        DefineScenes(app.Scenes);
        app.Stage.Add(new RunLongServices());
        RunLongServices.SetUpData();
    }

    static void DefineScenes(SceneLoader scenes)
    {
        scenes.Define(GameManager.SceneFor);
    }
}
