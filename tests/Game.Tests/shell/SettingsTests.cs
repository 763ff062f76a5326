/*
 * Drives the settings popup and the developer panel inside it by taps and typed text, then checks
 * the store, the language and the loading screen. InSettings starts a game at level 4 and opens
 * the popup; InDeveloperPanel builds on it and stops with the phrase field tapped, so a test goes
 * on by typing. Input ends with a line break where it has to be submitted.
 */
namespace Brindlow.Game.Tests;

public class SettingsTests
{
    const string Phrase = "opensesame";

    [Fact]
    public void SoundStaysOffAfterARestart()
    {
        using var game = InSettings().Tap("sound_on").Restart();
        Assert.Equal(0, game.App.Audio.Volume);
    }

    [Fact]
    public void ALanguageAppliesOnlyWhenConfirmed()
    {
        using var game = InSettings().Tap("language").Tap("French").Back().Wait(0.5);
        Assert.Equal("English", CustomLocalization.language);
        // Confirming stores the language and also starts loading a scene, whereas Back above left
        // English in place.
        game.Tap("language").Wait(0.5).Tap("Korean").Tap("ok");
        Assert.Equal(("Korean", "SLMAP0"), (game.Store.GetString("Language"), LoadingControl.instance.nameScenes));
    }

    [Theory]
    [InlineData("Klingon")]
    [InlineData("}nonsense[")]
    public void AStoredLanguageThatNamesNoneGivesWayToEnglish(string stored)
    {
        using var game = InSettings(store =>
        {
            store.SetInt("defaultlanguage", 1);
            store.SetString(CustomLocalization.LanguageKey, stored);
        });
        // Besides showing English text, the game overwrites the stored name, so the bad value does
        // not come back.
        Assert.Equal(("Play ", "English"), (Languagemanager.Get("play"), game.Store.GetString("Language")));
        game.Tap("language").Wait(0.5).Tap("French").Tap("ok");
        Assert.Equal("Jouer ", Languagemanager.Get("play"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData(Phrase, "opensesam")]
    public void TheDeveloperPanelStaysLockedWithoutItsPhrase(string phrase, string typed)
    {
        using var game = InDeveloperPanel(phrase).Type(typed + "\n");
        Assert.False(game.CanTap("Unlock"));
    }

    [Theory]
    [InlineData("level to unlock", "999", "Unlock")]
    [InlineData("level to upgrade", "x", "Upgrade")]
    [InlineData("level to play", "9-4", "Play")]
    [InlineData("segment", "77", "Set segment")]
    public void BadInputChangesNothing(string field, string typed, string button)
    {
        using var game = InDeveloperPanel(Phrase).Type(Phrase + "\n");
        // ToDictionary takes a copy; comparing the live values with themselves would prove
        // nothing.
        var before = game.Store.Values.ToDictionary();
        game.Tap(field).Type(typed).Tap(button);
        Assert.Equal(before, game.Store.Values);
        Assert.False(LoadingControl.instance.CheckActtive());
    }

    [Fact]
    public void UnlockJumpsTheProgress()
    {
        using var game = InDeveloperPanel(Phrase).Type(Phrase + "\n").Tap("level to unlock").Type("20").Tap("Unlock");
        var saved = DataLevelControl.instance.StoredProgress("");
        Assert.Equal((20, 20, DataLevel.Open), (saved.levelUnlock, saved.curKey, saved.saveMap[20].indexChil));
        Assert.Equal((20, 100000), (game.Store.GetInt("maxlevel"), Wallet.Coins));
    }

    static TestGame InSettings(Action<Store>? prepare = null)
    {
        var game = new TestGame().Progress(level: 4);
        // The store is filled before the scene is entered, so that start-up already reads the
        // prepared values.
        prepare?.Invoke(game.Store);
        game.Enter(SceneName.SecondStart);
        SceneController.Current.PopupOf<SettingControl>().Init();
        return game.Wait(0.5);
    }

    static TestGame InDeveloperPanel(string phrase)
    {
        var game = InSettings();
        OperatorSettings.Current.DeveloperPhrase = phrase;
        // Eleven taps on the player id bring up the panel.
        for (var taps = 0; taps < 11; taps++)
            game.Tap("player id");
        return game.Wait(0.5).Tap("phrase");
    }
}
