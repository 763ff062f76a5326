namespace Brindlow.Dev;

/// <summary>What a player would notice on a screen and a program can tell.</summary>
public static class ScreenAudit
{
    const float SmallestReadableText = 11;
    const float EdgeTolerance = 2;

    /// <summary>How much of the smaller of two texts or buttons may lie under the other, as where their edges meet.</summary>
    const float OverlapTolerance = 0.2f;

    /// <summary>Fainter text is a backdrop that other text may cross.</summary>
    const float FaintestCrossedText = 0.5f;

    const string BubbleArt = "ui/kit/speech";

    public static IEnumerable<string> FaultsOf(TestGame game, TextLayouts texts)
    {
        var buttons = game.Shown<Button>().Where(button => button.Face.Children.Count > 0 && IsSeen(button)).ToList();
        return
        [
            .. TextFaults(game, texts),
            .. OverlappingTexts(game, texts),
            .. CutButtons(buttons, game.App.Camera.View),
            .. OverlapsAmong(buttons),
            .. CoveredByBubbles(game, texts, buttons),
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

    /// <summary>
    /// Two texts of one layer whose letters run into each other. A text on a card laid over another, as a bubble that
    /// tells more, covers it rather than running into it.
    /// </summary>
    static IEnumerable<string> OverlappingTexts(TestGame game, TextLayouts texts)
    {
        var inked = game.Shown<Label>()
            .Where(label => label.Text.Trim() != "" && AlphaOf(label) >= FaintestCrossedText)
            .Select(label => (label, ink: InkOf(label, texts)))
            .Where(each => each.ink.Width > 0 && each.ink.Height > 0)
            .ToList();
        foreach (var (index, first) in inked.Index())
        foreach (var second in inked.Skip(index + 1))
            if (
                InOneLayer(first.label, second.label)
                && !IsLaidOver(second.label, first.label)
                && Overlap(first.ink, second.ink) > OverlapTolerance
            )
                yield return $"the texts \"{first.label.Text}\" and \"{second.label.Text}\" overlap";
    }

    /// <summary>Where the letters are, on the screen and within the list that holds them.</summary>
    static Rect InkOf(Label label, TextLayouts texts)
    {
        var layout = texts.Lay(new TextBlock(label.Text, label.Style, label.Size));
        var margin = 1 + layout.FontSize * 0.25f;
        var area = layout.Area;
        var letters = new Rect(
            area.Left + margin,
            area.Bottom + margin,
            area.Width - 2 * margin,
            area.Height - 2 * margin
        );
        var ink = letters.Transformed(label.WorldMatrix);
        return label.Closest<ScrollView>() is { } list ? ink.Intersect(list.WorldBounds) : ink;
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
            if (AreNeighbours(first, second) && Overlap(first.WorldBounds, second.WorldBounds) > OverlapTolerance)
                yield return $"the buttons \"{first}\" and \"{second}\" overlap";
    }

    /// <summary>A bubble that tells of one thing leaves the other texts and buttons of its layer to be read and tapped.</summary>
    static IEnumerable<string> CoveredByBubbles(TestGame game, TextLayouts texts, List<Button> buttons)
    {
        var bubbles = game.Shown<Card>().Where(card => card.Plate.ArtName == BubbleArt && IsSeen(card)).ToList();
        var labels = game.Shown<Label>().Where(label => label.Text.Trim() != "" && IsSeen(label)).ToList();
        foreach (var bubble in bubbles)
        {
            foreach (var button in buttons.Where(button => IsCovered(button, button.WorldBounds)))
                yield return $"a bubble covers the button \"{button}\"";
            foreach (var label in labels.Where(label => IsCovered(label, InkOf(label, texts))))
                yield return $"a bubble covers the text \"{label.Text}\"";

            bool IsCovered(Node node, Rect area) =>
                InOneLayer(node, bubble)
                && !node.IsWithin(bubble)
                && !bubble.IsWithin(node)
                && Overlap(area, bubble.WorldBounds) > OverlapTolerance;
        }
    }

    /// <summary>Popups on top of each other show one way out, the top one's.</summary>
    static IEnumerable<string> CloseButtonsOf(TestGame game)
    {
        var seen = game.Shown<Dialog>().Select(dialog => dialog.CloseButton).OfType<Button>().Where(IsSeen).ToList();
        if (seen.Count > 1)
            yield return $"{seen.Count} close buttons show at once";
    }

    static float AlphaOf(Node node) => node.Alpha * (node.Parent is null ? 1 : AlphaOf(node.Parent));

    static bool IsSeen(Node node) => node.IsShown && AlphaOf(node) > 0;

    static bool HasWords(Button button) =>
        button.Descendants().OfType<Label>().Any(label => label.IsShown && label.Text.Trim() != "");

    /// <summary>In the same popup and the same list, or both outside them, and not one part of the other.</summary>
    static bool AreNeighbours(Button first, Button second) =>
        InOneLayer(first, second) && !first.IsWithin(second) && !second.IsWithin(first);

    /// <summary>Whether the later node lies on a card that the earlier one is not on.</summary>
    static bool IsLaidOver(Node later, Node earlier) => later.Closest<Card>() is { } card && !earlier.IsWithin(card);

    static bool InOneLayer(Node first, Node second) =>
        first.Closest<ScenePopup>() == second.Closest<ScenePopup>()
        && first.Closest<ScrollView>() == second.Closest<ScrollView>();

    /// <summary>How much of the smaller rectangle lies in the other.</summary>
    static float Overlap(Rect one, Rect other)
    {
        var shared = one.Intersect(other);
        var smaller = Math.Min(one.Width * one.Height, other.Width * other.Height);
        return smaller > 0 ? shared.Width * shared.Height / smaller : 0;
    }
}
