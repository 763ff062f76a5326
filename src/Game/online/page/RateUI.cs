namespace Brindlow.Game;

/// <summary>The face of the map's rating popup, which adds the buttons.</summary>
public sealed class RateUI : Dialog
{
    public RateUI(Action onClose)
        : base("rate_title", onClose)
    {
        Add(new Row(gap: 6).With(Enumerable.Range(0, 5).Select(Star)));
        Add(Label.Key("rate_des", 500, lines: 2));
    }

    static Node Star(int index) => new Picture("icons/wallet/star", 84).Bobbing(8, 1.2 + index * 0.1);
}
