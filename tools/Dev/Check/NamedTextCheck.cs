namespace Brindlow.Dev;

/// <summary>Every notification and every product's name that content names by key has a text, and so has each world and kitchen.</summary>
public sealed class NamedTextCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var reminders = ReminderTexts.Load(content);
        var products = ProductCatalogue.Load(content);
        return
        [
            .. Missing(content, ReminderTexts.File, reminders.AllKeys),
            .. Missing(content, ProductCatalogue.File, products.Select(product => product.Title)),
            .. Missing(content, Worlds.File, NamedTexts.KeysIn(content)),
        ];
    }

    static IEnumerable<ContentProblem> Missing(Content content, string file, IEnumerable<string> keys) =>
        from key in keys
        where !TextTable.Of(content).Rows.ContainsKey(key)
        select new ContentProblem(file, key, "there is no such text");
}
