namespace Brindlow.Game;

// Stickers look up their price and their duplicate's fragments by quality, so both tables hold one for each.
public sealed partial class CustomerCatalogue
{
    /// <summary>One for each quality, from 0 to the top.</summary>
    public const int Qualities = StructItemCharacter.TopQuality + 1;

    /// <summary>What a sticker costs when the table names no price at all: it cannot be bought with fragments.</summary>
    const int NoPrice = int.MaxValue;

    /// <summary>The file of the customers' rig, which has a skin for each customer's id.</summary>
    static string FigureFile => Rig.FileOf(Figure);

    public static CustomerCatalogue Load(Content content) =>
        content.ReadMended<CustomerCatalogue>(File, (catalogue, mending) => Mended(content, catalogue, mending));

    /// <summary>Stops the start of a game that has no customer to seat.</summary>
    public static void Require(Content content)
    {
        if (Load(content).baseCharacters is [])
            throw new ContentException(new(File, nameof(baseCharacters), "there is no customer to seat"));
    }

    static CustomerCatalogue Mended(Content content, CustomerCatalogue catalogue, Mending mending)
    {
        var customers = EachIdOnce(catalogue.baseCharacters, mending);
        catalogue.baseCharacters = [.. customers.Where(customer => IsDrawn(content, customer, mending))];
        catalogue.priceJiggsaw = ByQuality(mending, nameof(priceJiggsaw), catalogue.priceJiggsaw, NoPrice, NoPrice);
        catalogue.rewardSameJiggsaw = ByQuality(
            mending,
            nameof(rewardSameJiggsaw),
            catalogue.rewardSameJiggsaw,
            0,
            RewardId.MostFromATable
        );
        if (catalogue.sprFood.Any(string.IsNullOrEmpty))
            mending.Fault(nameof(sprFood), "a dish of the selection needs a picture, and is left out");
        catalogue.sprFood = [.. catalogue.sprFood.Where(picture => !string.IsNullOrEmpty(picture))];
        if (catalogue.sprFood is [])
            mending.Fault(nameof(sprFood), "the selection's customer needs a dish to order");
        if (!catalogue.baseCharacters.Any(customer => customer.HasStickers))
            mending.Fault(nameof(baseCharacters), "no customer has stickers to collect");
        foreach (var id in Starting.Where(id => catalogue.Find(id) is null))
            mending.Fault(nameof(baseCharacters), $"it lacks the starting customer \"{id}\"");
        foreach (var customer in catalogue.baseCharacters)
            customer.itemList = Gift(customer, mending);
        var levels = Worlds.LevelCount(content);
        foreach (var customer in catalogue.baseCharacters)
            customer.levelUnlock = AtALevelThereIs(customer, levels, mending);
        if (catalogue.Find(TutorialCustomer) is { } tutorials && FirstWithStickers(catalogue) != tutorials)
            mending.Fault(nameof(baseCharacters), "the tutorial's customer is not the first with stickers");
        Voiced(content, catalogue.baseCharacters, mending);
        foreach (var customer in catalogue.baseCharacters)
        foreach (var (index, sticker) in customer.structItemCharacters.Index())
            if (sticker.qualityItem is < 0 or > StructItemCharacter.TopQuality)
            {
                mending.Fault($"{customer.id}.structItemCharacters[{index}]", "a sticker's quality is not from 0 to 3");
                sticker.qualityItem = Math.Clamp(sticker.qualityItem, 0, StructItemCharacter.TopQuality);
            }
        return catalogue;
    }

    /// <summary>The customer whose card the collection shows first, and whose page the first free box fills.</summary>
    static BaseCharacter? FirstWithStickers(CustomerCatalogue catalogue) =>
        catalogue.Sorted.FirstOrDefault(customer => customer.HasStickers);

    /// <summary>
    /// The player's record holds a customer's stickers under its id, so a customer whose id comes earlier in the table
    /// would share the first one's entry and fit its stickers to its own count: it is left out.
    /// </summary>
    static BaseCharacter[] EachIdOnce(BaseCharacter[] customers, Mending mending)
    {
        foreach (var again in customers.GroupBy(customer => customer.id).Where(same => same.Count() > 1))
            mending.Fault(again.Key, "the customer comes earlier in the table, whose stickers it would take");
        return [.. customers.DistinctBy(customer => customer.id)];
    }

