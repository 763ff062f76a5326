namespace Brindlow.Game;

/// <summary>The player's tickets and fragments, and the button that explains fragments.</summary>
public sealed class CollectionPurse : Row
{
    readonly FragmentCounter fragments = new();

    public CollectionPurse()
        : base(gap: 12) =>
        AddAll([
            new WalletCounter(Currency.Tickets),
            fragments,
            Button.Round(Hue.Blue, "question", Explain, 44).Named("about fragments"),
        ]);

    public void ShowFragments(int count) => fragments.Amount.Text = $"{count}";

    static void Explain()
    {
        // Not while a box is opening: the explanation would give the back key back too early.
        if (SceneController.Current.isCanBack)
            SceneController.Current.PopupOf<FramentTutControl>().Init();
    }

    sealed class FragmentCounter : CounterPill
    {
        public FragmentCounter()
            : base("fragments", CollectionArt.Fragment, 136, onTap: null) =>
            Add(Amount = new Label("", TextWidth, Digits).At(TextCentre));

        public Label Amount { get; }
    }
}
