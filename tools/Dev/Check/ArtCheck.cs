namespace Brindlow.Dev;

/// <summary>
/// Every sheet and each of its symbols can be read, and every picture has a size and refers only to what is defined.
/// </summary>
public sealed class ArtCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var documents = new SvgDocuments(content);
        return content.Art.SheetNames.SelectMany(sheet =>
            CheckCommand.Guarded(() => ProblemsOf(content, sheet, documents))
        );
    }

    /// <summary>Those of its pictures, and then the symbols that its reading left out.</summary>
    static IEnumerable<ContentProblem> ProblemsOf(Content content, string sheet, SvgDocuments documents)
    {
        var file = $"art/{sheet}.svg";
        var pictures = content.Art.Sheet(sheet);
        return (
            from picture in pictures
            let problem = ProblemOf(picture.Value, documents)
            where problem is not null
            select new ContentProblem(file, picture.Key, problem)
        ).Concat(content.Mended.Where(fault => fault.File == file));
    }

    static int LookNumber(string name) =>
        int.TryParse(name.AsSpan(name.LastIndexOf('.') + 1), out var look) && name.Contains('.') ? look : 0;

    static string? ProblemOf(Art art, SvgDocuments documents)
    {
        if (LookNumber(art.Name) > Art.MostLooks)
            return $"is a look above {Art.MostLooks}, which no level shows";
        try
        {
            documents.For(art);
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }
    }
}
