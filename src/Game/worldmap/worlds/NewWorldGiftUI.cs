/*
 * Greets the player in a new world with three fixed rewards and one drawn at random. Collect marks
 * the gift as taken, saves, and hands the rewards to the reward popup, which is given ClosePopup
 * to run afterwards. Close skips all that and calls ClosePopup at once, leaving the gift
 * unclaimed.
 */
namespace Brindlow.Game;

/// <summary>The welcome to a new world. It comes again until its gift is collected.</summary>
public sealed class NewWorldGiftUI : ScenePopup
{
    protected override Sound? CloseSound => null;

    static readonly int[] sureItems = [RewardId.Gems, RewardId.Coins, RewardId.UnlimitedHearts];
    /// <summary>
    /// The first three belong to sureItems by position, and the last is the amount of the drawn
    /// reward, so it must stay one longer than sureItems.
    /// </summary>
    static readonly int[] amounts = [30, 500, 60, 3];

    readonly Particles confetti = Confetti.Burst();

    public NewWorldGiftUI()
    {
        var cards = new GiftCards();
        cards.Show(sureItems, amounts);
        cards.ShowDrawnOnCollecting(amounts[^1]);
        var postcard = new Picture(MapArt.Card(DataUserControl.instance.indexWorld).Shown(App.Current.Content)).Swaying(
            2
        );
        var dialog = new Dialog(title: "new_world", onClose: Close, gap: 12) { RibbonHue = Hue.Green };
        Frame(dialog.With(postcard, cards, Button.Green("collect", Collect)));
        Frame(confetti);
    }

    public void Open()
    {
        Appear(Collect);
        confetti.Play();
        Scene.RePushValueNext();
    }

    public override void Close()
    {
        base.Close();
        ClosePopup();
    }

    static void ClosePopup() => SelectLevelControl.instance.CloseStartOpenPopup();

    void Collect()
    {
        Disappear();
        DataLevelControl.instance.levelSave.isCollectGiftOfWorld = true;
        DataLevelControl.instance.SaveProgress();
        // Next leaves out its upper bound, so the + 1 lets AutoServing be drawn too. Any id from
        // LifeSaver up to it can come out.
        var surprise = App.Random.Next(RewardId.LifeSaver, RewardId.AutoServing + 1);
        Scene.rewardUIControl.Init([.. sureItems, surprise], amounts, "gift_new_world", ClosePopup);
    }
}
