namespace Brindlow.Game;

/// <summary>
/// A scene's counters, in the top left corner of the screen.
/// <code>new TopBar(new HeartsCounter(ClickOpenPopUp), new WalletCounter(Currency.Gems, OpenShop))</code>
/// </summary>
public sealed class TopBar : Node
{
    readonly CounterPill[] counters;

    public TopBar(params CounterPill[] counters)
    {
        this.counters = counters;
        var row = new Row(gap: 14).With(counters);
        Add(Dock.TopLeft(row.At(14 + row.Size.X / 2, -38)));
    }

    public HeartsCounter? HeartsCounter => counters.OfType<HeartsCounter>().FirstOrDefault();

    public WalletCounter? CounterOf(Currency currency) =>
        counters.OfType<WalletCounter>().FirstOrDefault(counter => counter.Currency == currency);
}
