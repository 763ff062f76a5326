namespace Brindlow.Game;

/// <summary>Marks the players whose very first run lasts twenty minutes.</summary>
public sealed class FirstTime20p : Node
{
    const double Seconds = 20 * 60;

    protected override void Started()
    {
        if (App.Store.FirstTime("firsttimelogin"))
            After(Seconds, () => FirebaseControl.instance.LogUserProperties("is_first_20", "true"), Timeline.Real);
        else
            Destroy();
    }
}
