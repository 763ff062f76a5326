/*
 * Checks what the player sees and stores as a profile: name, avatar, customer icons, and the
 * rewards and hearts popups reached from the map. The name rules are called directly, while the
 * other tests start a TestGame, act on it by taps or stored values, then read back the shown
 * controls, the store and the repair log. Store values are set before the launch or control that
 * must read them, since the tests are about how a stored value is taken up.
 */
namespace Brindlow.Game.Tests;

public class ProfileTests
{
    /// <summary>
    /// Surrounding spaces count towards the length: " ab " passes with four characters where "ab"
    /// fails with two. Length alone is not enough, as four spaces or three invisible characters are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData(" ab ", true)]
    [InlineData("Classy Cocktail", true)]
    [InlineData("ab", false)]
    [InlineData("    ", false)]
    [InlineData("\u200B\u200B\u200B", false)]
    [InlineData("\u3164\u3164\u3164", false)]
    [InlineData("\u2800\u2800\u2800", false)]
    [InlineData(" BRINDLOW ", false)]
    [InlineData("talvik", false)]
    [InlineData("Big Ass", false)]
    [InlineData("cheap-gems.com", false)]
    public void NameRules(string name, bool isAllowed) => Assert.Equal(isAllowed, NameForm.IsAllowed(name));

    /// <summary>
    /// One visible character is enough to make a name show something, as in U+200F followed by a
    /// Hebrew letter. The Arabic and Syriac signs such as U+0600 are format characters by Unicode
    /// category yet are drawn, so that category alone cannot decide. U+110BD and U+E0100 take two
    /// chars each, so they must be judged as whole code points.
    /// </summary>
    [Theory]
    [InlineData("\U0001F600", false)]
    [InlineData("e\u0301", false)]
    [InlineData("\u05E9\u05DC\u05D5\u05DD", false)]
    [InlineData("\u200F\u05E9", false)]
    [InlineData("\u0600\u0601\u0602", false)]
    [InlineData("\u06DD\u070F\u08E2", false)]
    [InlineData("\U000110BD", false)]
    [InlineData(" \t\u00A0", true)]
    [InlineData("\u200B\u200D\u2060", true)]
    [InlineData("\u3164\u3164\u3164", true)]
    [InlineData("\uFFA0", true)]
    [InlineData("\u115F\u1160\u115F", true)]
    [InlineData("\u2800\u2800\u2800", true)]
    [InlineData("\uFE0F\uFE0F\uFE0F", true)]
    [InlineData("\u034F\u034F\u034F", true)]
    [InlineData("\u180B\u00AD\U000E0100", true)]
    public void WhetherANameShowsNothing(string name, bool showsNothing) =>
        Assert.Equal(showsNothing, NameForm.ShowsNothing(name));

