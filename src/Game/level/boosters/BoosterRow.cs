namespace Brindlow.Game;

/// <summary>The five boosters: a tap ticks one or offers to buy it, and a long press tells what it does.</summary>
public sealed class BoosterRow : Node
{
    const double HoldSeconds = 0.5;
    const int BoostersInAPurchase = 3;

    public readonly BoosterSlot[] slots;

    readonly int[] chosen;
    readonly string lockedKey;
    readonly Label txtLovk = new("", 320, Palette.Body with { Size = 22 }, lines: 2);
    readonly Node bubble;
    readonly Node recommentObj;
    Routine? holding;
    bool isHeld;

    /// <param name="chosen">1 for each ticked booster; the row changes it in place.</param>
    /// <param name="lockedKey">The text before the level that unlocks a booster.</param>
    public BoosterRow(int[] chosen, string lockedKey)
    {
        this.chosen = chosen;
        this.lockedKey = lockedKey;
        slots = [.. Enumerable.Range(0, Booster.Count).Select(BuildSlot)];
        var row = new Row(gap: 14).With(slots);
        var speech = new Card("ui/kit/speech", 16, 12) { txtLovk };
        bubble = new Node { speech, new Picture("ui/kit/speech-tail").At(0, -speech.Size.Y / 2) }.Off();
        recommentObj = new Node
        {
            new Picture("ui/kit/tag", 84, 26) { Tint = Palette.Gold },
            Label.Key("recommended", 74, new TextStyle(17, Palette.Brown)),
        }
            .Bobbing(3)
            .Off();
        Size = row.Size + new Vector2(0, 14);
        AddAll([row, recommentObj, bubble]);
    }

    /// <summary>A booster that cannot be unticked, because it is on already.</summary>
    public Func<int, bool> IsFixed { get; init; } = _ => false;

    /// <summary>Where analytics says the gems were spent; null for a place that does not report it.</summary>
    public string? Placement { get; set; } = "";

    /// <summary>The gems are paid: the owner steps aside and calls <see cref="Grant"/>.</summary>
    public Action<int>? Bought { get; set; }

    /// <summary>Runs at each press and at each tap, for analytics.</summary>
    public Action? Touched { get; init; }

    static SceneController Scene => SceneController.Current;

    public void Refresh()
    {
        bubble.Visible = false;
        foreach (var (booster, slot) in slots.Index())
            slot.Show(isTicked: chosen[booster] == 1);
    }

    /// <summary>Acts as a tap on the booster does.</summary>
    public void Choose(int booster)
    {
        isHeld = false;
        ClickItemChil(booster);
    }

    public void Recommend(int? booster)
    {
        recommentObj.Visible = booster is not null;
        recommentObj.At(slots[booster ?? 0].Position.X, 48);
    }

    /// <summary>Hands out a purchase, and ticks that booster when the reward popup has closed.</summary>
    public void Grant(int booster, string source, Action then) =>
        Scene.rewardUIControl.Init(
            [slots[booster].Item.indexOnRewarded],
            [BoostersInAPurchase],
            source,
            (() => chosen[booster] = 1) + then
        );

    BoosterSlot BuildSlot(int booster) =>
        new(booster)
        {
            OnPress = Touched + (() => ClickItem(booster)),
            OnRelease = OutItem,
            OnClick = Touched + (() => ClickItemChil(booster)),
        };

    void ClickItem(int booster)
    {
        isHeld = false;
        holding = Run(HoldOnItem(booster));
    }

    IEnumerator<Wait> HoldOnItem(int booster)
    {
        yield return Wait.RealSeconds(HoldSeconds);
        if (!slots[booster].Item.IsUnlocked)
            yield break;
        isHeld = true;
        Sounds.Button.Play();
        ShowBubble(booster, slots[booster].Item.Detail);
    }

    void OutItem()
    {
        holding?.Stop();
        bubble.Visible &= !isHeld;
    }

    void ClickItemChil(int booster)
    {
        var item = slots[booster].Item;
        if (isHeld || slots[booster].IsGift)
            return;
        if (!item.IsUnlocked)
        {
            ToggleLockedHint(booster);
            return;
        }
        Sounds.Button.Play();
        if (IsFixed(booster))
            return;
        if (chosen[booster] == 0 && item.Owned < 1)
            Scene.PopupOf<buyItemControl>().Init(booster, () => Buy(booster));
        else
            chosen[booster] = 1 - chosen[booster];
        Refresh();
    }

    void Buy(int booster)
    {
        var price = slots[booster].Item.price;
        if (Placement is null ? Wallet.TryTakeGems(price) : Wallet.TryPayGems(price, Placement))
            Bought?.Invoke(booster);
        else
            Scene.OpenGetmoreSpoon();
    }

    void ToggleLockedHint(int booster)
    {
        var text = Languagemanager.Get(lockedKey) + slots[booster].Item.levelUnlock;
        if (bubble.Visible && txtLovk.Text == text)
            bubble.Visible = false;
        else
            ShowBubble(booster, text);
    }

    void ShowBubble(int booster, string text)
    {
        txtLovk.Text = text;
        bubble.At(slots[booster].Position.X, 104).Visible = true;
    }
}
