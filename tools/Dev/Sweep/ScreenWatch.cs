using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// What a player would see is wrong on a screen: a raw text key, a text left empty or with a hole unfilled, a count
/// below zero, a count past its bound, a level past the table of levels that the screen shows, a reward that grants
/// nothing, or a text that tells of an error or a repair, which a stored value put right must never bring up.
/// </summary>
public static partial class ScreenWatch
{
    /// <returns>Each fault in a line; none when the screen is sane.</returns>
    public static IEnumerable<string> FaultsOf(TestGame game) => FaultsOf(game, [.. game.Shown<Node>()]);

    /// <param name="nodes">The shown nodes, as <see cref="TestGame.Shown{T}"/> walks them.</param>
    /// <returns>Each fault in a line; none when the screen is sane.</returns>
    public static IEnumerable<string> FaultsOf(TestGame game, IReadOnlyList<Node> nodes)
    {
        var shown = nodes.OfType<Label>().ToList();
        foreach (var blank in shown.Select(BlankWhereItShouldNotBe).OfType<string>().Distinct())
            yield return $"{blank} is empty";
        var labels = shown.Where(label => label.Text.Trim() != "").ToList();
        var levels = LevelTables.Of(game);
        var seen = labels.Select(label => Seen(label, levels));
        // Made once a look, not once a text: each is joined from every language's row.
        var level = LevelWords();
        var worldLevel = WorldLevelWords();
        foreach (var (text, isBounded, most) in seen.Distinct())
            if ((FaultOf(text, isBounded) ?? LevelFaultOf(text, worldLevel, level, most)) is { } fault)
                yield return $"the text \"{text}\" {fault}";
        foreach (var step in labels.Where(HasANumber).Select(StepTables.FaultOf).OfType<string>().Distinct())
            yield return step;
        foreach (var step in StepTables.FaultsOf(nodes))
            yield return step;
        foreach (var count in ShownCounts.FaultsOf(nodes))
            yield return count;
        foreach (
            var bar in nodes
                .OfType<Picture>()
                .Where(picture => float.IsNaN(picture.FillAmount))
                .Select(NameOf)
                .Distinct()
        )
            yield return $"a bar of {bar} is filled to no number";
        foreach (var wait in nodes.OfType<Countdown>().Select(LongWaitFaultOf).OfType<string>().Distinct())
            yield return wait;
        foreach (var key in CustomLocalization.MissingKeys)
            yield return $"the text table has no key \"{key}\"";
        foreach (var key in CustomLocalization.EmptyKeys)
            yield return $"the text of the key \"{key}\" is empty";
        foreach (var reward in RewardId.ShownNothing)
            yield return $"a reward of {reward} is shown, which grants nothing";
    }

    /// <summary>
    /// A label's text, with whether its count is held to its whole and the most levels of its table. Both are asked
    /// only of a text with a number in it, since only a number can pass a bound or a table: each is a climb of the tree.
    /// </summary>
    static (string Text, bool IsBounded, int Levels) Seen(Label label, LevelTables levels) =>
        HasANumber(label)
            ? (label.Text.Trim(), !MayPassItsGoal(label), levels.Shown(label))
            : (label.Text.Trim(), true, 0);

    /// <remarks>A digit of any script, as the patterns of counts and levels read one.</remarks>
    static bool HasANumber(Label label) => label.Text.Any(char.IsDigit);

    /// <summary>
    /// The level's score may pass its goal, and so may an achievement's counter until its last tier is collected, and a
    /// mission's, which counts on after it is claimed; every other count is held to its whole, a finished
    /// achievement's too, which shows its last threshold out of itself.
    /// </summary>
    static bool MayPassItsGoal(Label label) =>
        label.Name == LevelScore.Name
        || label.Closest<GoalRow>() is { } row
            && row.Progress == label
            && label.Closest<AchievementUIChil>() is not { IsDone: true };

    /// <summary>
    /// A wait longer than an event's longest, which no other wait that the game sets is near; but unlimited hearts,
    /// which each grant lengthens, may run for as long as the player was granted, so long as their counter reads as
    /// the wait that is left. The text, which changes each second, is left out, so that a fault is told once a screen.
    /// </summary>
    static string? LongWaitFaultOf(Countdown countdown)
    {
        if (countdown.Left <= EventDefinitionText.LongestEvent)
            return null;
        if (countdown.Closest<HeartsCounter>() is null || !Hearts.IsUnlimited)
            return $"a countdown of {NameOf(countdown)} shows a wait longer than any that the game sets";
        return WaitText.ReadsAs(countdown.Text.Trim(), countdown.Left)
            ? null
            : $"a countdown of {NameOf(countdown)} does not read as the wait left, of {countdown.Left.Days} days";
    }

