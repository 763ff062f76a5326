/*
 * Finds the pages' shots, keeps those whose folder/name holds the wanted text, and runs each in a
 * fresh TestGame drawn through one shared window. A shot is staged, saved as a picture, then
 * audited, and its path goes on to its folder's contact sheet. Faults and saved pictures are
 * counted across the run, and the two counts decide the result.
 */
namespace Brindlow.Dev;

/// <summary>Stages each shot in a game of its own, audits it and saves it.</summary>
sealed class Gallery(string folder, string language, WindowSize size)
{
    readonly TextLayouts texts = new();
    int faults;
    int saved;

    public bool Take(string only)
    {
        using var window = new GameWindow(size.Width, size.Height, TestGame.SharedContent, isForPlay: false);
        var wanted =
            from page in Discovery.All<IGalleryPage>()
            from shot in page.Shots()
            where $"{page.Folder}/{shot.Name}".Contains(only, StringComparison.OrdinalIgnoreCase)
            group shot by page.Folder;
        foreach (var shots in wanted)
        {
            // ToList takes the shots now, before the sheet is made, and OfType drops the nulls of
            // those that threw.
            var files = shots.Select(shot => Take(window, shots.Key, shot)).OfType<string>().ToList();
            ContactSheet.Save(files, Path.Combine(folder, $"{shots.Key}.png"));
        }
        Console.WriteLine($"{saved} pictures, {faults} faults");
        // Saving nothing is a failure too, so a filter that matches no shot returns false.
        return saved > 0 && faults == 0;
    }

    string? Take(GameWindow window, string page, Shot shot)
    {
        var file = Path.Combine(folder, page, $"{shot.Name}.png");
        try
        {
            using var game = new TestGame { Size = size };
            game.Store.SetInt("defaultlanguage", 1);
            game.Store.SetString("Language", language);
            shot.Stage(game);
            window.SaveShot(game.App, file);
            // Counted before the audit, so a picture with reported faults still reaches the
            // contact sheet.
            saved++;
            foreach (var fault in ScreenAudit.FaultsOf(game, texts))
                Fail(fault);
            return file;
        }
        catch (Exception error)
        {
            Fail(error is PlayException ? error.Message : error.ToString());
            return null;
        }

        void Fail(string fault)
        {
            faults++;
            Console.WriteLine($"{page}/{shot.Name}: {fault}");
        }
    }
}
