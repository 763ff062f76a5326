/*
 * Defines the gallery command and turns its parsed arguments into a Gallery run. Describe only
 * builds the options and the handler, and no picture is taken until that handler is invoked. The
 * language is limited to the listed names and falls back to English.
 */
using System.CommandLine;

namespace Brindlow.Dev;

sealed class GalleryCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "English" }.AcceptOnlyFromAmong(
            "English",
            "Vietnamese",
            "French",
            "Japanese",
            "Korean",
            "ChineseSimplified"
        );
        var only = new Option<string>("--only")
        {
            Description = "Only pictures whose folder/name has this in it.",
            HelpName = "WORD",
        };
        var size = WindowSize.Option();
        var command = new Command(
            "gallery",
            "Saves a picture of every scene and popup, and a contact sheet for each folder."
        )
        {
            folder,
            language,
            size,
            only,
        };
        command.SetAction(parsed =>
        {
            var gallery = new Gallery(
                parsed.GetRequiredValue(folder),
                parsed.GetRequiredValue(language),
                parsed.GetValue(size)
            );
            // Without --only an empty string is passed, which any folder/name contains, so no shot
            // is left out. Exit code 0 needs at least one saved picture and no faults.
            return gallery.Take(parsed.GetValue(only) ?? "") ? 0 : 1;
        });
        return command;
    }
}
