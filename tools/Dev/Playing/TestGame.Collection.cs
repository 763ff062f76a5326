namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Changes the stored collection of a game that has started.</summary>
    public TestGame ChangeCollection(Action<StructCharacter> change)
    {
        App.MakeCurrent();
        var record = StructCharacter.Load();
        change(record);
        record.Save();
        return this;
    }

    /// <summary>Lets the player own exactly the first stickers of a customer.</summary>
    public TestGame GiveStickers(string id, int count, bool unlocked = false) =>
        ChangeCollection(record =>
        {
            var entry = record.Find(id) ?? throw new PlayException($"There is no customer \"{id}\".");
            entry.listUnlock = [.. entry.listUnlock.Select((_, index) => index < count ? 1 : 0)];
            entry.isUnlock = unlocked;
        });
}
