using System.Text.Json.Nodes;

namespace Brindlow.Dev;

public sealed partial class IndexedTables
{
    /// <summary>
    /// A value outside its table that the game keeps, as a state of its own or read safely wherever it is read, so that
    /// the walk leaves it as it found it.
    /// </summary>
    /// <param name="rows">The rows of the table, one past which is the first index at which nothing stands.</param>
    bool IsKeptOutside(string key, string member, JsonNode? record, int value, int rows) =>
        (key, member) switch
        {
            // Another world's progress and upgrades are read as that world is entered, which repairs them, logged once.
            _ when IsOfAnotherWorld(key) => true,
            // One past a world's last level is every level won.
            (_, "levelUnlock") when IsAWorldsProgress(key) => value == rows,
            // No level of the quest to play.
            (_, "curLevel") => value == DataLevelControl.NoLevel,
            // A bound on the levels after which the map opens the next by itself: any number is one.
            ("level_call_next", _) => true,
            // A range without an extra level.
            (_, "levelExtra") => value == ListLevelExtra.None,
            (StoreKey.LevelEvent, "typeEvent") => value == LevelEvent.None,
            // The served event, kept as it is served: one that names no kind of event is read as no event.
            ("data_consecutive_event_sever_new", "typeEvent") => true,
            (_, "typeEvent") => value == MapEvent.None,
            // Read only to tell what a purchase makes the player, which writes one of the types.
            ("typeuser", _) => true,
            // A picture past the fixed ones is the high one.
            (StoreKey.UserIcon, _) => true,
            // Read nowhere; the next sale writes it anew.
            (DataOfferGemInGetmoreGem.Key, "indexOffer") => true,
            // Read as the second chef wherever it is not the first, and picked again with the next pack.
            (DataPackCustomize.StoreName, "idCharacter") => true,
            // Read only as the next pack is drawn, which leaves out a pool that is none.
            (DataPackDaily.StoreName, "listTypePack") => true,
            // Named in the pack's title alone, which leaves out a restaurant that the world lacks.
            (DataPackNewRes.StoreName, "indexWorld" or "indexRes") => true,
            // A slot past the round reads as the round done, and the next day's record starts afresh.
            ("datashowadsgem", "indexShow") => true,
            // Read only to be carried into the record that replaces it, where a chef past the two is the second.
            (DataCustomize.Key, "IndexCharacter") => true,
            // A piece owned that the wardrobe lacks is kept for its return with an update; no shelf shows it.
            (DataCustomize2.Key, _) when IsAnOwnedList(record) => value >= 0,
            _ => false,
        };

    static bool IsAnOwnedList(JsonNode? holder) =>
        holder?.Parent is JsonObject && holder.GetPropertyName() is "listUnlockCustomize" or "listUnlockRoom";

    bool IsOfAnotherWorld(string key) =>
        worlds
            .Value.Where(world => world != Current)
            .Any(world =>
                key == DataLevelSaveString.KeyOf(world.dataName)
                || Enumerable
                    .Range(0, world.baseUpgrade.Length)
                    .Any(restaurant => key == DataUpgradeString.KeyOf(restaurant, world.dataName))
            );

    static bool IsAWorldsProgress(string key) =>
        key.StartsWith(DataLevelSaveString.KeyOf(""), StringComparison.Ordinal);
}
