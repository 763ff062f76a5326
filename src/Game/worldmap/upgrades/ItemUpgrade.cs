/*
 * Presents one upgradable thing in the upgrade scene and carries out its purchase. Level, price
 * and affordability are read live from UpgradeControl, so the card keeps no copy of them and has
 * to be redrawn after a change. Init draws it and reveals it once when newly unlocked; a tap opens
 * the upgrade or the lock popup. Upgrade and UpgradeSpoon both pay through Raise, which ends in
 * ChangeAnim and so in ShowLook, the one place that redraws the whole card.
 */
namespace Brindlow.Game;

/// <summary>The card of a station, a counter or a food on sale: its level, and the price of the next.</summary>
public sealed class ItemUpgrade : Button
{
    readonly Picture card = new(null, 118, 138);
    readonly Node render = new Node().At(0, 24);
    readonly Row objUpgrade = new Row(gap: 0).At(0, -22);
    readonly Picture priceIcon = new Picture(null, 26).At(-34, -47);
    readonly Label txtPrice = new Label("", 68, Palette.Body with { Size = 23 }).At(14, -47);
    readonly Node recommentObj = new Node
    {
        new Picture("ui/kit/round-green", 38),
        new Picture("ui/glyphs/upgrade", 22),
    };
    readonly Particles par = new("fx/particles/star", "fx/particles/spark") { Burst = 14, Tints = Palette.Confetti };
    readonly Animator anim;

    public ItemUpgrade(Upgradable definition)
        : base($"upgrade {definition.id}", null)
    {
        Definition = definition;
        Size = card.Size;
        OnClick = ClickMe;
        anim = new Animator
        {
            Motions.PopIn("upgrade", render, 0.5),
            new Clip("reveal", 1)
                .Rotate(render, (0.4, 0), (0.55, 12), (0.7, -12), (0.85, 12), (1, 0))
                .OnEnd(ChangeAnim),
        };
        AddAll([card, render, objUpgrade, priceIcon, txtPrice, recommentObj.At(44, 54).Bobbing(5, 0.9), par, anim]);
    }

    public Upgradable Definition { get; }

    public const string LitStar = "icons/wallet/star";
    const string DarkStar = "icons/wallet/star-empty";

    /// <summary>A star for each row of the definition's table, lit up to its level.</summary>
    public Row Stars => objUpgrade;
    public int Level => Scene.LevelOf(Definition);
    /// <summary>
    /// The row of the present level, whose Price buys the step to the next one.
    /// </summary>
    public UpgradeRow Row => Definition.Rows[Level];
    public bool IsAffordable => Scene.Gold >= Row.Price;
    public bool IsRecommended => recommentObj.Visible;

    /// <summary>The gems that make up for the missing coins.</summary>
    public int GemCost => Math.Max(1, (Row.Price - Scene.Gold) / UpgradeControl.scaleSpoon);

    static UpgradeControl Scene => UpgradeControl.instance;
    public bool IsLocked => DataLevelControl.instance.levelSave.levelUnlock < Definition.levelUnlock;

    public void Init()
    {
        var seen = Scene.Seen.data[Definition.id];
        var isNew = !IsLocked && seen.upgrade == 0;
        // A new card is first drawn covered, so that the reveal has something to uncover when its
        // clip ends in ChangeAnim.
        ShowLook(isCovered: IsLocked || isNew);
        if (!isNew)
            return;
        // Marked before the clip has played, so a later Init does not reveal the card again.
        seen.upgrade = 1;
        Scene.isChangeOpen = true;
        if (Definition is BaseFood)
            App.Audio.Play("new-station");
        anim.Play("reveal");
    }

    /// <summary>Opens a card that is still being revealed, so that nothing for sale looks locked.</summary>
    public void EndReveal()
    {
        if (anim.IsIn("reveal") && anim.IsMoving)
            ChangeAnim();
    }

    /// <summary>
    /// Levels count from 0: a table of five rows is full at level 4, and Row still finds an entry
    /// there.
    /// </summary>
    public bool CheckFull() => Level == Definition.Rows.Count - 1;

