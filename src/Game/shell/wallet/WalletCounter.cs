using System.Globalization;

namespace Brindlow.Game;

/// <summary>Shows a balance. Any number of them may stand in a scene: <see cref="Wallet"/> finds the shown ones.</summary>
public sealed class WalletCounter : CounterPill
{
    /// <summary>No count takes longer than this, in real time.</summary>
    public const double LongestCount = 1;

    readonly Label digits;

    public WalletCounter(Currency currency, Action? onTap = null)
        : base($"top_{currency}".ToLowerInvariant(), IconOf(currency), onTap is null ? 150 : 176, onTap)
    {
        Currency = currency;
        Balance = () => Wallet.Balance(currency);
        Add(digits = new Label("", TextWidth, Digits).At(TextCentre));
    }

    public Currency Currency { get; }

    /// <summary>Where the number comes from, for a scene that works on a copy of the stored one.</summary>
    public Func<int> Balance { get; set; }

    /// <summary>Gems and tickets count at a fixed pace, unless this gives them the coins' tenth of a second each.</summary>
    public bool CountsLikeCoins { get; set; }

    /// <summary>The number on show. Setting it stops a running count.</summary>
    public int Value
    {
        get => int.Parse(digits.Text, CultureInfo.InvariantCulture);
        set
        {
            digits.CancelTweens();
            digits.Scale = Vector2.One;
            Write(value);
        }
    }

    /// <summary>Counts from the number on show to the balance.</summary>
    public void CountUp() => CountTo(Balance());

    public void CountTo(int target)
    {
        var start = Value;
        var distance = (long)target - start;
        var seconds = SecondsFor(Math.Abs(distance));
        digits.CancelTweens();
        digits.TweenValue(0, 1, seconds, done => Write((int)(start + distance * (double)done))).InRealTime();
        digits.ScaleTo(1.2f, seconds / 3).InRealTime().Then(() => digits.ScaleTo(1, seconds * 2 / 3).InRealTime());
    }

    /// <summary>Floats a "+n" up from under the counter.</summary>
    public void ShowGain(int gain)
    {
        var txtFloat = SceneController.Current.Pool(Template.Of<TxtFloatControl>(), this);
        txtFloat.Init(gain, WorldPosition + new Vector2(TextCentre.X, -62));
    }

    protected override void Created() => Value = Balance();

    protected override void Shown() => Value = Balance();

    static string IconOf(Currency currency) =>
        currency switch
        {
            Currency.Gems => Icons.Gem,
            Currency.Tickets => Icons.Ticket,
            Currency.Medals => Icons.Medal,
            _ => Icons.Coin,
        };

    double SecondsFor(long distance)
    {
        if (Currency == Currency.Coins || CountsLikeCoins)
            return Math.Min(distance * 0.1, LongestCount);
        return distance <= 10 ? 0.6 : LongestCount;
    }

    void Write(int value) => digits.Text = value.ToString(CultureInfo.InvariantCulture);
}
