/*
 * Joins the three key lists of the reminder texts and reports each key that has no row in the text
 * table; a key listed twice is reported twice.
 */
namespace Brindlow.Dev;

/// <summary>Every notification of the pools has a text.</summary>
sealed class ReminderCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var texts = content.Read<ReminderTexts>(ReminderTexts.File);
        var rows = TextTable.Of(content).Rows;
        return from key in texts.txt8h.Concat(texts.txt12h).Concat(texts.txt20h)
            where !rows.ContainsKey(key)
            select new ContentProblem(ReminderTexts.File, key, "there is no such text");
    }
}
