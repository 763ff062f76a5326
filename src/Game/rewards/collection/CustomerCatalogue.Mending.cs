namespace Brindlow.Game;

// Stickers look up their price and their duplicate's fragments by quality, so both tables hold one for each.
public sealed partial class CustomerCatalogue
{
    /// <summary>One for each quality, from 0 to the top.</summary>
    public const int Qualities = StructItemCharacter.TopQuality + 1;

    /// <summary>What a sticker costs when the table names no price at all: it cannot be bought with fragments.</summary>
    const int NoPrice = int.MaxValue;

    public static CustomerCatalogue Load(Content content) => content.ReadMended<CustomerCatalogue>(File, Mended);

    static CustomerCatalogue Mended(CustomerCatalogue catalogue, Mending mending)
    {
        catalogue.priceJiggsaw = ByQuality(mending, nameof(priceJiggsaw), catalogue.priceJiggsaw, NoPrice);
        catalogue.rewardSameJiggsaw = ByQuality(mending, nameof(rewardSameJiggsaw), catalogue.rewardSameJiggsaw, 0);
        foreach (var customer in catalogue.baseCharacters)
        foreach (var (index, sticker) in customer.structItemCharacters.Index())
            if (sticker.qualityItem is < 0 or > StructItemCharacter.TopQuality)
            {
                mending.Fault($"{customer.id}.structItemCharacters[{index}]", "a sticker's quality is not from 0 to 3");
                sticker.qualityItem = Math.Clamp(sticker.qualityItem, 0, StructItemCharacter.TopQuality);
            }
        return catalogue;
    }

    /// <summary>Pads a table with its last value, or a fresh one when it is empty, and raises what is below 0.</summary>
    static int[] ByQuality(Mending mending, string field, int[] values, int fresh)
    {
        if (values.Length != Qualities || values.Any(value => value < 0))
            mending.Fault(field, $"each of the {Qualities} qualities needs a value of 0 or more");
        var padding = Enumerable.Repeat(values is [.., var last] ? last : fresh, Qualities);
        return [.. values.Concat(padding).Take(Qualities).Select(value => Math.Max(value, 0))];
    }
}
