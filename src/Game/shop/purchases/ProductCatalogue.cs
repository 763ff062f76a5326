namespace Brindlow.Game;

/// <param name="Title">The key of its name in the language table.</param>
/// <param name="Price">The list price in US dollars. What the player pays is for the store to say.</param>
public sealed record ListedProduct(string Id, string Title, decimal Price)
{
    public string PriceText => $"${Dollars}";

    /// <summary>Its name, or the word for a purchase where no row has its key.</summary>
    public string Name => NamedTexts.OrGeneral(Title, GeneralWords.Product);

    string Dollars => FormattableString.Invariant($"{Price:0.00}");

    /// <summary>Reports a sale at the list price, under the seller's own name and kind for it.</summary>
    public void LogSale(string name, string kind) => FirebaseControl.instance.LogEventIAP(name, kind, Dollars);
}

/// <summary>content/products.json: everything that is sold for money, in the order in which it is registered.</summary>
public static class ProductCatalogue
{
    public const string RemoveAds = "remove_ads";

    public const string File = "products.json";

    public static IReadOnlyList<ListedProduct> All => Load(App.Current.Content);

    /// <summary>
    /// The list as play can use it: a product without an id, one listed again or one of a price below 0 is left out,
    /// and is then not for sale, as is every product of a list that cannot be read.
    /// </summary>
    public static ListedProduct[] Load(Content content) => content.ReadMended<ListedProduct[]>(File, Mended);

    static ListedProduct[] Mended(ListedProduct[] products, Mending mending)
    {
        List<ListedProduct> sold = [];
        foreach (var (index, product) in products.Index())
        {
            if (product is not { Id: { Length: > 0 } id, Title: not null, Price: >= 0 })
                mending.Fault($"[{index}]", "a product needs an id, a title and a price of 0 or more");
            else if (sold.Any(other => other.Id == id))
                mending.Fault($"[{index}].id", "the id is listed before");
            else
                sold.Add(product);
        }
        return [.. sold];
    }

    /// <summary>Null for a product that is not listed: the store never sells it, so it cannot be bought.</summary>
    public static ListedProduct? Find(string productId) => All.FirstOrDefault(product => product.Id == productId);

    /// <summary>A product that the store has sold or registered, and so is listed.</summary>
    public static ListedProduct Of(string productId) =>
        Find(productId) ?? throw new ArgumentException($"There is no product \"{productId}\".");
}