    /// <summary>
    /// The items that the last sticker's gift grants. A customer with stickers opens a gift when they are all stuck, so
    /// one whose gift holds no item at all opens an empty one, which is named.
    /// </summary>
    static IntArry[] Gift(BaseCharacter customer, Mending mending)
    {
        if (customer.HasStickers && customer.itemList is [])
            mending.Fault($"{customer.id}.itemList", "the gift needs reward items");
        return
        [
            .. customer
                .itemList.Select((item, index) => WithinTheMost(customer, item, index, mending))
                .Where((item, index) => IsGranted(customer, item, index, mending)),
        ];
    }

    /// <summary>A gift item grants one of the rewards that the reward popup shows, in an amount above 0.</summary>
    static bool IsGranted(BaseCharacter customer, IntArry item, int index, Mending mending)
    {
        if (item is { value1: >= 0 and <= RewardId.Tickets, value2: > 0 })
            return true;
        mending.Fault($"{customer.id}.itemList[{index}]", "a gift item needs a known reward and an amount above 0");
        return false;
    }

    /// <summary>A gift item of more than a table may give grants that most.</summary>
    static IntArry WithinTheMost(BaseCharacter customer, IntArry item, int index, Mending mending)
    {
        if (item.value2 <= RewardId.MostFromATable)
            return item;
        mending.Fault($"{customer.id}.itemList[{index}]", $"a gift item grants at most {RewardId.MostFromATable}");
        return item with { value2 = RewardId.MostFromATable };
    }

    /// <summary>
    /// A card names the level that its customer unlocks at, so one past the last level unlocks at the last, and one
    /// below the first at the first.
    /// </summary>
    static int AtALevelThereIs(BaseCharacter customer, int levels, Mending mending)
    {
        var nearest = Worlds.NearestLevel(customer.levelUnlock, levels);
        if (nearest != customer.levelUnlock)
            mending.Fault(customer.id, "it unlocks at no level there is");
        return nearest;
    }

    /// <summary>
    /// A customer speaks its lines wherever it is shown, so one whose voice lacks a line speaks in the first voice of
    /// the catalogue that has them all, or says nothing where none has. A catalogue read without sounds, as a check's
    /// fixture is, keeps every voice.
    /// </summary>
    static void Voiced(Content content, BaseCharacter[] customers, Mending mending)
    {
        if (content.Sounds.Names is [])
            return;
        var whole = customers.Select(customer => customer.voice).FirstOrDefault(voice => Speaks(content, voice));
        foreach (var customer in customers.Where(customer => !Speaks(content, customer.voice)))
        {
            mending.Fault(
                customer.id,
                whole is null
                    ? $"its voice \"{customer.voice}\" lacks a line, as does every other, so it says nothing"
                    : $"its voice \"{customer.voice}\" lacks a line, so it speaks as \"{whole}\""
            );
            customer.voice = whole ?? Voices.Silent;
        }
    }

    static bool Speaks(Content content, string voice) =>
        Enum.GetValues<VoiceLine>()
            .All(line => Voices.Of(voice, line) is { } said && content.Sounds.Contains(said.Name));

    /// <summary>A customer whom the figure has no skin for cannot be drawn, and is left out.</summary>
    static bool IsDrawn(Content content, BaseCharacter customer, Mending mending)
    {
        // A catalogue read without its figure, as a check's fixture is, keeps every customer.
        if (
            !System.IO.File.Exists(content.PathOf(FigureFile))
            || content.Read<Rig>(FigureFile).Skins.ContainsKey(customer.id)
        )
            return true;
        mending.Fault(customer.id, "the customer figure has no skin of this name");
        return false;
    }

    /// <summary>
    /// Pads a table with its last value, or a fresh one when it is empty, and brings each value within 0 and the most.
    /// </summary>
    static int[] ByQuality(Mending mending, string field, int[] values, int fresh, int most)
    {
        if (values.Length != Qualities || values.Any(value => value < 0 || value > most))
            mending.Fault(field, $"each of the {Qualities} qualities needs a value of 0 to {most}");
        var padding = Enumerable.Repeat(values is [.., var last] ? last : fresh, Qualities);
        return [.. values.Concat(padding).Take(Qualities).Select(value => Math.Clamp(value, 0, most))];
    }
}
