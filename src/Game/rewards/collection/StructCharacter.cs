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

    /// <summary>
    /// For each sticker, 1 if it is owned. A flag past the customer's stickers is of one that an update left out, and
    /// is kept for the table that holds it again.
    /// </summary>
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

    /// <summary>The flags set, of the stickers there are and of any kept for their return.</summary>
    [JsonIgnore]
    public int OwnedCount => listUnlock.Count(owned => owned != 0);

    /// <summary>How many of the customer's stickers are owned; with no customer, of the stickers in the list.</summary>
    public int OwnedOf(BaseCharacter? customer) => FlagsOf(customer).Count(owned => owned != 0);

    /// <summary>Whether each of the customer's stickers is owned; with no customer, each in the list.</summary>
    public bool OwnsAllOf(BaseCharacter? customer) => !FlagsOf(customer).Contains(0);

    IEnumerable<int> FlagsOf(BaseCharacter? customer) =>
        customer is null ? listUnlock : listUnlock.Take(customer.structItemCharacters.Length);

    public bool Owns(int sticker) => listUnlock[sticker] != 0;
}
