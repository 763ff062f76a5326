namespace Brindlow.Game;

/// <summary>Keeps time from being stopped for as long as it is in the scene.</summary>
public sealed class CahngeTimeScale : Node
{
    protected override void Update()
    {
        if (Time.Scale == 0)
            Time.Scale = 1;
    }
}
