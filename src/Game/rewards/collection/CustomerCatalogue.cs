namespace Brindlow.Game;

/// <summary>Every customer, and what stickers are worth in fragments.</summary>
public sealed partial class CustomerCatalogue
{
    public const string File = "rewards/customers.json";

    /// <summary>The rig that every customer is drawn on, each in a skin of its own.</summary>
    public const string Figure = "customer";

    /// <summary>The customer whose stickers fill the first boxes.</summary>
    public const string TutorialCustomer = "robot";

    /// <summary>Unlocked from the first start, and the default choice for levels.</summary>
    public static readonly IReadOnlyList<string> Starting = ["lumbrec", "vessany", "sulvana", "norvel", "marbesk"];

    public required BaseCharacter[] baseCharacters;

    /// <summary>The fragments that a duplicate gives, by its quality.</summary>
    public required int[] rewardSameJiggsaw;

    /// <summary>The fragments that a missing sticker costs, by its quality.</summary>
    public required int[] priceJiggsaw;

    /// <summary>The dishes that a customer orders on the selection tab.</summary>
    public required string[] sprFood;

    public static CustomerCatalogue Current => Load(App.Current.Content);

    /// <summary>In the order of the collection screen.</summary>
    public IEnumerable<BaseCharacter> Sorted => baseCharacters.Order();

    public BaseCharacter? Find(string id) => Array.Find(baseCharacters, customer => customer.id == id);

    /// <summary>
    /// The customers of these ids that the catalogue has. With none of them, its first ones come instead, so that a
    /// level always has someone to seat.
    /// </summary>
    public BaseCharacter[] Seated(IEnumerable<string> ids)
    {
        BaseCharacter[] found = [.. ids.Select(Find).OfType<BaseCharacter>()];
        return found is [] ? [.. baseCharacters.Take(Starting.Count)] : found;
    }
}
