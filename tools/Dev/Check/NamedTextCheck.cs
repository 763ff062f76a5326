namespace Brindlow.Dev;

/// <summary>
/// Every product's name that content names by key has a text, and so has each world and kitchen, and each general word
/// that stands in for a key without its row. A notification without its text is left out by the reading, which names
/// it.
/// </summary>
public sealed class NamedTextCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var products = ProductCatalogue.Load(content);
        return
        [
            .. Missing(content, ProductCatalogue.File, products.Select(product => product.Title)),
            .. Missing(content, Worlds.File, NamedTexts.KeysIn(content)),
            .. Missing(content, TextTable.MainFile, GeneralWords.All),
        ];
    }

    static IEnumerable<ContentProblem> Missing(Content content, string file, IEnumerable<string> keys) =>
        from key in keys
        where !TextTable.Of(content).Rows.ContainsKey(key)
        select new ContentProblem(file, key, "there is no such text");
}
