namespace Brindlow.Dev;

/// <summary>Every picture whose name the game makes from content is drawn, or it would be missed only on its screen.</summary>
public sealed class PictureNamesCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        from picture in MapArt.In(content)
        where !picture.Exists(content)
        select new ContentProblem(picture.File, picture.Field, picture.Problem);
}
