namespace Brindlow.Dev;

/// <summary>What a player would notice on a screen and a program can tell.</summary>
static class ScreenAudit
{
    const float SmallestReadableText = 11;
    const float EdgeTolerance = 2;

    public static IEnumerable<string> FaultsOf(TestGame game, TextLayouts texts)
    {
        foreach (var label in game.Shown<Label>().Where(label => label.Text.Trim() != ""))
        {
            var layout = texts.Lay(new TextBlock(label.Text, label.Style, label.Size));
            if (!layout.Fits || layout.FontSize < SmallestReadableText)
                yield return $"\"{label.Text}\" does not fit its box at a readable size";
            foreach (var letter in layout.MissingLetters.Distinct())
                yield return $"no font has the letter \"{letter}\"";
        }

        foreach (var key in CustomLocalization.MissingKeys)
            yield return $"the text table has no key \"{key}\"";

        var view = game.App.Camera.View;
        foreach (var button in game.Shown<Button>().Where(button => button.Face.Children.Count > 0))
        {
            var area = button.WorldBounds;
            var isCut = Vector2.Distance(area.Intersect(view).Size, area.Size) > EdgeTolerance;
            if (isCut && button.Closest<ScrollView>() is null)
                yield return $"the button \"{button}\" is off the screen";
        }
    }
}
