namespace Brindlow.Game;

/// <summary>Something that a service lays over the whole game, such as an ad. While it is up, all input is its own.</summary>
public abstract class SystemSheet : Node
{
    const int AboveEverything = 1000;

    protected SystemSheet()
    {
        RegisterInstance();
        Depth = AboveEverything;
        Add(new Dimmer { Colour = new(26, 30, 48, 235) });
    }

    public static bool IsUp => App.Current.Has<SystemSheet>();

    /// <summary>The back key.</summary>
    protected abstract void Dismiss();

    protected override void Update()
    {
        if (App.Input.BackPressed)
            Dismiss();
    }
}