    /// <summary>What a node lies in, by the sort of the nearest node that is not a bare one.</summary>
    static string NameOf(Node shown)
    {
        var node = shown.Parent;
        while (node is not null && node.GetType() == typeof(Node))
            node = node.Parent;
        return node?.GetType().Name ?? "the screen";
    }

    /// <summary>What an empty label stands for, where it must show some text: else null.</summary>
    /// <remarks>Many labels are empty by design until they have something to say, as a badge or a bar's caption.</remarks>
    static string? BlankWhereItShouldNotBe(Label label) =>
        label.Text.Trim() == ""
            ? PlacesThatHoldText.Select(place => place(label)).OfType<string>().FirstOrDefault()
            : null;

    /// <summary>Each place where a label must hold some text, as what it stands for; null where it is not that place.</summary>
    static readonly Func<Label, string?>[] PlacesThatHoldText =
    [
        label =>
            label.Closest<Dialog>() is { } dialog && dialog.Title == label
                ? $"the title of {dialog.Closest<Popup>()?.GetType().Name ?? "a dialog"}"
                : null,
        label =>
            DialogWhoseBodyHolds(label) is { } dialog
                ? $"a line of the body of {dialog.Closest<ScenePopup>()?.GetType().Name ?? "a dialog"}"
                : null,
        label =>
            label.Closest<ShopCard>() is { } card && card.Heading == label ? $"the heading of the card {card}" : null,
        label => IsACardsHeading(label) ? $"the heading of a card in {NameOf(label.Closest<Card>()!)}" : null,
        label =>
            label.Closest<TextButton>() is { } button && button.Caption == label && button.Symbol.ArtName is null
                ? $"the caption of the button \"{button.Name}\", which has no icon"
                : null,
        label => label.Closest<CounterPill>() is { } counter ? $"the count of the counter \"{counter.Name}\"" : null,
        label => label.Closest<GoalRow>() is not null ? "a text of an achievement's or a mission's row" : null,
        // An outfit or the removal of ads is only had, and shows no count; an icon waits unseen until it is filled.
        label =>
            label.Closest<ItemFly>() is { Alpha: > 0 } item
            && item.txtCount == label
            && label.Closest<RewardPopup>() is { } popup
            && RewardId.IsCounted(item.typeItem)
                ? $"the count of the item {item.typeItem} in {popup.GetType().Name}"
                : null,
        label =>
            label.Closest<CustomerCard>() is { } card && card.NamePlate == label
                ? $"the name of the customer {card.Name}"
                : null,
        label =>
            label.Closest<CustomerStage>() is { } stage && stage.NamePlate == label
                ? "the name of the customer on the stage"
                : null,
        label => label.Closest<ChangeUIClothes>() is not null ? "a text of an outfit piece's card" : null,
        label => label.Closest<SubLevelRow>() is not null ? "a text of a level's row of sub-levels" : null,
        label => label.Closest<GoalPanel>() is not null ? "a fact of a sub-level's goal" : null,
        label =>
            IsBesideAnIcon(label)
                ? $"an amount beside an icon in {label.Closest<ScenePopup>()?.GetType().Name ?? NameOf(label)}"
                : null,
    ];

    /// <summary>
    /// A label that stands alone in the column of a dialog's body, as a popup's lines of what it says: it is there for
    /// its text. A countdown is empty between its ticks.
    /// </summary>
    static Dialog? DialogWhoseBodyHolds(Label label) =>
        label is not Countdown && label.Parent?.Parent is Dialog dialog && dialog.Body == label.Parent ? dialog : null;

    /// <summary>A label at the top of a card's column, which heads what the card holds.</summary>
    static bool IsACardsHeading(Label label) =>
        label.Parent is Column body && body.Parent is Card card && card.Body == body && body.Children[0] == label;

    /// <summary>
    /// A label in a row with an icon, as a price, a count or a value: the icon tells what it counts, so the label is
    /// there for its number.
    /// </summary>
    static bool IsBesideAnIcon(Label label) =>
        label.Parent is Row row && row.Children.Any(child => child is Picture { IsShown: true, ArtName: not null });

