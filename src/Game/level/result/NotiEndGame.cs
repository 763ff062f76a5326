/*
 * Offers one way to go on when a level is about to be lost. Init(reason) counts the loss, may show
 * a first-time lesson, and reaches Offer, which stops time, fills the cards and opens the popup.
 * From there PlayOn grants the continue and restarts time, or Close leads to ChekcClose, which
 * opens the result screen as a loss. The reason in id steers all of it, so it must be set before
 * anything reads Kind.
 */
namespace Brindlow.Game;

/// <summary>The last chance before a loss: one continue, for an owned item, for gems or for an ad.</summary>
public sealed partial class NotiEndGame : LevelPopup
{
    /// <summary>
    /// Picks the continue, the texts and the effect in PlayOn. Its number is also part of a stored
    /// key, so reordering LossReason would change which lessons count as seen.
    /// </summary>
    public LossReason id;

    /// <summary>The result screen is to advise an upgrade.</summary>
    public bool upgradeLevel9;

    /// <summary>
    /// Rises with each new offer, but not when Init() merely shows the same one again.
    /// </summary>
    int countShow;

    ContinueKind Kind => ContinueKind.Of(id);

    /// <summary>
    /// An ad is offered at the first continue only, never for a broken rule, and below the daily
    /// limit: with a limit of 3, two used leave one more and three leave none.
    /// </summary>
    bool OffersAd =>
        countShow == 1
        && id != LossReason.RuleBroken
        && Store.GetInt(StoreKey.AdContinuesToday) < DataUserControl.instance.progressionUser.rw_itemend_pd;

    public void Init(LossReason index)
    {
        if (LoadingControl.instance.CheckActtive() || Visible)
            return;
        id = index;
        Game.tutorials.AbandonScript();
        Game.uIControl.HideTreats();
        // Once true it stays true through later offers, until PlayOn clears it.
        upgradeLevel9 |= UpgradeHint.CountLoss(Game.baseMap.level);
        CountDeal();
        // Raised before Offer, because Fill reads OffersAd and the first offer must see 1.
        countShow++;
        if (FirstLossLesson() is { } lesson)
            Game.tutorialControl.Init(lesson with { TimeScale = 0, OnTap = Offer });
        else
            Offer();
    }

    /// <summary>Shows the offer again as it was, after the player chose to keep playing.</summary>
    public void Init() => AppearWithChef(ChefMood.Show);

    public override void Close()
    {
        // A warning about the level's event keeps the popup open. One about the map's event comes
        // after it has gone, and the loss is then not settled here.
        if (UIControl.WarnsOfLevelEvent(chef))
            return;
        DisappearWithChef();
        if (!UIControl.WarnsOfMapEvent())
            ChekcClose();
    }

    /// <summary>The offer is declined, and the level lost.</summary>
    public void ChekcClose() => Game.endGameControl.Init(Game.curTarget, isCoin: id == LossReason.RuleBroken);

    protected override void Opened() => CallTutorialUse();

    static void CountDeal()
    {
        var (progress, level) = (DataLevelControl.instance, Game.baseMap.level - 1);
        // A deal counts only for the sub-level being played: indexChil 3 matches levelChil 2.
        if (
            progress.listBaseMapDeal.TryGetValue(level, out var deal)
            && deal.levelChil == progress.levelSave.saveMap[level].indexChil - 1
        )
            deal.count++;
    }

    TutorialStep? FirstLossLesson()
    {
        // FirstTime stands last, so it isn't asked unless the other conditions hold. A timed level
        // whose lesson was already shown can still get the lesson of its target below.
        if (id == LossReason.OutOfTime && Game.IsTimeLevel && Store.FirstTime("losefirsttime"))
            return new(TutorialMode.DimmedMessage)
            {
                Text = Languagemanager.Get("txt_tutorial_33"),
                First = new(Game.uIControl.avarType1),
            };
        var key = Game.baseMap.levelTarget switch
        {
            TypeLevelTarget.like => "losefirstlike",
            TypeLevelTarget.food => "losefirstfood",
            _ => null,
        };
        return id != LossReason.RuleBroken && key is not null && Store.FirstTime(key)
            ? new(TutorialMode.DimmedNotice) { Text = Languagemanager.Get("txt_tutorial_34") }
            : null;
    }

    void Offer()
    {
        // Offer is also the lesson's tap handler, so the lesson has to be closed before the popup
        // opens.
        Game.tutorialControl.Close();
        Time.Scale = 0;
        Fill();
        Init();
    }

    void ButtonClick()
    {
        var item = Kind.Item;
        // An owned item goes first, and gems are tried only without one. If they don't suffice,
        // the gem offer opens and the method returns with nothing spent and time still stopped.
        if (item.Owned >= 1)
        {
            Store.AddInt(item.idItem, -1);
        }
        else if (!Wallet.TryPayGems(item.price, "end_game"))
        {
            chef.DeactiveText();
            Game.uIControl.OpenGetMoreSpoon();
            return;
        }
        LevelReport.ItemUsed(Kind.RewardId, Kind.Name, "end_game");
        PlayOn(byAd: false);
    }

    void ShowAdsButton() =>
        AdsControl.instance.Offer(
            "item_endgame",
            () =>
            {
                // Counted when the ad reports back, so an ad that brings no reward doesn't use up
                // the daily limit.
                Store.AddInt(StoreKey.AdContinuesToday, 1);
                PlayOn(byAd: true);
            }
        );

    void PlayOn(bool byAd)
    {
        // The player goes on, so the advice prepared for the result screen is dropped.
        upgradeLevel9 = false;
        Time.Scale = 1;
        HideAtOnce();
        switch (id)
        {
            // The ad and the paid continue call different methods but raise the same counter.
            case LossReason.OutOfTime:
                (byAd ? Game.AddTime1 : (Action)Game.AddTime)();
                Game.countTimeItem++;
                break;
            case LossReason.OutOfCustomers:
                (byAd ? Game.AddCusTomer1 : (Action)Game.AddCusTomer)();
                Game.countCustomer++;
                break;
            default:
                Game.SeconChance(Game.baseMap.typeLevel2);
                Game.countSecond++;
                break;
        }
    }

    /// <summary>Points once at the button that uses an owned item.</summary>
    void CallTutorialUse()
    {
        // Remembered per reason: OutOfTime is 1, giving "firsttimeendgame1".
        if (Kind.Item.Owned < 1 || !Store.FirstTime($"firsttimeendgame{(int)id}"))
            return;
        // OnTap uses the item first and then closes the lesson, as combined delegates run in
        // order.
        Game.tutorialControl.Init(
            new TutorialStep(TutorialMode.UndimmedHighlight)
            {
                TimeScale = 0,
                Text = Languagemanager.Get("txt_tutorial_35"),
                First = new(paid.Button.WorldPosition, new Vector2(1.8f, 0.8f)),
                Second = new(paid.Icon),
                Bubble = new(-450, 0),
                ShowsHand = true,
                OnTap = (Action)ButtonClick + Game.tutorialControl.Close,
                OnOutside = Game.tutorialControl.Close,
            }
        );
    }
}
