using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The player's collection. Whoever changes it loads it first and stores it whole.</summary>
public sealed class StructCharacter
{
    public List<StructCharacterChill> structCharacterChills = [];

    /// <summary>The player's sticker fragments.</summary>
    public int countJiggsaw;

    public static StructCharacter Load() => App.Current.Store.Load<StructCharacter>(StoreKey.Collection);

    public void Save() => App.Current.Store.Save(StoreKey.Collection, this);

    public StructCharacterChill? Find(string id) => structCharacterChills.Find(entry => entry.idCharacter == id);
}

/// <summary>The player's state of one customer.</summary>
public sealed class StructCharacterChill
{
    public string idCharacter = "";
    public bool isUnlock;

    /// <summary>For each sticker, 1 if it is owned.</summary>
    /// <remarks>Read by place, as a flag's place is its sticker: one that cannot be read is not owned.</remarks>
    [PairedByPlace]
    public List<int> listUnlock = [];

    /// <summary>For each sticker, 1 if it was drawn and has not been looked at.</summary>
    /// <remarks>Read by place, as the stickers are: one that cannot be read is not new.</remarks>
    [PairedByPlace]
    [AllowNull]
    public List<int> listUnlockNew
    {
        get;
        set => field = value ?? [];
    } = [];

    [JsonIgnore]
    public int OwnedCount => listUnlock.Count(owned => owned != 0);

    [JsonIgnore]
    public bool OwnsAll => !listUnlock.Contains(0);

    public bool Owns(int sticker) => listUnlock[sticker] != 0;
}
