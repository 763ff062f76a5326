/*
 * Runs one gift gate on the road, from waiting, through opening, to showing a medal. Init derives
 * the look from the saved progress, and ClickThis picks its action from the same progress. Open
 * saves the range as open before it starts the clip giftV2-open, and the end of that clip calls
 * EndAnimExplosion, which draws the gifts and hands them to the reward box. The running clip thus
 * marks gifts still owed, and ApplicationQuitting relies on that.
 */
namespace Brindlow.Game;

/// <summary>A key gate within a restaurant: a gift that opens with its range, and afterwards shows the range's medal.</summary>
public sealed class GiftSLM : CountKeySLM
{
    const string Source = "box_level";
    const int TicketsLevel = 10;
    const int TwoWon = 3;

    readonly Picture box = new(null, 116);
    readonly Picture img = new(null, 76);
    readonly Animator anim;

    public GiftSLM(int index)
        : base(index, $"Gate {index}")
    {
        // The clip giftV2-open does not loop, because its end hands out the gifts.
        anim = new Animator
        {
            new Clip("idle", 2.4).Rotate(img, (0, -5), (1.2, 5), (2.4, -5)).Looping(),
            new Clip("idle2", 3.2).Zoom(box, (0, 1), (1.6, 0.95), (3.2, 1)).Looping(),
            new Clip("giftV2-idle", 2.2)
                .Zoom(box, (0, 1))
                .Rotate(box, (1.5, 0), (1.65, 6), (1.8, -6), (2, 0))
                .Looping(),
            new Clip("giftV2-ready", 0.6).Zoom(box, (0, 1), (0.3, 1.15), (0.6, 1)).Looping(),
            new Clip("giftV2-open", 1.1)
                .Rotate(box, (0, 0), (0.1, 10), (0.2, -10), (0.3, 10), (0.4, -10), (0.5, 0))
                .Zoom(box, (0, 1), (0.5, 0.85), (0.7, 1.4), (1.1, 1))
                .On(0.55, animPhao.Play)
                .OnEnd(EndAnimExplosion),
        };
        Target.At(10, 112).Sized(120, 130).With(new Picture("ui/kit/shadow").At(0, -50), box, img.At(0, -12), anim);
    }

    bool IsNext => index == Save.indexLimit + 1;

    public override void Init()
    {
        ShowBarrier(withKeys: !HasKeys && (IsNext || index == Save.indexLimit));
        box.ArtName = IsOpen ? null : GiftBox.ArtOf(0);
        // The weakest level sets the medal: a lowest value of 2 or less gives bronze, 3 gives
        // silver, and 4 or more gives gold.
        img.ArtName = IsOpen ? GiftOpen.MedalArt(Math.Clamp(Range.Levels.Min(ProgressOf) - 2, 0, 2)) : null;
        // With indexLimit at 3, gate 5 plays idle2, gate 3 plays idle, and gate 4 plays a giftV2
        // clip chosen by its keys.
        anim.Play(
            index > Save.indexLimit + 1 ? "idle2"
            : !IsNext ? "idle"
            : HasKeys ? "giftV2-ready"
            : "giftV2-idle"
        );
    }

    public override void ClickThis()
    {
        LogClick($"box{index}");
        if (IsOpen)
            ShowMedal();
        else if (HasKeys)
            Open();
        else if (IsNext)
            Map.PopupOf<GiftOpen>().Init(Save.curKey, Range.countTickit, Progress.KeyLevels());
        else
            Map.PopupOf<GiftOpen>().Init(Range.minLevel, Progress.KeyLevels());
    }

    public override void OpenBox()
    {
        // The pending check keeps a second call within the 0.1 seconds from queuing another click.
        if (!IsNext || !HasKeys || IsPending(ClickThis))
            return;
        Map.ActiveIgnoreBack();
        After(0.1, ClickThis);
    }

    // The range is open already, so its gift would never be offered again.
    protected override void ApplicationQuitting()
    {
        // EndAnimExplosion ends with Init, which plays another clip, so gifts already passed to
        // the reward box are not given again here.
        if (!anim.IsIn("giftV2-open"))
            return;
        foreach (var item in DrawGifts())
            new RewardGrant(Source).Give(item, AmountOf(item));
    }

    static int ProgressOf(int level) => Save.saveMap[level].indexChil;

    /// <summary>Points at the levels still to win for the next medal; a shut restaurant has none to win.</summary>
    void ShowMedal()
    {
        if (IsStandIn)
            return;
        var listonestar = Range.Levels.Where(level => ProgressOf(level) < TwoWon).ToList();
        var listtwostar = Range.Levels.Where(level => ProgressOf(level) == TwoWon).ToList();
        // Gold is looked at once no level is below 3. With 10 levels, 3 of them below 3, the popup
        // counts 7/10.
        var (medal, missing) = listonestar.Count > 0 ? (0, listonestar) : (1, listtwostar);
        var all = Range.Levels.Count();
        if (missing.Count > 0)
            Map.PopupOf<GiftOpen>().Init(medal, all - missing.Count, all, missing);
    }

    void Open()
    {
        OpenRange();
        anim.Play("giftV2-open");
        Map.tutorialControl.Hold();
        // Range 0 gets a restaurant, so index is at least 1 here and a previous range exists.
        if (!Ranges[index - 1].Contains(Save.lastLevel))
        {
            Save.lastLevel = Ranges[index - 1].maxLevel;
            Map.SetScroll(Save.lastLevel);
        }
        Sounds.Button.Play();
    }

    void EndAnimExplosion()
    {
        Map.tutorialControl.Close();
        Map.DeactiveIgnoreBack();
        var items = DrawGifts();
        // AmountOf draws anew at each call, so the amounts are put in a list once.
        Map.rewardBoxUIControl.Init(0, box, items, [.. items.Select(AmountOf)], Source, Reveal);
        Init();
    }

    /// <summary>
    /// Removing the first item makes the two differ, and the two unconditional entries leave at
    /// least one for the second draw.
    /// </summary>
    int[] DrawGifts()
    {
        List<int> left = [RewardId.Gems, RewardId.UnlimitedHearts];
        if (Progress.CheckLevelGreaterOrEqual(TicketsLevel))
            left.Add(RewardId.Tickets);
        if (RewardId.RowOf(RewardId.Candy)?.IsUnlocked == true)
            left.Add(RewardId.Candy);
        var first = left[App.Random.Next(left.Count)];
        left.Remove(first);
        return [first, left[App.Random.Next(left.Count)]];
    }

    /// <summary>
    /// The upper bounds are exclusive: 3 to 10 gems, 50 to 99 tickets.
    /// </summary>
    int AmountOf(int item) =>
        item switch
        {
            RewardId.Gems => App.Random.Next(3, 11),
            RewardId.UnlimitedHearts => 15,
            RewardId.Tickets => App.Random.Next(50, 100),
            _ => 1,
        };

    void Reveal()
    {
        Map.EndAnimExplosion(Position + Target.Position);
        if (index == 1 && World == 0)
            Map.InitTutorial1();
    }
}
