namespace Brindlow.Game;

/// <summary>Every change of scene goes through here, behind the loading screen.</summary>
public sealed partial class LoadingControl : Node
{
    const double PauseBeforeLoad = 0.2;

    public readonly Node loadingObj = new Node { new Dimmer() }.Off();
    public string nameScenes = "";

    readonly Animator anim;

    public LoadingControl()
    {
        RegisterInstance();
        Add(loadingObj);
        anim = new Animator(Timeline.Real)
        {
            new Clip("in", 0.25).Fade(loadingObj, (0, 0), (0.25, 1)).OnEnd(EndIn),
            new Clip("out", 0.25).Fade(loadingObj, (0, 1), (0.25, 0)).OnEnd(EndOut),
        }.In(this);
    }

    public static LoadingControl instance => App.Current.Get<LoadingControl>();

    public void Loading(string names)
    {
        loadingObj.Visible = true;
        nameScenes = names;
        anim.Play("in");
    }

    public void CallLoadOut() => anim.Play("out");

    public bool CheckActtive() => loadingObj.Visible;

    void EndIn()
    {
        if (!loadingObj.Visible)
            return;
        Time.Scale = 1;
        Restart(Load);
    }

    void EndOut() => loadingObj.Visible = false;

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
