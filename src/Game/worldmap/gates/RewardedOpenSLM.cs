/*
 * Shows the popup for a newly opened restaurant and passes its gifts on. Init stores the callback
 * and the building's position, draws the third gift and fills the cards; GeatJob then closes the
 * popup, runs the callback and starts the reward display. A callback that is not null means that
 * the gifts are still owed, so ApplicationQuitting gives them directly in that case.
 */
namespace Brindlow.Game;

/// <summary>Celebrates a restaurant's opening with hearts, gems and three of something useful.</summary>
public sealed class RewardedOpenSLM : ScenePopup
{
    const string Source = "home_menu";

    /// <summary>
    /// Paired by position with id: 30 for the unlimited hearts, 3 for the gems, 3 for the drawn
    /// item.
    /// </summary>
    static readonly int[] amounts = [30, 3, 3];

    readonly Picture building = new(null, 210);
    readonly GiftCards cards = [];
    readonly Particles confetti = Confetti.Burst();
    int[] id = [];
    Action? ac_tionl;
    Vector2 trs;

    public RewardedOpenSLM()
    {
        var dialog = new Dialog(title: "restaurant_complete", gap: 12) { RibbonHue = Hue.Green };
        Frame(dialog.With(building.Bobbing(), cards, Button.Green("great_job", GeatJob, 280)));
        Frame(confetti);
    }

    /// <param name="av">Runs when the player has taken note.</param>
    public void Init(Action av, UpgradeSLM t)
    {
        ac_tionl = av;
        trs = t.Position;
        id = [RewardId.UnlimitedHearts, RewardId.Gems, DrawItem()];
        new RewardGrant(Source) { ItemPlacement = Source }.Announce(id[^1], amounts[^1]);
        building.ArtName = UpgradeSLM.BuildingOf(t.indexUpgrade);
        cards.Show(id, amounts);
        Appear(GeatJob);
        App.Audio.Play("unlock");
        confetti.Play();
        BeginVisit(nameof(RewardedOpenSLM), isAuto: true);
    }

    // The restaurant is open already, so its gifts would never be offered again.
    protected override void ApplicationQuitting()
    {
        if (ac_tionl is null)
            return;
        foreach (var (item, amount) in id.Zip(amounts))
            new RewardGrant(Source).Give(item, amount);
    }

    void GeatJob()
    {
        CountAction();
        Close();
        ac_tionl?.Invoke();
        // Cleared before the reward display takes over, so that quitting from then on does not
        // give the gifts twice.
        ac_tionl = null;
        Scene.rewardUIControl.Init(id, amounts, Source, () => SelectLevelControl.instance.EndAnimExplosion(trs));
    }

    int DrawItem()
    {
        var table = DataLevelControl.instance.infoItemDic;
        // The boosters stop at the first locked row, even if a later one is unlocked. With rows 0
        // and 1 unlocked and 2 locked, there are five candidates, each with an equal chance.
        var boosters = Enumerable
            .Range(0, Booster.Count)
            .Select(booster => table[booster])
            .TakeWhile(row => row.IsUnlocked);
        int[] candidates =
        [
            .. boosters.Select(row => row.indexOnRewarded),
            RewardId.ThreeCustomers,
            RewardId.ThirtySeconds,
            RewardId.LifeSaver,
        ];
        return candidates[App.Random.Next(candidates.Length)];
    }
}
