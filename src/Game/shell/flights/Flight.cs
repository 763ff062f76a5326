namespace Brindlow.Game;

/// <summary>Something pooled that flies to where it is counted. It is only a look: the count has changed already.</summary>
public abstract class Flight : Node
{
    const float PulseScale = 1.5f;
    const float LandingScale = 0.5f;
    const float ArcSpeed = 800;

    /// <summary>In real time, on an arc, swelling and then shrinking.</summary>
    protected void FlyArc(Vector2 end, Action landed)
    {
        var start = WorldPosition;
        var distance = Vector2.Distance(start, end);
        var centre = Across.LeftOf((start + end) / 2) * distance;
        var seconds = Math.Clamp(distance / ArcSpeed, 0.5, 1);
        this.CancelTweens();
        this.ScaleTo(PulseScale, seconds / 6).InRealTime().Then(Shrink);
        this.TweenValue(0, 1, seconds, Place).InRealTime().Then(landed);

        void Shrink() => this.ScaleTo(LandingScale, seconds * 5 / 6).Eased(Ease.InOutQuad).InRealTime();
        void Place(float done) => WorldPosition = centre + Slerp(start - centre, end - centre, done);
    }

    /// <summary>In game time, on a curve that bows outwards, shrinking.</summary>
    protected void FlyCurve(Vector2 start, Vector2 end, Action landed)
    {
        var side = start.X >= end.X ? 1 : -1;
        var bend = (start + end) * 2 / 3 + Across.LeftOf(end - start) * Vector2.Distance(start, end) * 0.3f * side;
        this.CancelTweens();
        WorldPosition = start;
        Scale = Vector2.One;
        this.ScaleTo(0.4f, 0.6);
        this.MoveAlong(new Spline(start, start, bend, end, end), 0.65).Then(landed);
    }

    protected void ReturnToPool() => SceneController.Current.DePool(this);

    static Vector2 Slerp(Vector2 from, Vector2 to, float done)
    {
        var turn = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        var angle = MathF.Atan2(from.Y, from.X) + turn * done;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * float.Lerp(from.Length(), to.Length(), done);
    }
}
