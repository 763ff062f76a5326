using System.Collections.Concurrent;
using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;

namespace Brindlow.Dev;

/// <summary>
/// A store as a player left it, with the remote settings it was played under and the moment it was closed. It has
/// been started again until a start changes nothing in it but what every start writes afresh.
/// </summary>
public sealed record PlayedSave(
    string Stage,
    IReadOnlyDictionary<string, object> Values,
    IReadOnlyDictionary<string, string> Settings,
    DateTimeOffset ClosedAt
)
{
    public static readonly string[] Stages =
    [
        "newcomer",
        "mid-game",
        "veteran",
        "court",
        "lorry",
        "wheel",
        "vizi",
        "last-world",
        "first-level",
    ];

    /// <summary>
    /// The stages that are variants of another, each swept only for the values that it alone shows: the veteran in
    /// another level event, for that event's records, and at the wheel for the packs that it has bought as well, and
    /// the end of the daily pack it bought a tier of; and a player at the end of the last world, for where the world
    /// stands, how far the next level reaches, and the world's own progress and upgrades; and a new player who has yet
    /// to win a level, for the segment that the first win moves on from, which only a player with none stored reads.
    /// </summary>
    static readonly Dictionary<string, Func<PlayedSave, Spoiled, SweepSource, bool>> sweptFor = new()
    {
        ["wheel"] = (save, spoiled, source) =>
            IsOfAny(spoiled, StoreKey.LevelEvent, StoreKey.Wheel)
            || IsTheDailyPacksEnd(save, spoiled)
            || PurchaseLandings.LandsInAPurchase(save, source, spoiled),
        ["vizi"] = (_, spoiled, _) => IsOfAny(spoiled, StoreKey.LevelEvent, StoreKey.Vizi),
        ["last-world"] = (_, spoiled, _) =>
            IsOfAny(
                spoiled,
                StoreKey.IndexWorld,
                StoreKey.UnlockWorld,
                CopysUnlockWorld,
                nameof(RemoteConfigController.level_call_next)
            )
            || spoiled.Key.EndsWith(LastWorld.dataName, StringComparison.Ordinal)
            || IsOfTheLastWorldsEntry(spoiled),
        ["first-level"] = (_, spoiled, _) => spoiled.IsOf(nameof(RemoteConfigController.type_user_start)),
    };

    static bool IsOfAny(Spoiled spoiled, params string[] keys) => keys.Any(spoiled.IsOf);

    /// <summary>
    /// The end of the daily pack on offer, under either of its names: the wheel's has a tier bought, and an end too
    /// soon takes the tiers left off sale. The server's copy holds the record as a text within a member of another
    /// name.
    /// </summary>
    static bool IsTheDailyPacksEnd(PlayedSave save, Spoiled spoiled) =>
        EmbeddedTexts.AsWritten(save, spoiled) is { Key: DataPackDaily.StoreName } written
        && dailyPacksEnd.Contains(written.Path);

    static readonly string[] dailyPacksEnd = ["$.endDate", "$.EndDate"];

    /// <summary>The member of the server's copy that holds the highest world entered, as the store's key does.</summary>
    const string CopysUnlockWorld = "unlockWorld";

    /// <summary>
    /// The server's copy holds the worlds' records in a list, the last world's last: its entry is spoiled whole and
    /// within, as another stage spoils the other worlds' entries.
    /// </summary>
    static bool IsOfTheLastWorldsEntry(Spoiled spoiled)
    {
        var entry = $"$[{Worlds.Load(TestGame.SharedContent).Length - 1}]";
        return spoiled.Key == SavedKeys.WorldList
            && (spoiled.Path == entry || spoiled.Path.StartsWith($"{entry}.", StringComparison.Ordinal));
    }

    static DataWorldMap LastWorld => Worlds.Load(TestGame.SharedContent)[^1];

    /// <summary>Whether the stage is a variant of another, swept for a few values alone.</summary>
    public static bool IsAVariant(string stage) => sweptFor.ContainsKey(stage);

    /// <summary>Whether the sweep spoils the case at this stage: every case, or at a variant those it is there for.</summary>
    /// <param name="source">Where the case comes from, which tells the stored records it lands in; the store where none is given.</param>
    public bool Sweeps(Spoiled spoiled, SweepSource? source = null) =>
        !sweptFor.TryGetValue(Stage, out var isSwept) || isSwept(this, spoiled, source ?? SweepSource.Store);

    /// <summary>The stored keys that the sweep spoils at this stage.</summary>
    public IEnumerable<string> KeysSwept => Values.Keys.Where(key => Sweeps(new Spoiled(key, Spoilers.Whole, "", "")));

    /// <summary>
    /// How long after it was closed the save is started again: a minute, or a day and a minute for a case that turns
    /// the day.
    /// </summary>
    public TimeSpan Away { get; init; } = AMinute;

    public static readonly TimeSpan AMinute = TimeSpan.FromMinutes(1);

    /// <summary>The clock as the save is started again.</summary>
    public DateTimeOffset StartsAt => ClosedAt + Away;

    /// <summary>Whether the start comes a day after the save was closed, and the day turns as it does.</summary>
    public bool TurnsTheDay => Away != AMinute;

    /// <summary>The keys that the store was asked for while the save was played and settled.</summary>
    public IReadOnlySet<string> KeysRead { get; init; } = new HashSet<string>();

    /// <summary>The keys that the store was asked for while the play was on an event's screens.</summary>
    public IReadOnlySet<string> KeysReadOnEventScreens { get; init; } = new HashSet<string>();

    /// <summary>What the game writes afresh at every start, whatever the save held.</summary>
    public static readonly Dictionary<string, string> RewrittenAtEachStart = new()
    {
        ["ssfs"] = "counts the sessions",
        ["counttimeonline"] = "is the time played, which grows while the game runs",
        ["notification_data"] = "names the notifications scheduled at this start",
        [StoreKey.NextHeartTime] = "is the time of the next heart, which a full count sets to now",
        [StoreKey.StreamToken] = "is the token that the server issues afresh with each save it takes",
    };

    /// <summary>
    /// What a stage's every start writes afresh besides: a save left in a level opens it again at each start, which
    /// counts the level's starts.
    /// </summary>
    static readonly Dictionary<string, string[]> rewrittenAtEachStartOf = new()
    {
        ["first-level"] = ["count_last_level_play"],
    };

    const int MostStartsToSettle = 10;

    /// <summary>The level of a player for whom the court and the lorry run.</summary>
    const int EventPlayerLevel = 22;

    /// <summary>
    /// The veteran's fragments, of stickers drawn twice: fewer than the cheapest sticker costs, so that the walk buys
    /// none.
    /// </summary>
    const int VeteransFragments = 12;

    /// <summary>The levels before the current one that the player of a running event has won in full.</summary>
    const int FinishedLevels = 6;

    static readonly ConcurrentDictionary<string, Lazy<PlayedSave>> played = new();

    /// <summary>The save of a stage, played once a run: a save is never changed, so every test and case may share it.</summary>
    public static PlayedSave Of(string stage) => played.GetOrAdd(stage, _ => new(() => Played(stage))).Value;

    static PlayedSave Played(string stage)
    {
        var game = stage switch
        {
            "newcomer" => Newcomer(),
            "mid-game" => MidGame(),
            "veteran" => Veteran(LevelEvent.Sugar),
            "wheel" => PacksBought.OneOfEachKind(Veteran(LevelEvent.Spin)),
            "vizi" => Veteran(LevelEvent.Vizi),
            "last-world" => AtTheEndOfTheLastWorld(),
            "first-level" => BeforeTheFirstWin(),
            "court" => EventPlayed.InTheCourt(
                EventScreens.Watched(WithTheLastRangeWonInFull(EventGoer(MapEvent.FoodCourt)))
            ),
            "lorry" => EventPlayed.WithTheStarterPackBought(
                EventPlayed.OnTheRoute(EventScreens.Watched(EventGoer(MapEvent.FoodLorry)))
            ),
            _ => throw new ArgumentException($"There is no stage \"{stage}\".", nameof(stage)),
        };
        game.App.Quit();
        var left = new PlayedSave(
            stage,
            Copy(game.Store.Values),
            Copy(game.StandIns.RemoteSettings.Values),
            game.Clock.Now
        )
        {
            KeysRead = game.KeysRead.ToHashSet(),
            KeysReadOnEventScreens = EventScreens.ReadIn(game),
        };
        game.Abandon();
        return left.Settled();
    }

    /// <summary>
    /// Starts the game on these values, or on others, as long after they were left as the save is away, and goes on as
    /// a player would, to the map or the first level. The game is closed there.
    /// </summary>
    public TestGame Resume(IEnumerable<KeyValuePair<string, object>>? values = null)
    {
        var game = Launch(values);
        game.App.Quit();
        return game;
    }

    /// <summary>As <see cref="Resume"/>, but the game is left running on the map or in the level.</summary>
    /// <param name="before">Changes the game's surroundings, as its remote settings or its server, before it starts.</param>
    /// <param name="content">Content other than the shipped, as an update brings to a save made before it.</param>
    public TestGame Launch(
        IEnumerable<KeyValuePair<string, object>>? values = null,
        int seed = 1,
        Action<TestGame>? before = null,
        Content? content = null
    )
    {
        var game = new TestGame(seed, content: content).MoveClock(StartsAt - TestGame.DefaultStart);
        foreach (var (key, value) in Settings)
            game.StandIns.RemoteSettings.Values[key] = value;
        foreach (var (key, value) in values ?? Values)
            game.Store.SetValue(key, value);
        return AbandonedIfItFails(
            game,
            () =>
            {
                GuildTown.Host(game, isMember: Values.GetValueOrDefault(StoreKey.GuildName) is string and not "");
                // The map may greet the player with a reward as it opens, before any walk has begun to watch.
                RewardShowings.Of(game);
                before?.Invoke(game);
                return PlayOn(game.Start());
            }
        );
    }

    /// <summary>
    /// Taps play on the start screen, and waits for the map or the level that it leads to. The store as it stood at
    /// the tap is kept, to tell what the start wrote before the map from what the map wrote.
    /// </summary>
    public static TestGame PlayOn(TestGame game)
    {
        beforeThePlay.AddOrUpdate(game, Copy(game.Store.Values));
        return game.Tap("play")
            .WaitUntil(() => GameManager.Exists || game.SceneName.StartsWith("SLMAP"), "the map or a level")
            .Wait(3);
    }

    static readonly ConditionalWeakTable<TestGame, IReadOnlyDictionary<string, object>> beforeThePlay = [];

    /// <summary>The store of a started game as it stood when play was tapped on the start screen, if it was.</summary>
    public static IReadOnlyDictionary<string, object>? BeforeThePlay(TestGame game) =>
        beforeThePlay.TryGetValue(game, out var values) ? values : null;

    /// <summary>Runs the steps of a game's start, and abandons the game where they fail, so that no game is left open.</summary>
    public static TestGame AbandonedIfItFails(TestGame game, Func<TestGame> steps)
    {
        try
        {
            return steps();
        }
        catch
        {
            game.Abandon();
            throw;
        }
    }

    public override string ToString() => Stage;

    /// <summary>The keys whose values differ in the store, but for those that every start writes afresh.</summary>
    public IEnumerable<string> ChangedIn(Store store) =>
        Values.Keys.Where(key =>
            !IsRewrittenAtEachStart(key) && !Equals(Values[key], store.Values.GetValueOrDefault(key))
        );

    bool IsRewrittenAtEachStart(string key) =>
        RewrittenAtEachStart.ContainsKey(key) || rewrittenAtEachStartOf.GetValueOrDefault(Stage, []).Contains(key);

    /// <summary>Starts the game until a start changes nothing more: the map, say, announces one reached tier a visit.</summary>
    PlayedSave Settled()
    {
        var save = this;
        for (var start = 0; start < MostStartsToSettle; start++)
        {
            var game = save.Resume();
            game.Abandon();
            var isSettled = !save.ChangedIn(game.Store).Any();
            save = save with
            {
                Values = Copy(game.Store.Values),
                ClosedAt = game.Clock.Now,
                KeysRead = save.KeysRead.Union(game.KeysRead).ToHashSet(),
            };
            if (isSettled)
                return save;
        }
        throw new InvalidOperationException($"Every start changes the {Stage}'s save.");
    }

    static ReadOnlyDictionary<string, T> Copy<T>(IReadOnlyDictionary<string, T> values) =>
        new(new Dictionary<string, T>(values));

    /// <summary>A new player who has won the first level, tutorial and all, and has come back to the map.</summary>
    static TestGame Newcomer()
    {
        var game = new TestGame();
        new Career(game, Pace.Quick).PlayUntil(() => Progress.levelUnlock >= 1 && game.SceneName.StartsWith("SLMAP"));
        return game.Wait(3);
    }

    /// <summary>A new player who has started the game, and stops in the first level before it is won.</summary>
    static TestGame BeforeTheFirstWin() => PlayOn(new TestGame().Start());

    /// <summary>
    /// A player on the map of the first world, who has just won a level in its third restaurant, has left the gift of
    /// the last booster unlocked unclaimed, and has looked in the shop.
    /// </summary>
    static TestGame MidGame()
    {
        var game = TestGame.OnMap(level: MidGameLevel).Wait(3).EnterLevel(MidGameLevel).Wait(5);
        GameManager.instance.endGameControl.Init(100, combo: 0);
        game.Store.SetInt(FirstOpenItem.KeyOf(StoreKey.BoosterCount(UnclaimedGift)), 0);
        game.Enter(SceneName.Map(0)).Wait(3);
        // The day's deals, drawn as the shop draws them when it first opens.
        DataDailyDeal.LoadOrDraw(BaseDailyDeal.All.Length);
        UnplayedKeys.FillInTheFirstWorld(game, levelsWon: MidGameLevel);
        return game.Wait(3);
    }

    /// <summary>The level that the mid-game player has just won, the levels before it won too.</summary>
    public const int MidGameLevel = 30;

    /// <summary>The booster whose gift the mid-game player has yet to claim: the last that the player's level unlocks.</summary>
    public const int UnclaimedGift = 3;

    /// <summary>
    /// A player in the fourth world, in a level event, a map event and a guild, with stickers, a bought hairstyle and
    /// bought gems, who then plays on through the screens, winning levels and buying upgrades with the coins. The daily
    /// pack on offer is one of tiers with a free first, so that its claim is walked.
    /// </summary>
    static TestGame Veteran(int levelEvent)
    {
        var game = new TestGame();
        GuildTown.Host(game, isMember: false);
        game.WithLevelEvent(levelEvent).WithMapEvent(MapEvent.Quest).Progress(20, world: 3).Settled().EnterQuietMap();
        GuildTown
            .Join(game)
            .GiveStickers("robot", 3)
            .ChangeCollection(record => record.countJiggsaw = VeteransFragments);
        BaseDataClothesSence.Current.BuyNotSelected(Category.Hair, 8);
        game.Tap("top_gems").Tap("Buy spoon1").ConfirmPurchase().Wait(2).Tap("collect").Wait(1);
        game.Restart(standIns => standIns.Server.Host(game.Folder, game.Clock));
        var opened = Progress.levelUnlock;
        new Career(game, Pace.Quick).PlayUntil(() =>
            Progress.levelUnlock >= opened + 2 && game.SceneName.StartsWith("SLMAP")
        );
        OfferTheDailyPack("packgalatic");
        UnplayedKeys.Fill(game);
        return game.Wait(3);
    }

    /// <summary>Puts a pack on the daily offer in place of the one drawn, with its record fresh, as a draw leaves it.</summary>
    internal static void OfferTheDailyPack(string id)
    {
        var offer = DataLevelControl.instance.dailyPackManager.dataPackDaily;
        DailyPackManager.dailyPackDic[id].Recipe?.WriteFresh();
        offer.Begin(id);
        offer.Save();
    }

    /// <summary>A player at the last level of the last world, who has won every level before it.</summary>
    static TestGame AtTheEndOfTheLastWorld()
    {
        var last = Worlds.Load(TestGame.SharedContent).Length - 1;
        return new TestGame().Progress(LastWorld.LastLevel, world: last).Settled().EnterMap().Wait(3);
    }

    /// <summary>
    /// A player for whom a food court or a food lorry runs, who has won every sub-level of the levels before the
    /// current one, so that the map offers extra shifts.
    /// </summary>
    static TestGame EventGoer(int kind)
    {
        var game = new TestGame().WithMapEvent(kind).Progress(EventPlayerLevel).Settled();
        foreach (var level in Enumerable.Range(EventPlayerLevel - FinishedLevels, FinishedLevels))
            Progress.saveMap[level].indexChil = DataLevel.Done;
        return game.EnterMap().Wait(3);
    }

    /// <summary>
    /// The same player, who has won the last level of the range before the current one in full as well, and kept it:
    /// a finished level that is not the range's extra shift, from which the search finds the shift to play.
    /// </summary>
    static TestGame WithTheLastRangeWonInFull(TestGame game)
    {
        var progress = DataLevelControl.instance;
        var dataName = progress.CurrentWorld.dataName;
        // The levels marked won above are the map's alone; the store has the rebuilt progress, and keeps only this one.
        var stored = progress.StoredProgress(dataName);
        var level = stored.saveMap[stored.levelUnlock - 1];
        // Each sub-level won counts in the world's summary too, as a win counts it: play leaves the two agreeing.
        progress.dataWorldMapShow.countPlay += DataLevel.Done - level.indexChil;
        level.indexChil = DataLevel.Done;
        progress.SaveDataLevel(stored, dataName);
        progress.SaveDataWorldMapShow();
        return game;
    }

    static DataLevelSave Progress => DataLevelControl.instance.levelSave;
}