    public void CheckRecomment()
    {
        // Must be set before the card's art is chosen, because IsRecommended reads this visibility
        // back.
        recommentObj.Visible = !IsLocked && !CheckFull() && Row.levelUpgrade == Scene.ads;
        card.ArtName =
            IsLocked ? "ui/kit/card-grey"
            : CheckFull() ? "ui/kit/card-gold"
            : IsRecommended ? "ui/kit/card-selected"
            : "ui/kit/card";
    }

    public void ClickMe()
    {
        if (IsLocked)
            ClickUnlock();
        else
            Scene.PopupOf<PopupUpgradeControl>().OpenPopUp(this);
    }

    /// <summary>Tells the level that brings it into the kitchen.</summary>
    public void ClickUnlock() => Scene.PopupOf<PopupUpgradeLockControl>().OpenUnlock(this);

    /// <summary>
    /// With levelsAhead above 0 it pictures a later level; the caller must keep the sum within what
    /// the catalogue can draw.
    /// </summary>
    public Node Portrait(float width, float height, int levelsAhead = 0) =>
        UpgradeCatalogue.Portrait(Scene.restaurant, Definition, Level + levelsAhead, new(width, height));

    /// <summary>Pays in coins, if there are enough.</summary>
    public bool Upgrade()
    {
        if (!IsAffordable)
            return false;
        Raise(Row.Price);
        return true;
    }

    /// <summary>Pays with all the coins, and with gems for the rest. Without enough gems it offers more.</summary>
    public bool UpgradeSpoon()
    {
        // GemCost divides whole numbers and rounds down, but is at least 1. If scaleSpoon were
        // 100, 250 missing coins would cost 2 gems and 40 would cost 1.
        if (Scene.Spoon < GemCost)
        {
            Scene.OpenGetmoreSpoon();
            return false;
        }
        // GemCost depends on the coins in hand, so the gems are taken before Raise spends those
        // coins.
        Scene.Spoon -= GemCost;
        Raise(Scene.Gold);
        return true;
    }

    void Raise(int coins)
    {
        // The recommendation is noted before the purchase, since the redraw may clear it. The
        // level is added to the report after Scene.Raise, so it is read once the purchase is made.
        var report = UpgradeControl.Event(Phase._action) with
        {
            action_name = CustomLocalization.InEnglish(Definition.nameObj),
            recommend = IsRecommended,
        };
        Scene.Raise(Definition, coins);
        (report with { level_upgrade = Level }).Log();
        App.Audio.Play("upgrade");
        ChangeAnim();
    }

    void ChangeAnim()
    {
        ShowLook(isCovered: false);
        // EndReveal can cut the wiggle short, which would leave the picture tilted.
        render.Rotation = 0;
        anim.Play("upgrade");
        par.Play();
    }

    /// <summary>
    /// The cover affects only the picture and its lock. Stars, icon and text follow IsLocked, so a
    /// new card awaiting its reveal already shows its price.
    /// </summary>
    void ShowLook(bool isCovered)
    {
        render.DestroyChildren();
        Portrait(92, 68).In(render).Alpha = isCovered ? 0.3f : 1;
        if (isCovered)
            render.Add(new Picture(Icons.Lock, 44));
        objUpgrade.DestroyChildren();
        // Level 0 lights one star and level 2 lights three, while a locked card lights none.
        objUpgrade.AddAll(Definition.Rows.Select((_, row) => Star(isLit: !IsLocked && row <= Level)));
        priceIcon.ArtName =
            IsLocked ? "icons/wallet/hat"
            : CheckFull() ? "ui/kit/check"
            : Icons.Coin;
        // A locked card shows the level that unlocks it, counted from 1, where the price would be.
        txtPrice.Text =
            IsLocked ? $"{Definition.levelUnlock + 1}"
            : CheckFull() ? Languagemanager.Get("upgrade_max")
            : $"{Row.Price}";
        CheckRecomment();

        static Picture Star(bool isLit) => new(isLit ? LitStar : DarkStar, 22);
    }
}