    /// <summary>The word for a level in any language, as a pattern; it is read off the table, lest the watch ask for it.</summary>
    static string LevelWords() =>
        CustomLocalization.dictionary.TryGetValue("level", out var translations)
            ? string.Join("|", translations.OfType<string>().Where(each => each.Length > 0).Select(Regex.Escape))
            : "Level";

    /// <summary>A level of a world named with it, in any language, as a pattern of the world's number and the level's.</summary>
    static string WorldLevelWords() =>
        CustomLocalization.dictionary.TryGetValue("world_level", out var translations)
            ? string.Join(
                "|",
                translations
                    .OfType<string>()
                    .Where(each => each.Contains("[WORLD]") && each.Contains("[LEVEL]"))
                    .Select(each =>
                        Regex
                            .Escape(each)
                            .Replace(@"\[WORLD]", @"(?<world>\d{1,12})")
                            .Replace(@"\[LEVEL]", @"(?<level>\d{1,12})")
                    )
                    .Select(each => $"(?:{each})")
                    .DefaultIfEmpty("(?!)")
            )
            : "(?!)";

    /// <summary>A level shown as 0, or past the levels of its world or of the table that the label shows.</summary>
    static string? LevelFaultOf(string text, string worldLevelWords, string levelWords, int levels)
    {
        foreach (Match named in Regex.Matches(text, worldLevelWords))
        {
            var ofItsWorld = LevelTables.LevelsOfWorld(long.Parse(named.Groups["world"].Value));
            if (long.Parse(named.Groups["level"].Value) is var number && (number < 1 || number > ofItsWorld))
                return $"shows a level past the table of its world, of {ofItsWorld} levels";
            text = text.Replace(named.Value, "");
        }
        foreach (Match shown in Regex.Matches(text, $@"(?:{levelWords})\s?(\d{{1,12}})(?![\d/])"))
            if (long.Parse(shown.Groups[1].Value) is var number && (number < 1 || number > levels))
                return $"shows a level past its table of {levels} levels";
        return null;
    }

    static string? FaultOf(string text, bool isBounded)
    {
        if (IsRawKey(text))
            return "is a raw text key";
        if (TellsOfAFault(text))
            return "tells the player of an error or a repair";
        if (TextTableIndex.Of(CustomLocalization.dictionary).HoleIn(text) is { } hole)
            return $"holds the hole {hole} unfilled";
        if (BelowZero().IsMatch(text))
            return "shows a count below zero";
        foreach (var fraction in isBounded ? Fraction().Matches(text).ToList() : [])
            if (long.Parse(fraction.Groups[1].Value) > long.Parse(fraction.Groups[2].Value))
                return "shows a count past its bound";
        return null;
    }

    /// <summary>
    /// A key of the text table shown as it stands, in any case, as a key shown in capitals, where the table has a text
    /// for it that differs; but not where the language shown writes the key so, as English writes "or", nor where a key
    /// in another case is a text that some language writes, as "Play" of the key "play", or a caption in capitals.
    /// </summary>
    static bool IsRawKey(string text)
    {
        var index = TextTableIndex.Of(CustomLocalization.dictionary);
        if (index.KeyOf(text) is not { } key)
            return false;
        var translations = CustomLocalization.dictionary[key];
        var column = ShownColumn();
        if (
            translations.ElementAtOrDefault(column) is { } shown
            && shown.Equals(text, StringComparison.OrdinalIgnoreCase)
        )
            return false;
        if (key != text && index.IsWritten(text))
            return false;
        return translations.Any(each => each is { Length: > 0 } && each != text);
    }

    /// <summary>The column of the text table for the language shown; -1 where the table has none for it.</summary>
    static int ShownColumn() =>
        Array.IndexOf(
            CustomLocalization.dictionary.GetValueOrDefault(TextTable.HeaderKey) ?? [],
            CustomLocalization.language
        );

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

    /// <summary>
    /// A count out of a whole, as "3/5", "3 / 5" or "3m/5m", alone or within a longer text, with either width of slash.
    /// </summary>
    [GeneratedRegex(@"(?<![\d/／])(\d{1,12})\s*\p{L}{0,3}\s*[/／]\s*(\d{1,12})(?![\d/／])")]
    private static partial Regex Fraction();
}
