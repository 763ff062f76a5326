namespace Brindlow.Game;

/// <summary>A customer's definition together with the player's state of that customer.</summary>
public sealed record CollectedCustomer(BaseCharacter Definition, StructCharacterChill Entry, StructCharacter Record)
{
    public StructItemCharacter[] Stickers => Definition.structItemCharacters;

    /// <summary>The page is full, and its gift waits to be opened.</summary>
    public bool IsReady => Definition.IsReachable && !Entry.isUnlock && Entry.OwnsAllOf(Definition);

    /// <summary>The selection tab lets the player choose or dismiss the customer.</summary>
    public bool CanChoose => Definition.IsReachable && Entry.isUnlock;

    public bool CanBuyAny => Enumerable.Range(0, Stickers.Length).Any(CanBuy);

    /// <summary>The customers who have an entry in the record, in the collection's order.</summary>
    public static IEnumerable<CollectedCustomer> AllOf(StructCharacter record) =>
        from definition in CustomerCatalogue.Current.Sorted
        let entry = record.Find(definition.id)
        where entry is not null
        select new CollectedCustomer(definition, entry, record);

    public bool CanBuy(int sticker) => !Entry.Owns(sticker) && Record.countJiggsaw >= Stickers[sticker].Price;

    public void Buy(int sticker)
    {
        Entry.listUnlock[sticker] = 1;
        Record.countJiggsaw -= Stickers[sticker].Price;
        Record.Save();
        if (Entry.OwnsAllOf(Definition))
            CollectionLog.Did(Feature_CUSTOMERS_SHOP_NEW.ACTION_NAME._character_really_unlock, Definition);
    }

    public void Unlock()
    {
        UnlockAvatar();
        Entry.isUnlock = true;
        Record.Save();
        CollectionLog.Did(Feature_CUSTOMERS_SHOP_NEW.ACTION_NAME._unlock_character, Definition);
    }

    public void UnlockAvatar() => App.Current.Store.SetInt(StoreKey.AvatarUnlocked(Definition.indexAvatar), 1);

    public void ShowProgress(ProgressBar bar)
    {
        var owned = Entry.OwnedOf(Definition);
        bar.Value = (float)owned / Math.Max(1, Stickers.Length);
        bar.Caption.Text = $"{owned}/{Stickers.Length}";
    }
}