    /// <summary>An older save or the server may hold such a name; it reads as none, so the player may choose one.</summary>
    [Theory]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("   ")]
    public void AStoredNameThatShowsNothingIsNoneAndMayBeChosen(string stored)
    {
        using var game = new TestGame().Progress(20).Settled().Called(stored).EnterMap();

        // The query is lazy: it reads the labels when the assertion below walks it, before the
        // game is waited on.
        var labels = SelectLevelControl.instance.hud.Profile.Descendants().OfType<Label>().Select(label => label.Text);
        Assert.Contains(Languagemanager.Get("unnamed_chef"), labels);
        Assert.True(game.Wait(1).CanTap("player name"));
        Assert.Equal("", game.Store.GetString(StoreKey.UserName));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.UserName);
    }

    [Fact]
    public void TheMapAsksANamelessPlayerForANameOnceAndLeavesNoBackEntry()
    {
        using var game = new TestGame().Progress(20).Settled().Called("").EnterMap();

        // The line break submits "Jo", which is refused as too short. The field keeps its text, so
        // typing "e" next makes "Joe".
        Assert.True(game.Tap("player name").Type("Jo\n").ShowsText("Your name wrong!"));
        game.Type("e").Tap("name_save").Wait(1);
        Assert.Equal("Joe", game.Store.GetString("user_name"));

        // Whatever greets the player next is closed first, and then the back key is the map's again.
        game.WaitUntil(() => game.Back().Wait(0.6).Shows<QuitControl>(), patience: 0.1).Back();
        game.Tap("profile").WaitFor("name_save");
        Assert.False(game.CanTap("player name"));
    }

    [Fact]
    public void AvatarsAreDrawnOncePerLookAndNeverFromAnothersLayers()
    {
        using var game = new TestGame().Start();
        var avatars = AvatarManger.instance;
        var plain = avatars.GetAvatar("");
        var glasses = avatars.GetAvatar("""{"GlassNone":2}""");

        // The second text differs only by a NoneHair that changes nothing drawn, so the same
        // snapshot must come back: sharing goes by the look, not by the text.
        Assert.Same(glasses, avatars.GetAvatar("""{"GlassNone":2,"NoneHair":7}"""));
        Assert.NotEqual(Strokes(plain), Strokes(glasses));
        // An index of -1 draws as the plain avatar does. Only the strokes are compared here,
        // whereas unreadable text and an index far out of range must give the very same snapshot.
        Assert.Equal(Strokes(plain), Strokes(avatars.GetAvatar("""{"GlassNone":-1}""")));
        Assert.All(["junk", """{"HairNone":9999}"""], text => Assert.Same(plain, avatars.GetAvatar(text)));
        Assert.All([-3, 12], number => Assert.Equal("icons/guilds/crest-0", AvatarControl.GetAvatarGuild(number)));
    }

    /// <summary>
    /// An avatar record that names neither chef shows the male chef, as any chef but the first does; it is stored so at
    /// the start, logged once, so that the server and the other players are sent the chef the player sees.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(2, 1)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void AnAvatarThatNamesNoChefIsStoredAsTheChefItShows(int stored, int chef)
    {
        using var game = new TestGame().Progress(3).Settled();
        game.Store.SetString(StoreKey.Avatar, Json.Write(new StructDataAvatar { indexChar = stored, GlassNone = 2 }));

        // The second launch reads what the first one stored, so a repair that did not last would
        // be logged again.
        game.Start().Restart();

        var avatar = Json.TryRead<StructDataAvatar>(game.Store.GetString(StoreKey.Avatar));
        // GlassNone must still be 2, which shows that the repair changes the chef and keeps the
        // rest of the record.
        Assert.Equal((chef, 2), (avatar?.indexChar, avatar?.GlassNone));
        Assert.Equal(stored == chef ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.Avatar));
        Assert.Empty(game.Log.RepairsAgain);
    }

    /// <summary>The profile editor reads the icon flag that the collection writes, and still the one of earlier saves.</summary>
    [Theory]
    [InlineData("unlockavatar", false, true)]
    [InlineData("unlockavatarcustomer", false, true)]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    public void ACustomersProfileIconShowsOnceTheCollectionUnlockedIt(string flag, bool isUnlocked, bool shows)
    {
        using var game = new TestGame().Start();
        var tobbin = CustomerCatalogue.Current.Sorted.Single(customer => customer.id == "tobbin");
        if (flag != "")
            game.Store.SetInt($"{flag}{tobbin.indexAvatar}", 1);
        var icon = new IconInEditProfile(tobbin);

        icon.Init([new StructCharacterChill { idCharacter = "tobbin", isUnlock = isUnlocked }]);

        var portrait = icon.Descendants().OfType<Picture>().Any(picture => picture.ArtName == tobbin.Portrait);
        Assert.Equal((shows, shows), (icon.isunlock, portrait));
        // Whichever way the icon was unlocked, the unlockavatar flag ends at 1, even where only
        // the older flag or the collection's entry said so. A locked icon leaves it at 0.
        Assert.Equal(shows ? 1 : 0, game.Store.GetInt($"unlockavatar{tobbin.indexAvatar}"));
    }

    [Theory]
    [InlineData("page", "liek_fb_button", 60)]
    [InlineData("feedback", "feedback_button", 65)]
    public void ThePagePaysOnceForEachFace(string opener, string button, int gems)
    {
        using var game = TestGame.OnMap(level: 8).Tap(opener).Tap(button).Wait(2).Tap("collect").Wait(4);

        // The whole balance is compared, so the reward must be the only gems the player holds.
        Assert.Equal(gems, Wallet.Gems);
        Assert.Single(game.StandIns.Device.OpenedLinks);
        // The opener has left the map, so the reward cannot be reached from it a second time.
        Assert.DoesNotContain(game.Shown<MapButton>(), shown => shown.Name == opener);
    }

    [Fact]
    public void TheHeartsPopupLeadsToTheInboxOnlyOnTheMap()
    {
        using var game = TestGame.OnMap(level: 8);
        SceneController.Current.OpenGetMoreHeart("test");
        Assert.True(game.Tap("Hearts inbox").Wait(0.5).Shows<RequestAcceptUI>());

        game.EnterLevel(8);
        // The popup is opened directly here, so the missing inbox button is due to being in a
        // level and not to the popup being closed.
        SceneController.Current.PopupOf<GetmoreHeart>().Open("test");
        Assert.DoesNotContain(game.Shown<Button>(), shown => shown.Name == "Hearts inbox");
    }

    /// <summary>
    /// Replays a snapshot onto a canvas that notes what is drawn, so that two separate snapshots
    /// can be compared by their drawing.
    /// </summary>
    static List<string> Strokes(Snapshot snapshot)
    {
        var canvas = new ArtNotes();
        snapshot.Replay(canvas);
        return canvas.Drawn;
    }
}
