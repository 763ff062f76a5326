using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// What a player would see is wrong on a screen: a raw text key, a text left empty, a count below zero, a count past
/// its bound, a level past every table of levels, a reward that grants nothing, or a text that tells of an error or a
/// repair, which a stored value put right must never bring up.
/// </summary>
public static partial class ScreenWatch
{
    /// <returns>Each fault in a line; none when the screen is sane.</returns>
    /// <param name="scoresShown">A level's score is shown out of its goal, which it may pass.</param>
    public static IEnumerable<string> FaultsOf(TestGame game, bool scoresShown = false)
    {
        var shown = game.Shown<Label>().ToList();
        foreach (var blank in shown.Select(BlankWhereItShouldNotBe).OfType<string>().Distinct())
            yield return $"{blank} is empty";
        var labels = shown.Where(label => label.Text.Trim() != "");
        var seen = labels.Select(label => (Text: label.Text.Trim(), IsBounded: !scoresShown && !IsAGoal(label)));
        var level = LevelWords();
        foreach (var (text, isBounded) in seen.Distinct())
            if ((FaultOf(text, isBounded) ?? LevelFaultOf(text, level)) is { } fault)
                yield return $"the text \"{text}\" {fault}";
        foreach (var key in CustomLocalization.MissingKeys)
            yield return $"the text table has no key \"{key}\"";
        foreach (var key in CustomLocalization.EmptyKeys)
            yield return $"the text of the key \"{key}\" is empty";
        foreach (var reward in RewardId.ShownNothing)
            yield return $"a reward of {reward} is shown, which grants nothing";
    }

    /// <summary>A counter shown against a goal, as an achievement's or a mission's, passes it until it is collected.</summary>
    static bool IsAGoal(Label label) => label.Closest<GoalRow>() is not null;

    /// <summary>What an empty label stands for, where it must show some text: else null.</summary>
    /// <remarks>Many labels are empty by design until they have something to say, as a badge or a bar's caption.</remarks>
    static string? BlankWhereItShouldNotBe(Label label)
    {
        if (label.Text.Trim() != "")
            return null;
        if (label.Closest<Dialog>() is { } dialog && dialog.Title == label)
            return $"the title of {dialog.Closest<Popup>()?.GetType().Name ?? "a dialog"}";
        if (label.Closest<ShopCard>() is { } card && card.Heading == label)
            return $"the heading of the card {card}";
        if (label.Closest<TextButton>() is { } button && button.Caption == label && button.Symbol.ArtName is null)
            return $"the caption of the button \"{button.Name}\", which has no icon";
        return null;
    }

    /// <summary>The word for a level in any language, as a pattern; it is read off the table, lest the watch ask for it.</summary>
    static string LevelWords() =>
        CustomLocalization.dictionary.TryGetValue("level", out var translations)
            ? string.Join("|", translations.OfType<string>().Where(each => each.Length > 0).Select(Regex.Escape))
            : "Level";

    /// <summary>A level shown as 0, or past the most levels that any world has.</summary>
    static string? LevelFaultOf(string text, string levelWords)
    {
        foreach (Match shown in Regex.Matches(text, $@"(?:{levelWords})\s?(\d{{1,12}})(?![\d/])"))
            if (long.Parse(shown.Groups[1].Value) is var number && (number < 1 || number > MostLevels))
                return "shows a level past every table of levels";
        return null;
    }

    static readonly int MostLevels = Worlds.Load(TestGame.SharedContent).Max(world => world.listBaseMaps.Length);

    static string? FaultOf(string text, bool isBounded)
    {
        if (IsRawKey(text))
            return "is a raw text key";
        if (TellsOfAFault(text))
            return "tells the player of an error or a repair";
        if (BelowZero().IsMatch(text))
            return "shows a count below zero";
        foreach (var fraction in isBounded ? Fraction().Matches(text).ToList() : [])
            if (long.Parse(fraction.Groups[1].Value) > long.Parse(fraction.Groups[2].Value))
                return "shows a count past its bound";
        return null;
    }

    /// <summary>A key of the text table shown as it stands, where the table has a text for it that differs.</summary>
    static bool IsRawKey(string text) =>
        CustomLocalization.dictionary.TryGetValue(text, out var translations)
        && translations.Any(each => each is { Length: > 0 } && each != text);

    /// <summary>The texts that say that something went wrong, and the wording of a repair's line in the log.</summary>
    static bool TellsOfAFault(string text) =>
        text.StartsWith("The stored ", StringComparison.Ordinal)
        || ErrorKeys.Any(key =>
            CustomLocalization.dictionary.TryGetValue(key, out var translations)
            && translations.Any(each => each is { Length: > 0 } && each.Trim() == text)
        );

    /// <summary>What the game shows where a request fails or a sign-in does not go through.</summary>
    static readonly string[] ErrorKeys =
    [
        "what_wrong",
        "what_wrong_list",
        "what_wrong_create",
        "login_fail",
        "login_fail_des",
    ];

    /// <summary>
    /// A minus sign before a number that is not part of a range or a word, as "-5", or after a count's "x", as "x-3".
    /// </summary>
    [GeneratedRegex(@"(?:(?<![\w\d)])|(?<=(?<!\w)x))-\s?\d")]
    private static partial Regex BelowZero();

    /// <summary>A count out of a whole, as "3/5".</summary>
    [GeneratedRegex(@"(?<![\d/])(\d{1,12})\s?/\s?(\d{1,12})(?![\d/])")]
    private static partial Regex Fraction();
}
