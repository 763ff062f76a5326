/*
 * Checks what ScreenWatch.FaultsOf reports on the screens of a running game. A test opens a
 * TestGame, puts one part on screen or alters one already there, lets the game run a tenth of a
 * second and reads the faults. Theories set spoiled rows beside sound ones, so a watch that misses
 * a fault fails as surely as one that complains of a good screen. Showing builds the parts that
 * carry a reward, and GameShowing opens the scene that a count needs. Parts are reached through
 * static instances, so the game has to be open before anything is added.
 */
namespace Brindlow.Game.Tests;

/// <summary>
/// Most tests know a fault by a phrase of its message. Rewording a message in ScreenWatch therefore
/// fails the rows that expect the fault, while the rows that expect none would go on passing,
/// whatever the watch reported.
/// </summary>
public class SweepWatchTests
{
    /// <summary>
    /// An amount of zero or less is a fault, and so is an id of 99 or -1, even with an amount of 5.
    /// RemoveAds passes with 0, while UnlimitedHearts with 0 does not.
    /// </summary>
    [Theory]
    [InlineData("reward", RewardId.Coins, 0, true)]
    [InlineData("reward", RewardId.Gems, -3, true)]
    [InlineData("reward", 99, 5, true)]
    [InlineData("reward", -1, 5, true)]
    [InlineData("reward", RewardId.Coins, 5, false)]
    [InlineData("reward", RewardId.RemoveAds, 0, false)]
    [InlineData("tile with its own text", RewardId.Gems, 0, true)]
    [InlineData("tile with its own picture", 99, 1, true)]
    [InlineData("tile with its own text", RewardId.Gems, 50, false)]
    [InlineData("daily deal", 99, 1, true)]
    [InlineData("daily deal of coins", 9, 0, true)]
    [InlineData("daily deal of coins", 9, 500, false)]
    [InlineData("calendar card", RewardId.Gems, 0, true)]
    [InlineData("calendar card", RewardId.Gems, 5, false)]
    [InlineData("calendar card", RewardId.UnlimitedHearts, 0, true)]
    [InlineData("achievement caption", RewardId.Gems, 0, true)]
    [InlineData("achievement caption", RewardId.Gems, 50, false)]
    [InlineData("gem-ads popup", RewardId.Gems, 0, true)]
    [InlineData("gem-ads popup", RewardId.Gems, 2, false)]
    public void TheWatchSeesARewardThatGrantsNothing(string shownAs, int id, int amount, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        // Showing runs with the map already open, which its popup case needs: that one opens its
        // subject in the current scene and hands back only a bare node to add here.
        Map.Add(Showing(shownAs, id, amount));
        // Only this kind of fault counts, so another complaint about the same screen can neither
        // fail a sound row nor pass a spoiled one.
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("grants nothing"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// Builds the part that a row names, holding the row's reward. The achievement and gem-ads
    /// cases take only the amount, so the id in their rows has no effect. The plain "reward"
    /// matches no label and falls to the default.
    /// </summary>
    static Node Showing(string shownAs, int id, int amount)
    {
        var dealCard = new itemDailydeal(1, _ => { });
        switch (shownAs)
        {
            // The tile reads "1-5" whatever the amount, so the row with 0 gems is a fault that the
            // shown text alone would not give away.
            case "tile with its own text":
                return new ItemTile(new OfferItem(id, amount), 92, "1-5");
            // The picture is given outright, so id 99 is shown with an icon of its own and still
            // has to be reported.
            case "tile with its own picture":
                return new ItemTile(new OfferItem(id, amount, "icons/items/outfit"), 92);
            // Both labels build the same card and differ only in the row's values: id 99 with 1 is
            // a fault by its id, id 9 with 0 by its amount.
            case "daily deal":
            case "daily deal of coins":
                dealCard.Init(new BaseDailyDeal(id, 5, amount), isTaken: false);
                return dealCard;
            case "calendar card":
                var card = new ItemDailyReward(0, () => { });
                card.Init(new() { doubleArrayInts = [new(id, amount)] }, isWaiting: true, staysHidden: false);
                return card;
            case "achievement caption":
                var tier = new BaseArchievement
                {
                    nameAr = "achievement",
                    desAr = "achievement",
                    value = [5],
                    reward = [amount],
                };
                var row = new AchievementUIChil(tier, () => { });
                row.Init(new DataArchievement());
                return row;
            // The amount is set before the popup opens, so that it is in place when the popup is
            // first shown.
            case "gem-ads popup":
                DataUserControl.instance.progressionUser.rw_gem_value = amount;
                SceneController.Current.PopupOf<GemPopupCloseShop>().Open(isAuto: false);
                return new Node();
            default:
                return new ItemRewardUI(id, amount);
        }
    }

    /// <summary>
    /// A text of one space counts as empty. The whole list is compared, so the sound "farewell"
    /// must add no fault, and the one reported must name the key, though the label is handed only
    /// the text.
    /// </summary>
    [Fact]
    public void TheWatchSeesATextThatComesOutEmpty()
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        // The texts are set before Get is called, as the labels take their text when they are
        // built.
        CustomLocalization.Set("Plain", new Dictionary<string, string> { ["greeting"] = " ", ["farewell"] = "Bye" });
        Map.Add(new Label(Languagemanager.Get("greeting"), 200));
        Map.Add(new Label(Languagemanager.Get("farewell"), 200));
        Assert.Equal(["the text of the key \"greeting\" is empty"], ScreenWatch.FaultsOf(game.Wait(0.1)));
    }

    /// <summary>
    /// An empty text is a fault on a button, on a shop card, beside a picture in a row, and as a
    /// heading above a card's picture. It is none beside another label, nor below a card's picture.
    /// </summary>
    [Theory]
    [InlineData("label", "Level 999", true)]
    [InlineData("label", "Level 0 of 3", true)]
    [InlineData("label", "Level 12", false)]
    [InlineData("button", "", true)]
    [InlineData("button", "Play", false)]
    [InlineData("card", "", true)]
    [InlineData("card", "x3", false)]
    [InlineData("amount", "", true)]
    [InlineData("amount", "756", false)]
    [InlineData("row", "", false)]
    [InlineData("card heading", "", true)]
    [InlineData("card heading", "Forest", false)]
    [InlineData("card under its picture", "", false)]
    public void TheWatchSeesALevelPastItsTablesAndATextLeftEmpty(string shownOn, string text, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(
            shownOn switch
            {
                "button" => new TextButton(Hue.Green, text, () => { }),
                "card" => new ShopCard(text, Icons.Coin),
                "amount" => new Row { new Picture(Icons.Coin, 44), new Label(text, 100) },
                "row" => new Row { new Label("Wins", 100), new Label(text, 100) },
                "card heading" => new Card { new Label(text, 280, Palette.Heading), new Picture(Icons.Coin, 44) },
                "card under its picture" => new Card { new Picture(Icons.Coin, 44), new Label(text, 280) },
                _ => new Label(text, 300),
            }
        );
        // Any fault at all counts here, so the sound rows also need the map itself to show none.
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any());
    }

