/*
 * Runs the round of ads, with Record.indexShow as the slot to be paid next. The popup's button and
 * the map's button both lead to ClaimGem, which pays that slot, moves the index on and saves. The
 * reward screen's callback then reopens the popup or ends the round.
 */
namespace Brindlow.Game;

/// <summary>A round of five ads, each paying the gems of its slot. The popup comes back after every reward.</summary>
public sealed partial class GemPopupControl : FreeGemsPopup
{
    static readonly int[] valueGem = [2, 1, 5, 3, 15];

    static DataAdsGem Record => Data.dataAdsGem;

    // Only a record stored that way has no slot left.
    static bool HasSlot => Record.indexShow >= 0 && Record.indexShow < valueGem.Length;

    public override void Open(bool isAuto)
    {
        Scene.RePushValueNext();
        this.isAuto = isAuto;
        LogShown(Record.indexShow);
        Open1();
    }

    /// <summary>
    /// Opens again after a reward without logging another showing, and keeps the isAuto of the
    /// first opening.
    /// </summary>
    public void Open1()
    {
        FillSlots();
        Appear();
        BeginVisit(nameof(GemPopupControl), isAuto);
    }

    /// <summary>The map's free-gem button, which plays an ad at once.</summary>
    public void ShowAdsMenu()
    {
        Tracker.LogClick("topleft_adsgem");
        if (Segment.HasSingleGemAds)
            AdsControl.instance.Offer(Placement, ClaimSingle);
        else if (HasSlot)
            AdsControl.instance.Offer(Placement, ClaimGem);
        else
        {
            isAuto = false;
            Open1();
        }
    }

    void ShowAds()
    {
        Sounds.Button.Play();
        CountAction();
        AdsControl.instance.Offer(
            Placement,
            () =>
            {
                Close1();
                ClaimGem();
            }
        );
    }

    void ClaimSingle()
    {
        Record.Count();
        Pay(Segment.rw_gem_value);
        SingleGemAds.StartWait();
        LogWatched(Record.indexShow);
        Tracker.LogEventAdsGem();
    }

    /// <summary>
    /// Needs HasSlot, or the index falls outside valueGem. From index 0 it pays 2 and moves to 1;
    /// from 4 it pays 15, wraps to 0 and counts one more round.
    /// </summary>
    void ClaimGem()
    {
        var gems = valueGem[Record.indexShow++];
        if (HasSlot)
            Pay(gems, Open1);
        else
        {
            Record.indexShow = 0;
            Record.countShow++;
            // CallWhenEndShowGem5 is asked here, before the reward opens, and picks what follows
            // it.
            Pay(gems, DataUserControl.instance.CallWhenEndShowGem5() ? GemSale.Announce : EndRound);
        }
        LogWatched(Record.indexShow);
        Record.Save();
    }

    void EndRound()
    {
        Scene.UiUpdate();
        if (!Data.CanWatchGemAd)
            GoOn();
        else if (!Segment.HasSingleGemAds)
            Open1();
    }
}
