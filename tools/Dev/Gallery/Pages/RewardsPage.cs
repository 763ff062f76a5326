/*
 * Pictures rewards and collections: the calendar, missions, achievements, stickers, boxes and the
 * customers. Nearly every shot starts from Map and then overwrites live records with fixed values,
 * so that the popup opened next has a known state to show. Do, from the helper class at the end,
 * opens something by code and waits for it to appear. Only the picture of all the customers skips
 * the map and builds its own scene.
 */
namespace Brindlow.Dev;

sealed class RewardsPage : IGalleryPage
{
    const int Level = 60;

    public string Folder => "rewards";

    /// <summary>
    /// Read at each use, because the current scene changes as a shot moves on; do not keep it
    /// across a scene change.
    /// </summary>
    static SceneController Scene => SceneController.Current;

    public IEnumerable<Shot> Shots() =>
        [
            new("menu", game => Map(game).Tap("menu").Wait(0.5)),
            new("calendar", game => Calendar(game).Wait(2)),
            new(
                "calendar-claimed",
                game => Calendar(game).Wait(1).Tap("claim").Wait(2).Back().Wait(2).Do(OpenCalendar)
            ),
            new("missions", game => Missions(game)),
            new("missions-gift", game => Missions(game).Tap("gift").Wait(1.3)),
            new("achievements", game => Achievements(game).Do(() => Scene.PopupOf<AchievementUISLM>().Open())),
            new(
                "achievement-banner",
                game =>
                    Map(game)
                        .Do(() => Scene.PopupOf<NotiAchievement>().Init(Languagemanager.Get("achievement_full_house")))
            ),
            new("collection", game => Collection(game).Tap("tevanna").Wait(0.5)),
            new("collection-page", game => Collection(game).Tap("ospren").Tap("gift").Wait(0.5)),
            new("collection-page-done", game => Collection(game).Tap("robot").Wait(0.5)),
            new("collection-gift", game => Collection(game).Tap("anglecustomer").Wait(4)),
            new("sticker-purchase", game => Collection(game).Tap("ospren").Tap("sticker 3").Tap("buy sticker").Wait(1)),
            new(
                "sticker-too-dear",
                game => Collection(game).Tap("ospren").Tap("sticker 5").Tap("buy sticker").Wait(0.5)
            ),
            new("sticker-fragments", game => Collection(game).Tap("about fragments").Wait(1.5)),
            new("selection", game => Collection(game).Do(() => Screen.InitToSelection("robot")).Wait(1)),
            new("selection-minimum", game => Collection(game).Tap("tab_selection").Tap("deselect norvel").Wait(0.5)),
            new("boxes", game => Collection(game).Tap("tab_boxes").Tap("previous box").Wait(0.5)),
            new("boxes-popup", game => Map(game).Do(() => Scene.PopupOf<OpenBoxSticker>().Open())),
            new("boxes-opening", game => OpenBox(game).Wait(1.25)),
            new("boxes-cards", game => OpenBox(game).Wait(3.2)),
            new("boxes-summary", game => OpenBox(game).Tap("collect").Wait(0.5)),
            new("customers", Everyone),
        ];

    static CollectCustomerUI Screen => Scene.PopupOf<CollectCustomerUI>();

    static TestGame Map(TestGame game) => game.Progress(Level).Settled().EnterMap().Wait(0.5);

    static void OpenCalendar() => Scene.PopupOf<DailyRewardControl>().Init();

    /// <summary>
    /// A fresh record is put in place, then three days are started with the clock moved on a day
    /// after each. The calendar therefore opens on the fourth day, which has not been started yet.
    /// </summary>
    static TestGame Calendar(TestGame game)
    {
        Map(game);
        var record = DataLevelControl.instance.dataDailyRewardNew = new() { indexProcress = 7 };
        record.isCollectproces[0] = true;
        for (var day = 0; day < 3; day++)
        {
            record.StartDay();
            game.MoveClock(TimeSpan.FromDays(1));
        }
        return game.Do(OpenCalendar);
    }

