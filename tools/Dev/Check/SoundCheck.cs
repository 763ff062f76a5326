/*
 * Passes on what the sounds' own check finds, with file names put under sound/.
 */
namespace Brindlow.Dev;

sealed class SoundCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        content.Sounds.Check().Select(found => new ContentProblem($"sound/{found.File}", found.Field, found.Problem));
}
