/*
 * Flies a dish's drawing to a customer's order, directly or on a pooled carrier. Both flights
 * leave the dish's old parent first, and end in a local Land that plays the order's animation and
 * returns what was used to the pool.
 */
namespace Brindlow.Game;

public sealed partial class FoodRender
{
    const double CarrierWait = 0.6;

    static readonly Template<Node> autoObj = new("carrier", () => [new Picture("level/parts/carrier").At(0, -26)]);

    /// <summary>The flight of a dish served by hand to its spot in a customer's bubble.</summary>
    public void MoveToOder(Node trs, CharcterOder ren)
    {
        Reparent(Game.canvasCam);
        var (from, to) = (WorldPosition, trs.WorldPosition);
        this.MoveAlong(Arc.Through(from, Vector2.Lerp(from, to, 0.4f), to), 0.25).Then(Land);
        this.ScaleTo(trs.Scale * scaleOnUi, 0.2);

        void Land()
        {
            ren.PlayAnimOder();
            // Swells to about 1.64 times the target's scale, then shrinks to nothing; pooling
            // waits for the end of both steps.
            this.ScaleTo(trs.Scale * (1.15f / 0.7f), 0.13)
                .Eased(Ease.InOutQuad)
                .Then(() => this.ScaleTo(0, 0.15).Then(DePool));
        }
    }

    /// <summary>The flight of a dish that auto serving picks up on a carrier.</summary>
    public IEnumerator<Wait> MoveToOderItem(Node trs, CharcterOder ren)
    {
        var carrier = Game.Pool(autoObj, Game.canvasCam).Scaled(1);
        carrier.WorldPosition = WorldPosition;
        Reparent(carrier);
        var middle = 2 * (WorldPosition + trs.WorldPosition) / 3;
        yield return Wait.Seconds(CarrierWait);

        carrier.ScaleTo(scaleOnUi, 0.43);
        // The scaling ends 0.02 seconds before the flight, so Land, 1.05 seconds after the start,
        // finds it complete.
        carrier.MoveAlong(Arc.Through(WorldPosition, middle, trs.WorldPosition), 0.45).Then(Land);

        void Land()
        {
            // Takes the dish off the carrier before the carrier is pooled, so that the two go back
            // separately.
            Reparent(Game.canvasCam);
            DePool();
            Game.DePool(carrier);
            ren.PlayAnimOder();
        }
    }

    public void MoveToOderItemAuto(Node trs, CharcterOder ren) => Run(MoveToOderItem(trs, ren));
}
