namespace Brindlow.Game;

/// <summary>Marks an offer that also removes ads. It is gone for a player who gets no forced ads.</summary>
public sealed class remvoveadsImg(float size) : Picture(RewardId.IconOf(RewardId.RemoveAds), size)
{
    protected override void Shown() => Visible = DataUserControl.instance.GetsForcedAds;
}
