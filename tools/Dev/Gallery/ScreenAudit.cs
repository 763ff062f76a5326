namespace Brindlow.Dev;

/// <summary>What a player would notice on a screen and a program can tell.</summary>
static class ScreenAudit
{
    const float SmallestReadableText = 11;
    const float EdgeTolerance = 2;

    /// <summary>How much of the smaller of two buttons may lie under the other, as where a badge meets its button.</summary>
    const float OverlapTolerance = 0.2f;

    public static IEnumerable<string> FaultsOf(TestGame game, TextLayouts texts)
    {
        var buttons = game.Shown<Button>().Where(button => button.Face.Children.Count > 0 && IsSeen(button)).ToList();
        return
        [
            .. TextFaults(game, texts),
            .. CutButtons(buttons, game.App.Camera.View),
            .. OverlapsAmong(buttons),
            .. CloseButtonsOf(game),
        ];
    }

    static IEnumerable<string> TextFaults(TestGame game, TextLayouts texts)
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
    }

    static IEnumerable<string> CutButtons(List<Button> buttons, Rect view)
    {
        foreach (var button in buttons.Where(button => button.Closest<ScrollView>() is null))
        {
            var area = button.WorldBounds;
            if (Vector2.Distance(area.Intersect(view).Size, area.Size) > EdgeTolerance)
                yield return $"the button \"{button}\" is off the screen";
        }
    }

    /// <summary>Two buttons with words on them, in one layer, that lie on top of each other.</summary>
    static IEnumerable<string> OverlapsAmong(List<Button> buttons)
    {
        var worded = buttons.Where(HasWords).ToList();
        foreach (var (index, first) in worded.Index())
        foreach (var second in worded.Skip(index + 1))
            if (AreNeighbours(first, second) && Overlap(first, second) > OverlapTolerance)
                yield return $"the buttons \"{first}\" and \"{second}\" overlap";
    }

    /// <summary>Popups on top of each other show one way out, the top one's.</summary>
    static IEnumerable<string> CloseButtonsOf(TestGame game)
    {
        var seen = game.Shown<Dialog>().Select(dialog => dialog.CloseButton).OfType<Button>().Where(IsSeen).ToList();
        if (seen.Count > 1)
            yield return $"{seen.Count} close buttons show at once";
    }

    static bool IsSeen(Node node) => node.IsShown && node.Alpha > 0 && (node.Parent is null || IsSeen(node.Parent));

    static bool HasWords(Button button) =>
        button.Descendants().OfType<Label>().Any(label => label.IsShown && label.Text.Trim() != "");

    /// <summary>In the same popup and the same list, or both outside them, and not one part of the other.</summary>
    static bool AreNeighbours(Button first, Button second) =>
        first.Closest<ScenePopup>() == second.Closest<ScenePopup>()
        && first.Closest<ScrollView>() == second.Closest<ScrollView>()
        && !first.IsWithin(second)
        && !second.IsWithin(first);

    static float Overlap(Button first, Button second)
    {
        var (one, other) = (first.WorldBounds, second.WorldBounds);
        var shared = one.Intersect(other);
        var smaller = Math.Min(one.Width * one.Height, other.Width * other.Height);
        return smaller > 0 ? shared.Width * shared.Height / smaller : 0;
    }
}
