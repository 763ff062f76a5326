namespace Brindlow.Game;

/// <summary>Decides which stickers a box holds. It reads the record, and does not change it.</summary>
public sealed class StickerDraw(IEnumerable<BaseCharacter> customers, StructCharacter record, int maxLevel)
{
    public const int BoxSize = 5;

    /// <summary>Counts the boxes since the last guaranteed sticker of the top quality.</summary>
    public const string BoxCountKey = "openbox";

    const int BoxesPerGuarantee = 5;

    /// <summary>The chance of each quality's duplicates. Its missing stickers weigh twice as much.</summary>
    static readonly int[] weights = [8, 7, 4, 1];

    static App App => App.Current;

    /// <summary>Up to five different stickers; none when there is nobody to collect.</summary>
    public List<StructItemCharacterOpen> OpenBox()
    {
        var tutorial = customers.FirstOrDefault(customer => customer.id == CustomerCatalogue.TutorialCustomer);
        var isTutorial =
            record.Find(CustomerCatalogue.TutorialCustomer) is { isUnlock: false } entry && !entry.OwnsAllOf(tutorial);
        var candidates = Candidates(isTutorial).ToList();
        var box = new List<StructItemCharacterOpen>();
        while (candidates.Count > 0 && box.Count < BoxSize)
        {
            var guaranteed = box.Count == 0 && CountBox() ? candidates.FindAll(IsTopQuality) : [];
            var pool =
                guaranteed.Count > 0 ? MissingFirst(guaranteed)
                : isTutorial ? MissingFirst(candidates)
                : candidates;
            box.Add(Pick(pool));
            candidates.Remove(box[^1]);
        }
        return box;
    }

    static bool IsTopQuality(StructItemCharacterOpen sticker) => sticker.Quality == StructItemCharacter.TopQuality;

    /// <returns>Whether this box is the one with the guarantee.</returns>
    static bool CountBox()
    {
        if (App.Store.AddInt(BoxCountKey, 1) < BoxesPerGuarantee)
            return false;
        App.Store.SetInt(BoxCountKey, 0);
        return true;
    }

    static List<StructItemCharacterOpen> MissingFirst(List<StructItemCharacterOpen> stickers) =>
        stickers.FindAll(sticker => !sticker.isJiggsaw) is { Count: > 0 } missing ? missing : stickers;

    /// <summary>The weight belongs to a kind of sticker as a whole, however many of that kind there are.</summary>
    static StructItemCharacterOpen Pick(List<StructItemCharacterOpen> pool)
    {
        var bag = pool.GroupBy(sticker => (sticker.Quality, sticker.isJiggsaw))
            .SelectMany(kind => Enumerable.Repeat(kind, weights[kind.Key.Quality] * (kind.Key.isJiggsaw ? 1 : 2)))
            .ToList();
        var drawn = bag[App.Random.Next(bag.Count)].ToList();
        return drawn[App.Random.Next(drawn.Count)];
    }

    IEnumerable<StructItemCharacterOpen> Candidates(bool isTutorial) =>
        from customer in customers
        where isTutorial ? customer.id == CustomerCatalogue.TutorialCustomer : customer.levelUnlock <= maxLevel
        let entry = record.Find(customer.id)
        where entry is { isUnlock: false }
        from index in Enumerable.Range(0, customer.structItemCharacters.Length)
        select new StructItemCharacterOpen(customer, entry, index);
}
