namespace Brindlow.Game;

public abstract partial class SceneController
{
    public int Coin
    {
        get => Wallet.Coins;
        set => Wallet.Coins = value;
    }

    /// <summary>Gems.</summary>
    public virtual int Spoon
    {
        get => Wallet.Gems;
        set => Wallet.Gems = value;
    }

    public int Ticket
    {
        get => Wallet.Tickets;
        set => Wallet.Tickets = value;
    }

    public void RunLeantweenCoin() => Wallet.CountUp(Currency.Coins);

    public void RunLeantweenSpoon() => Wallet.CountUp(Currency.Gems);

    public void RunLeantweenTicket() => Wallet.CountUp(Currency.Tickets);

    /// <summary>Spends a heart; while they are unlimited it only shows that they are.</summary>
    public void ChangeHeart()
    {
        Hearts.Spend();
        AddHeart();
    }

    /// <summary>Shows the hearts after the caller has raised them in the store, cut back to the limit.</summary>
    public void AddHeart()
    {
        Hearts.Add(0);
        foreach (var counter in Descendants().OfType<HeartsCounter>().ToList())
            counter.Refresh();
    }
}
