/*
 * Checks the rows of the event kitchen table against the pictures and texts that content holds,
 * after checking that there are enough rows.
 */
namespace Brindlow.Dev;

/// <summary>Every restaurant of the food court and the lorry names a picture and a text that exist.</summary>
public sealed class EventKitchenCheck : IContentCheck
{
    const string File = EventKitchen.File;

    /// <summary>
    /// Rows is an iterator, so its reading starts only when Guarded walks it, and a
    /// ContentException from there becomes a problem.
    /// </summary>
    public IEnumerable<ContentProblem> Run(Content content) => CheckCommand.Guarded(() => Rows(content));

    static IEnumerable<ContentProblem> Rows(Content content)
    {
        var rows = EventKitchen.All(content);
        // Too few rows do not end the check; those present are still looked at.
        if (rows.Length < DataFoodCourtEvent.Restaurants)
            yield return new(File, "", "a food court needs three restaurants");
        foreach (var row in rows)
        {
            foreach (var picture in row.Pictures.Where(picture => content.Art.Find(picture) is null))
                yield return new(File, $"{row.Kitchen}.pictures", $"there is no picture \"{picture}\"");
            if (!TextTable.Of(content).Rows.ContainsKey(row.Food))
                yield return new(File, $"{row.Kitchen}.food", $"there is no text \"{row.Food}\"");
        }
    }
}
