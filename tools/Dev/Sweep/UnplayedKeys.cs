namespace Brindlow.Dev;

/// <summary>
/// Keys that the game reads but that the played saves' play never writes: the sound switch, the guild, boosters never
/// bought. A save is given what a player who had got there would hold, so that the sweep spoils them too.
/// </summary>
public static class UnplayedKeys
{
    static readonly (string Key, Func<TestGame, object> Value)[] values =
    [
        (StoreKey.Candy, _ => 2),
        (StoreKey.Cupcakes, _ => 3),
        .. Enumerable.Range(0, Booster.Count).Select(booster => (StoreKey.BoosterCount(booster), Fixed(1))),
        (StoreKey.RemoveAds, _ => 0),
        (StoreKey.SoundOff, _ => 0),
        (StoreKey.UserIcon, _ => 2),
        (StoreKey.AvatarSlot, _ => 2),
        (StoreKey.GuildName, _ => ""),
        (StoreKey.GuildIcon, _ => 0),
        (StoreKey.StreamToken, _ => ""),
        (StoreKey.CupcakesReadyTime, game => Store.FormatDate(App.Current.Clock.UtcNow.AddHours(2))),
        (StoreKey.CupcakeHouseLevel, _ => 1),
        (StoreKey.FreeBoxes, _ => StickerBoxOffer.FreeBoxesLeft),
        (StoreKey.LikedPage, _ => 0),
        (StoreKey.GaveFeedback, _ => 0),
        (StoreKey.StickerTutorialDone, _ => 1),
    ];

    /// <summary>Writes the keys that the save lacks, and the records of the level events it has not run.</summary>
    public static void Fill(TestGame game)
    {
        foreach (var (key, value) in values.Where(each => !game.Store.HasKey(each.Key)))
            PlayedSave.Put(game.Store, key, value(game));
        DataEventGameSpin.Load().Save();
        DataEventGameViziDelight.Load().Save();
    }

    static Func<TestGame, object> Fixed(int value) => _ => value;
}
