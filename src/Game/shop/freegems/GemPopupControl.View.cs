/*
 * Builds the popup's cards, watch button and countdown, and fills them from the record each time
 * the popup opens.
 */
namespace Brindlow.Game;

public sealed partial class GemPopupControl
{
    /// <summary>
    /// One card for each entry of valueGem, in its order, so indexShow finds both the card and its
    /// gems.
    /// </summary>
    readonly ItemCoinAds[] itemCoinAds = [.. valueGem.Select(gems => new ItemCoinAds(gems))];
    readonly Countdown txtTime = new(140, Palette.Body, TimeText.HoursMinutesSeconds);
    readonly Node btnAdsObj;
    readonly Row reset;

    public GemPopupControl()
    {
        btnAdsObj = new Node { WatchButton(ShowAds, 176).Pulsing(0.04f) };
        reset = new Row { Label.Key("reset_in", 220), txtTime };
        Frame(
            new Dialog(title: "free_gem", onClose: Close) { RibbonHue = Hue.Purple }.With(
                Label.Key("free_gem_hint", 820),
                new Row(gap: 10).With(itemCoinAds),
                reset
            )
        );
    }

    /// <summary>
    /// With indexShow at 2, cards 0 and 1 are checked, card 2 holds the button, and 3 and 4 are
    /// locked.
    /// </summary>
    void FillSlots()
    {
        foreach (var (slot, item) in itemCoinAds.Index())
            item.Init(isWatched: slot < Record.indexShow, isNext: slot == Record.indexShow);
        btnAdsObj.Visible = HasSlot;
        reset.Visible = !HasSlot;
        if (HasSlot)
            itemCoinAds[Record.indexShow].Hold(btnAdsObj);
        else
            txtTime.Start(App.Clock.UtcNow.Date.AddDays(1));
    }
}
