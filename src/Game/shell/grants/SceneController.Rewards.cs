namespace Brindlow.Game;

public abstract partial class SceneController
{
    public RewardUIControl rewardUIControl => PopupOf<RewardUIControl>();
    public RewardUIHaveBox rewardBoxUIControl => PopupOf<RewardUIHaveBox>();
    public RewardCharacterUI rewardCharacterUI => PopupOf<RewardCharacterUI>();
    public RewardBoostControl rewardBoostControl => PopupOf<RewardBoostControl>();

    /// <summary>
    /// What a collected item flies to. Unless the scene knows better, that is its counter in the top bar, or else the
    /// gems' counter; null is the top of the screen.
    /// </summary>
    public virtual Node? RewardTarget(int id)
    {
        var bar = Descendants().OfType<TopBar>().FirstOrDefault(each => each.IsShown);
        CounterPill? own =
            id == RewardId.UnlimitedHearts
                ? bar?.HeartsCounter
                : bar?.CounterOf(RewardId.CurrencyOf(id) ?? Currency.Gems);
        return (own ?? bar?.CounterOf(Currency.Gems))?.Symbol;
    }

    /// <summary>Makes an item appear at <paramref name="trs1"/>, ready to fly to <paramref name="trs2"/>.</summary>
    public ItemFly CreateItemFly(Vector2 trs1, Vector2 trs2, string value, int index, float sc = 0.7f)
    {
        var item = Pool(ItemFly.Template, Flights);
        item.Init(trs1, trs2, value, index, action: null, sc == 0 ? 0.7f : sc);
        return item;
    }

    /// <summary>Refreshes whatever depends on the progress and on what the player owns.</summary>
    public virtual void UiUpdate() { }

    /// <summary>A booster's first-time gift is being collected, after which the map may open the next level.</summary>
    public virtual void BoosterGiftCollected() { }

    /// <summary>The game is closing on an uncollected reward: a scene that works on copies stores them before the grant.</summary>
    public virtual void SaveWorkingCopies() { }
}
