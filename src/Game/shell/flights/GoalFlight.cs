namespace Brindlow.Game;

/// <summary>Flies from a customer to the level's target icon.</summary>
/// <param name="timeDelay">How long its trail takes to fade; 0 for none.</param>
public abstract class GoalFlight(string art, double timeDelay = 0) : Flight
{
    readonly Picture obj = new(art, 64);
    readonly Particles particleSys = new("fx/particles/spark")
    {
        Rate = 30,
        Speed = 90,
        Life = (float)timeDelay,
        Tints = [Palette.Gold],
    };

    /// <param name="landed">Bumps the target icon.</param>
    public void Init(Vector2 trs, Vector2 target, Action landed)
    {
        obj.Visible = true;
        particleSys.IsPlaying = timeDelay > 0;
        FlyCurve(trs, target, Land + landed);
    }

    protected override void Created() => AddAll([particleSys, obj]);

    void Land()
    {
        obj.Visible = false;
        particleSys.Stop();
        if (timeDelay > 0)
            After(timeDelay, ReturnToPool);
        else
            ReturnToPool();
    }
}

public sealed class TickitFlyControl() : GoalFlight(Icons.Ticket, timeDelay: 0.4);

public sealed class dishFlyControl() : GoalFlight(Icons.Of(TypeLevelTarget.food));

/// <summary>The current world's coin.</summary>
public sealed class CoinFlyImageControl(float size = 40) : Picture(Icons.Coin, size);
