/*
 * Writes a temporary content folder of small SVG sheets, runs ArtCheck over it through
 * CheckCommand.ProblemsIn and compares the refusals in order. In cakes.svg the first symbol is
 * good and each one after it has a slip, whose refusal is expected under the symbol's id. The
 * sheet torn.svg breaks off inside a tag and is refused as a whole, while palette.svg must raise
 * nothing.
 */
namespace Brindlow.Game.Tests;

/// <summary>
/// A sheet of one picture for each refusal, with a symbol that cannot be read and one of an id taken before it, beside
/// a sheet that cannot be read at all.
/// </summary>
public class ArtCheckTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void EachBrokenPictureAndTheUnreadableSheetIsRefused()
    {
        var art = Directory.CreateDirectory(Path.Combine(folder, "art")).FullName;
        File.WriteAllText(
            Path.Combine(art, "palette.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg"><defs/></svg>"""
        );
        // The second sound is the duplicate, and the first passes. The viewBox of smudged ends in
        // a letter O, so its last part is no number.
        File.WriteAllText(
            Path.Combine(art, "cakes.svg"),
            """
            <svg xmlns="http://www.w3.org/2000/svg">
              <symbol id="sound" viewBox="0 0 5 5"><rect width="5" height="5"/></symbol>
              <symbol id="flat" viewBox="0 0 0 5"/>
              <symbol id="sponge.10" viewBox="0 0 5 5"/>
              <symbol id="lost" viewBox="0 0 5 5"><use href="#nowhere"/></symbol>
              <symbol id="smudged" viewBox="0 0 5 5O"/>
              <symbol id="endless" viewBox="0 0 Infinity 5"/>
              <symbol id="adrift" viewBox="NaN 0 5 5"/>
              <symbol id="inside-out" viewBox="0 0 5 -5"/>
              <symbol id="sound" viewBox="0 0 9 9"/>
            </svg>
            """
        );
        File.WriteAllText(Path.Combine(art, "torn.svg"), """<svg xmlns="http://www.w3.org/2000/svg"><symbol""");

        var problems = CheckCommand.ProblemsIn(new Content(folder), new ArtCheck());

        // The order counts: sponge.10 and lost come before flat, though flat stands above them in
        // the sheet.
        Assert.Equal(
            [
                ("art/cakes.svg", "sponge.10"),
                ("art/cakes.svg", "lost"),
                ("art/cakes.svg", "flat"),
                ("art/cakes.svg", "smudged"),
                ("art/cakes.svg", "endless"),
                ("art/cakes.svg", "adrift"),
                ("art/cakes.svg", "inside-out"),
                ("art/cakes.svg", "sound"),
                ("art/torn.svg", "symbol"),
            ],
            problems.Select(problem => (problem.File, problem.Field))
        );
        // Take(2) relies on the order above to pick sponge.10 and lost.
        Assert.Equal(
            [$"is a look above {Art.MostLooks}, which no level shows", "#nowhere is not defined."],
            problems.Take(2).Select(problem => problem.Problem)
        );
        var unmeasured = problems.Where(problem => problem.Field is "flat" or "endless" or "adrift" or "inside-out");
        Assert.All(unmeasured, problem => Assert.Equal(Unmeasured, problem.Problem));
    }

    const string Unmeasured = "its viewBox needs a finite place, and a width and a height above 0";

    /// <summary>
    /// The delete must be recursive, as the folder holds the art folder and its sheets.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