    static TestGame Missions(TestGame game)
    {
        Map(game);
        // Progress is the target divided by the index, with Max keeping the first from dividing by
        // zero. For targets of 12 the values run 12, 12, 6, 4, so the first two missions are
        // complete and the rest are partly done.
        var missions = DailyMissionBase.instance;
        foreach (var (index, mission) in missions.Today.itemDailyMissions.Index())
            mission.curValue = missions.TargetOf(mission) / Math.Max(1, index);
        // The first complete mission is marked as collected and the second is left to claim. The
        // count of 2 matches the two that reached their target.
        missions.Today.itemDailyMissions[0].isCollect = true;
        missions.Today.countMission = 2;
        return game.Do(Scene.PopupOf<DailyMissionSLM>().Open);
    }

    /// <summary>
    /// The entries are matched by position. The last leaves indexOpen at its default, so the list
    /// mixes achievements at different stages.
    /// </summary>
    static TestGame Achievements(TestGame game)
    {
        Map(game);
        ArrchievementControl.instance.SetDataArchievement([
            new() { indexOpen = 3, value = 50 },
            new() { indexOpen = 1, value = 27 },
            new() { indexOpen = 2, value = 31 },
            new() { value = 1 },
        ]);
        return game;
    }

    /// <summary>
    /// Tickets, boxes, stickers and fragments are all set before the screen's Init runs, so it
    /// opens on the finished state. Only robot is given as unlocked; the others hold different
    /// numbers of stickers for the shots to pick from.
    /// </summary>
    static TestGame Collection(TestGame game)
    {
        Map(game).Store.SetInt(StoreKey.Tickets, 480);
        game.Store.SetInt(StickerDraw.BoxCountKey, 4);
        return game.GiveStickers("robot", 5, unlocked: true)
            .GiveStickers("tobbin", 5)
            .GiveStickers("anglecustomer", 6)
            .GiveStickers("ospren", 3)
            .GiveStickers("wendrik", 1)
            .ChangeCollection(record =>
            {
                // If the record has no ospren entry, the marking of its third sticker is simply
                // skipped.
                record.countJiggsaw = 64;
                record.Find("ospren")?.listUnlockNew[2] = 1;
            })
            .Do(Screen.Init);
    }

    /// <summary>
    /// Returns straight after the tap, so that each shot can choose its moment of the opening by
    /// its own wait.
    /// </summary>
    static TestGame OpenBox(TestGame game) => Collection(game).Tap("tab_boxes").Tap("free");

    static void Everyone(TestGame game)
    {
        // Each cell stacks the figure, a pill and the name, in that order, so the name is drawn
        // over the pill. Seven columns of 180 make 1260, which fits the 1280 backdrop.
        var customers = CustomerCatalogue.Current.Sorted.Select(each => new Node
        {
            new Figure("customer", each.id).At(0, -78).Scaled(0.72f),
            new Picture("ui/kit/pill", 176, 40).At(0, -92),
            new Label(each.Name, 156, Palette.Body with { Size = 18 }).At(0, -91),
        });
        game.App.Stage.Add(
            new Node { new Block(Colour.Hex(0xcdeefb)).Sized(1280, 960), new Grid(7, 180, 232).With(customers) }
        );
        game.Wait(0.2);
    }
}

/// <summary>
/// Being local to this file, the extension cannot clash with a Do declared elsewhere.
/// </summary>
file static class Staging
{
    /// <summary>Opens something directly, and waits until it has sprung in.</summary>
    public static TestGame Do(this TestGame game, Action open)
    {
        // Runs at once, so a popup looked up inside the action is found in the scene as it is now.
        // Any wait that a shot adds comes on top of the 0.6 here.
        open();
        return game.Wait(0.6);
    }
}