    /// <summary>
    /// A key shown as it stands is raw, in capitals too, unless the language shown writes it so, as English writes
    /// "or", or the text is the language's own in capitals, as a button shows "PLAY".
    /// </summary>
    [Theory]
    [InlineData("upgrade_max", true)]
    [InlineData("SHOP_COINS", true)]
    [InlineData("or", false)]
    [InlineData("OR", false)]
    [InlineData("PLAY", false)]
    public void TheWatchSeesARawKeyByTheLanguageShown(string shown, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        // The key goes to the label as it is, without Languagemanager.Get, which is how a raw key
        // would reach the screen.
        Map.Add(new Label(shown, 600));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("raw text key"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>A hole of a text, in the forms that the table's texts hold, is never shown unfilled.</summary>
    [Theory]
    [InlineData("Guilds open at level {0}.", true)]
    [InlineData("{0:N0} coins", true)]
    [InlineData("Serve [VALUE] guests", true)]
    [InlineData("Guilds open at level 12.", false)]
    [InlineData("[VIP] Rosa", false)]
    public void TheWatchSeesAHoleOfATextLeftUnfilled(string shown, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        // Brackets alone do not make a hole: "[VALUE]" is reported and "[VIP]" is not. A hole with
        // a format, as "{0:N0}", counts like a plain one.
        Map.Add(new Label(shown, 600));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("unfilled"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>A repair is never shown: neither the texts of a failed request nor the log's wording may come up.</summary>
    [Theory]
    [InlineData("what_wrong", true)]
    [InlineData("login_fail_des", true)]
    [InlineData("The stored levelSave held open level 200, which reads as 114.", true)]
    [InlineData("play", false)]
    public void TheWatchSeesATextThatTellsOfAnError(string shown, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        // A space tells wording from a key: the log's sentence is shown as written, while
        // "what_wrong" is looked up first, so the watch meets the text and not the key.
        var text = shown.Contains(' ') ? shown : Languagemanager.Get(shown);
        Map.Add(new Label(text, 600));
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("error or a repair"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>A level is held to the table of its world: the current one's, or that of the world it is named with.</summary>
    [Theory]
    [InlineData(0, null, 0, false)]
    [InlineData(1, null, 0, false)]
    [InlineData(1, null, 1, true)]
    [InlineData(1, 4, 0, false)]
    [InlineData(0, 1, 1, true)]
    [InlineData(0, 9, 1, true)]
    public void TheWatchHoldsALevelToTheTableOfItsWorld(int current, int? named, int past, bool isAFault)
    {
        var worlds = Worlds.Load(TestGame.SharedContent);
        using var game = TestGame.OnMap(level: 3, world: current).Wait(1);
        // LastLevel counts from zero, so one more is the last number shown: a LastLevel of 29
        // gives 30, and a past of 1 then shows "Level 31". The addition binds before the fallback,
        // so a world that is not in the list gives 1.
        var levels = worlds.ElementAtOrDefault(named ?? current)?.LastLevel + 1 ?? 1;
        // Worlds are named from one but indexed from zero, so a named 4 reads "World 5". With none
        // named, the level stands alone and is held to the current world.
        var text = named is { } world ? $"World {world + 1}, Level {levels + past}" : $"Level {levels + past}";
        Map.Add(new Label(text, 400));
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any());
    }

    /// <summary>The level's score, and a goal's counter until it is collected, alone may pass what they are out of.</summary>
    [Theory]
    [InlineData("label", true)]
    [InlineData("level score", false)]
    [InlineData("goal counter", false)]
    [InlineData("goal description", true)]
    public void TheWatchHoldsEveryOtherCountToItsWhole(string shownOn, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        var row = new GoalRow(700);
        // Only the "goal description" row writes 7/5 into the description; the others keep a hole
        // there for the 5.
        row.Describe(Icons.Coin, "Serve", shownOn == "goal description" ? "7/5 served" : "Serve [VALUE]", 5);
        // The counter passes its whole only in its own row, at 7 of 5. Elsewhere it stays at 1 of
        // 5, so a fault in the description's row can come only from the description.
        row.ShowProgress(shownOn == "goal counter" ? 7 : 1, 5, canCollect: false);
        // The level's score is the same label as the plain one but for its name, which is what
        // excuses it. The goal row is added only for the two goal cases.
        Map.Add(
            shownOn switch
            {
                "label" => new Label("7/5", 300),
                "level score" => new Label("7/5", 300) { Name = LevelScore.Name },
                _ => row,
            }
        );
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any(fault => fault.Contains("past its bound")));
    }

    /// <summary>
    /// A minus counts as a sign at the start of the text or after a lone "x". Between digits, as in
    /// "1-3", or after a word, even one ending in x as "Mix" does, it is a hyphen.
    /// </summary>
    [Theory]
    [InlineData("x-3", true)]
    [InlineData("-5", true)]
    [InlineData("x3", false)]
    [InlineData("1-3", false)]
    [InlineData("Mix-3", false)]
    public void TheWatchSeesACountBelowZero(string text, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        Map.Add(new Label(text, 300));
        Assert.Equal(isAFault, ScreenWatch.FaultsOf(game.Wait(0.1)).Any(fault => fault.Contains("below zero")));
    }

    /// <summary>A step is held to its table, as a day to the calendar's week and a stop to the event's levels.</summary>
    [Theory]
    [InlineData("calendar day", 6, false)]
    [InlineData("calendar day", 7, true)]
    [InlineData("event stop", 1, false)]
    [InlineData("event stop", 0, true)]
    [InlineData("event stop past the levels", 1, true)]
    public void TheWatchHoldsAStepToItsTable(string shownOn, int step, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        // Days count from zero, so 6 is the week's seventh and 7 is the first past it.
        if (shownOn == "calendar day")
            Map.Add(new ItemDailyReward(step, () => { }));
        else
        {
            var stop = new EventStop();
            // Stops count from one, so 0 is already outside. In the row past the levels, the step
            // is added to the most levels an event has, and 1 gives the first number beyond them.
            stop.Show(shownOn == "event stop" ? step : LevelTables.MostEventLevels() + step, StopState.Open);
            Map.Add(stop);
        }
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("shows a step past"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A count that a part shows by more than a text of "n/m" is held to the table it counts among: a level's hats to
    /// its sub-levels, an upgrade's stars to the rows of its table and its lit stars to its level, a member's level to
    /// the levels there are, and the court's tokens to its levels.
    /// </summary>
    [Theory]
    [InlineData("hats", false)]
    [InlineData("hats", true)]
    [InlineData("upgrade stars", false)]
    [InlineData("upgrade stars", true)]
    [InlineData("upgrade stars lit", true)]
    [InlineData("upgrade stars dimmed", true)]
    [InlineData("member level", false)]
    [InlineData("member level", true)]
    [InlineData("court tokens", false)]
    [InlineData("court tokens", true)]
    public void TheWatchHoldsACountThatAPartShowsToItsTable(string shown, bool isPast)
    {
        using var game = GameShowing(shown);
        // Added to the counts written as text below. The hats and stars are spoiled by changing
        // pictures instead, and their sound rows leave the part as the game built it.
        var past = isPast ? 1 : 0;
        switch (shown)
        {
            case "hats":
                var panel = new WinPanel(new WinRewards(GameManager.instance, 0, 0, 0), Button.Green("ok", () => { }));
                GameManager.instance.Add(panel);
                if (isPast)
                    panel.Hats.Add(new Picture("icons/wallet/hat-gold", 84));
                break;
            case "upgrade stars":
                if (isPast)
                    UpgradeControl.instance.itemUpgrades[0].Stars.Add(new Picture("icons/wallet/star", 22));
                break;
            // Lighting the first unlit star shows one more than the upgrade's level. The next case
            // dims a lit one and shows one fewer, which is a fault too, though the number of stars
            // stays right.
            case "upgrade stars lit":
                StarOf(UpgradeControl.instance.itemUpgrades[0], isLit: false).ArtName = ItemUpgrade.LitStar;
                break;
            case "upgrade stars dimmed":
                StarOf(UpgradeControl.instance.itemUpgrades[0], isLit: true).ArtName = "icons/wallet/star-empty";
                break;
            case "member level":
                var row = new MemberObjInPreviewG(new MemberInfoPreview { level = 5 }, 0, isLeader: false);
                // The label is overwritten after the row is built, so the level of 5 given above
                // is not what is shown. Single also fails the test if the part ever holds more
                // than one label.
                row.LevelShown.Descendants().OfType<Label>().Single().Text = $"{LevelTables.AllLevels + past}";
                Map.Add(row);
                break;
            default:
                var slider = game.Shown<SliderEventFoodCourtControl>().First();
                // The bound is the levels of all the court's restaurants together, so one token
                // more than that product is past it.
                var levels = DataFoodCourtEvent.Restaurants * RestInfoFoodCourt.Levels;
                slider.Counter.Descendants().OfType<Label>().Single().Text = $"{levels + past}";
                break;
        }
        var faults = ScreenWatch.FaultsOf(game.Wait(0.1)).Where(fault => fault.Contains("where its table"));
        Assert.Equal(isPast, faults.Any());
    }

    /// <summary>
    /// The card's first star that is lit, or that is not: one shows its level, and the other lies past it.
    /// </summary>
    static Picture StarOf(ItemUpgrade card, bool isLit) =>
        card.Stars.Children.OfType<Picture>().First(star => (star.ArtName == ItemUpgrade.LitStar) == isLit);

    /// <summary>
    /// Opens the scene where the row's part lives: a level for the hats, the upgrade screen for the
    /// stars, the court for its tokens. A label without an arm lands on the map, as "member level"
    /// does, so a new part from another scene needs an arm here.
    /// </summary>
    static TestGame GameShowing(string shown) =>
        shown switch
        {
            "hats" => TestGame.InLevel(3).Wait(1),
            "upgrade stars" or "upgrade stars lit" or "upgrade stars dimmed" => new TestGame()
                .Progress(level: 9)
                .Settled()
                .Enter(SceneName.Upgrade(1, 0))
                .Wait(1),
            "court tokens" => new TestGame()
                .WithMapEvent(MapEvent.FoodCourt)
                .Progress(22)
                .Settled()
                .Enter(SceneName.FoodCourt)
                .Wait(1),
            _ => TestGame.OnMap(level: 3).Wait(1),
        };

    /// <summary>
    /// Read afresh at each use, so it gives the map of the game the test has just opened and not
    /// one kept from an earlier test.
    /// </summary>
    static SelectLevelControl Map => SelectLevelControl.instance;
}
