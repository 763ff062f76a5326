namespace Brindlow.Game;

/// <summary>Leads through the donut shop's first three upgrades. It keeps no flag: what is still unbought decides.</summary>
public sealed class UpgradeTutorial(UpgradeControl scene)
{
    const int FirstLevel = 4;
    const double Pause = 0.5;
    const int Fryer = 0;
    const int Plates = 1;
    const int CreamMachine = 8;

    /// <summary>The places, among the items on sale, of those that the lesson points at.</summary>
    static readonly int[] taught = [Fryer, Plates, CreamMachine];

    /// <summary>Over the kitchen, clear of the cards and their prices.</summary>
    static readonly Vector2 bubblePlace = new(0, -170);

    TutorialControl Overlay => scene.tutorialControl;

    public void Start()
    {
        var isFirstRestaurant = scene.indexUpgrade == 0 && DataUserControl.instance.indexWorld == 0;
        if (!isFirstRestaurant || DataLevelControl.instance.levelSave.levelUnlock < FirstLevel)
            return;
        if (Lacking(App.Current.Content, scene.restaurant) is not [])
            return;
        int[] candidates = scene.itemUpgrades[Fryer].Level == 0 ? [Fryer] : [Plates, CreamMachine];
        if (!candidates.Any(IsDue))
            return;
        foreach (var item in scene.itemUpgrades)
            item.EndReveal();
        PointAtItem(candidates.First(IsDue));
    }

    /// <summary>
    /// The places that the restaurant has too few items on sale to reach, named once as a fault of its file. A shop
    /// that lacks any of them is opened without the lesson.
    /// </summary>
    public static int[] Lacking(Content content, Restaurant restaurant) =>
        content.Derived(
            $"upgrade lesson in {restaurant.name}",
            $"kitchens/{restaurant.name}.json",
            mending =>
            {
                var onSale = UpgradeCatalogue.OnSale(restaurant).Count();
                int[] lacking = [.. taught.Where(place => place >= onSale)];
                if (lacking is not [])
                    mending.Fault(
                        "",
                        $"the upgrade lesson points at item {lacking.Max() + 1} on sale, and there are {onSale}"
                    );
                return lacking;
            }
        );

    bool IsDue(int index) => scene.itemUpgrades[index] is { Level: 0, IsAffordable: true };

    void PointAtItem(int index)
    {
        var item = scene.itemUpgrades[index];
        var isExplained = index != CreamMachine;
        Overlay.Init(
            Step(new(item, 2), item.ClickMe + HoldUntil(() => PointAtButton(index))) with
            {
                Text = isExplained ? Languagemanager.Get("txt_tutorial_40") : null,
                ShowsHand = isExplained,
                IsFlipped = isExplained,
                Bubble = bubblePlace,
            }
        );
    }

    void PointAtButton(int index)
    {
        var details = scene.PopupOf<PopupUpgradeControl>();
        var next = index == Fryer ? Plates : CreamMachine;
        Overlay.Init(Step(new(details.buttonUpgrade?.WorldPosition ?? default, new Vector2(1.6f, 0.8f)), Buy));

        void Buy()
        {
            details.Click(scene.itemUpgrades[index]);
            (IsDue(next) ? HoldUntil(() => PointAtItem(next)) : Overlay.Close)();
        }
    }

    TutorialStep Step(Spotlight target, Action onTap) =>
        new(TutorialMode.UndimmedHighlight)
        {
            First = target,
            ShowsHand = true,
            OnTap = onTap,
            OnOutside = Overlay.Close,
        };

    Action HoldUntil(Action step) => Overlay.Hold + (Action)(() => scene.After(Pause, step));
}
