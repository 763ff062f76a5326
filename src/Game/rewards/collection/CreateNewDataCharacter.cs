namespace Brindlow.Game;

/// <summary>Builds the collection record at the first start, and fits it to the definitions at every later one.</summary>
public sealed class CreateNewDataCharacter(IReadOnlyList<BaseCharacter> baseCharacters)
{
    public CreateNewDataCharacter()
        : this(CustomerCatalogue.Current.baseCharacters) { }

    static Store Store => App.Current.Store;

    public void CallAgain()
    {
        var record = Store.TryLoad<StructCharacter>(StoreKey.Collection);
        if (record is { structCharacterChills.Count: 0 })
            Engine.Store.LogRepair(StoreKey.Collection, "held no customers, which are listed afresh");
        if (record is null || record.structCharacterChills.Count == 0)
            ListedAfresh(record ?? new()).Save();
        else if (Repair(record))
            record.Save();
    }

    /// <summary>The record with its customers listed as the first start lists them, and the rest of it kept.</summary>
    /// <remarks>The fragments beside the list are the player's own, spent as coins are.</remarks>
    StructCharacter ListedAfresh(StructCharacter record)
    {
        record.structCharacterChills = [.. baseCharacters.Select(FirstEntry)];
        Repair(record);
        return record;
    }

    static StructCharacterChill FirstEntry(BaseCharacter customer)
    {
        if (CustomerCatalogue.Starting.Contains(customer.id))
            return new StructCharacterChill { idCharacter = customer.id, isUnlock = true };
        var wasUnlocked =
            customer.id != CustomerCatalogue.TutorialCustomer
            && Store.Load<DataCustomer>(DataCustomer.KeyOf(customer.id)).isUnlock;
        return NewEntry(customer, wasUnlocked);
    }

    /// <summary>
    /// The entry of a customer that the record lacks: a first customer open, as the first start made it, with no
    /// sticker; any other locked, as a customer added later joins.
    /// </summary>
    static StructCharacterChill LostEntry(BaseCharacter customer)
    {
        var entry = NewEntry(customer, isUnlock: false);
        entry.isUnlock = CustomerCatalogue.Starting.Contains(customer.id);
        return entry;
    }

    static StructCharacterChill NewEntry(BaseCharacter customer, bool isUnlock) =>
        new()
        {
            idCharacter = customer.id,
            isUnlock = isUnlock,
            listUnlock = Repeated(isUnlock ? 1 : 0, customer.structItemCharacters.Length),
            listUnlockNew = Repeated(0, customer.structItemCharacters.Length),
        };

    /// <summary>
    /// Fits the flags to the customer's stickers. A flag's place is its sticker, so the surplus goes from the end, past
    /// the last sticker, and a sticker the list lacks is not owned. A set flag past the last sticker stays with those
    /// before it: an update may have left its sticker out, and the next one bring it back.
    /// </summary>
    /// <returns>Whether anything changed.</returns>
    static bool Resize(StructCharacterChill entry, int stickers)
    {
        var kept = Math.Max(stickers, entry.listUnlock.FindLastIndex(owned => owned != 0) + 1);
        var surplus = entry.listUnlock.Count - kept;
        if (surplus > 0)
            entry.listUnlock.RemoveRange(kept, surplus);
        else
            entry.listUnlock.AddRange(Repeated(0, -surplus));
        if (entry.listUnlockNew.Count >= stickers)
            return surplus != 0;
        entry.listUnlockNew = Repeated(0, stickers);
        return true;
    }

    static List<int> Repeated(int value, int count) => [.. Enumerable.Repeat(value, count)];

    bool Repair(StructCharacter record)
    {
        var fragments = record.countJiggsaw;
        record.countJiggsaw = Repairs.Clamp(StoreKey.Collection, "fragments", fragments, 0, int.MaxValue);
        var isReshaped = Reshape(record);
        if (isReshaped && App.Current.Store.GetString(StoreKey.Collection) != "")
            Engine.Store.LogRepair(
                StoreKey.Collection,
                "held customers out of step with the collection's, which are brought in line"
            );
        return isReshaped || record.countJiggsaw != fragments;
    }

    /// <summary>
    /// The screens read a customer's first entry, so each repeat is merged into it. Each copy holds what the player won,
    /// and its fields are flags, which cannot add up: a sticker is owned or new, and the customer open, where either
    /// copy says so.
    /// </summary>
    /// <returns>Whether any customer was repeated.</returns>
    static bool MergeRepeats(StructCharacter record)
    {
        var repeated = record
            .structCharacterChills.GroupBy(entry => entry.idCharacter)
            .Where(copies => copies.Count() > 1)
            .ToList();
        foreach (var copies in repeated)
        {
            var first = copies.First();
            foreach (var repeat in copies.Skip(1))
            {
                MergeInto(first, repeat);
                record.structCharacterChills.Remove(repeat);
            }
        }
        return repeated.Count > 0;
    }

    static void MergeInto(StructCharacterChill entry, StructCharacterChill repeat)
    {
        entry.isUnlock |= repeat.isUnlock;
        entry.listUnlock = EitherSet(entry.listUnlock, repeat.listUnlock);
        entry.listUnlockNew = EitherSet(entry.listUnlockNew, repeat.listUnlockNew);
    }

    /// <summary>Place by place, 1 where either list's flag is set, as long as the longer list.</summary>
    static List<int> EitherSet(List<int> flags, List<int> others) =>
        [
            .. Enumerable
                .Range(0, Math.Max(flags.Count, others.Count))
                .Select(place => IsSet(flags, place) || IsSet(others, place) ? 1 : 0),
        ];

    static bool IsSet(List<int> flags, int place) => flags.ElementAtOrDefault(place) != 0;

    /// <summary>Leaves out the entries that cannot be read, and gives each customer one entry with all its stickers.</summary>
    bool Reshape(StructCharacter record)
    {
        var changed = record.structCharacterChills.RemoveAll(entry => entry is null) > 0;
        changed |= MergeRepeats(record);
        foreach (var customer in baseCharacters)
        {
            if (record.Find(customer.id) is { } entry)
            {
                changed |= Resize(entry, customer.structItemCharacters.Length);
                continue;
            }
            record.structCharacterChills.Add(LostEntry(customer));
            changed = true;
        }
        return changed;
    }
}
