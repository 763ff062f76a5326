using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// The tables that a step shown on a screen counts among, as "Day 3" of the calendar's week or the wins of a streak: a
/// step is held to its table's size the way a level is held to its world's.
/// </summary>
public static partial class StepTables
{
    /// <param name="Holds">Whether a label shows a step of this table.</param>
    /// <param name="Form">How the step is written.</param>
    sealed record Table(Func<Label, bool> Holds, Form Form, int Least, Func<int> Most, string Steps);

    enum Form
    {
        /// <summary>With the word for a day, as "Day 3".</summary>
        Day,

        /// <summary>A number alone.</summary>
        Number,

        /// <summary>Out of the table's size, as "2/3".</summary>
        OutOfTheWhole,
    }

    static readonly Table[] tables =
    [
        new(
            label => label.Closest<ItemDailyReward>() is not null,
            Form.Day,
            1,
            () => DataDailyRewardNew.DaysInWeek,
            "days of the calendar's week"
        ),
        new(
            label => label.Closest<DailyRewardControl>() is not null && label.Closest<Badge>() is not null,
            Form.Number,
            0,
            () => DataDailyRewardNew.Steps,
            "steps of the calendar's month"
        ),
        new(
            label => label.Closest<IconConsecuntiveControl>() is not null && label.Closest<Badge>() is not null,
            Form.Number,
            0,
            () => DataConsecutiveEvent.Goal,
            "wins of the streak"
        ),
        new(
            label => label.Closest<QuestTrack>() is not null,
            Form.Number,
            0,
            () => DataConsecutiveEvent.Goal,
            "wins of the streak"
        ),
        new(
            label => label.Closest<IconViziEvent>() is not null && label.Closest<ProgressBar>() is not null,
            Form.OutOfTheWhole,
            0,
            () => DataEventGameViziDelight.Longest,
            "wins of Vizi's streak"
        ),
        new(
            label => label.Closest<CakeCourse>() is not null,
            Form.Number,
            0,
            () => EventGameplayManager.targetWinSugar[^1],
            "wins of the cakes"
        ),
        new(
            label => label.Closest<EventStop>() is not null && label.Closest<MileStoneFoodCourt>() is not null,
            Form.Number,
            1,
            LevelTables.CourtLevels,
            "levels of a restaurant of the court"
        ),
        new(
            label =>
                label.Closest<EventStop>() is not null
                && (label.Closest<SegmentStrip>() is not null || label.Closest<MileStoneFoodLorry>() is not null),
            Form.Number,
            1,
            LevelTables.LorryLevels,
            "levels of the lorry's route"
        ),
        new(
            label => label.Closest<EventStop>() is not null,
            Form.Number,
            1,
            LevelTables.MostEventLevels,
            "levels of the event"
        ),
    ];

    /// <summary>The steps that a screen shows by more than a label: the wheel's level, and a mission's difficulty.</summary>
    /// <param name="nodes">The shown nodes of a screen, in drawing order.</param>
    public static IEnumerable<string> FaultsOf(IReadOnlyList<Node> nodes) =>
        WheelFaultsOf(nodes).Concat(MissionFaultsOf(nodes));

    const string Disc = "events/wheel/disc.";

    /// <summary>The wheel's disc is drawn for the level that the ladder beside it picks out.</summary>
    /// <remarks>A disc past the wheel's levels has no picture, and fails as it is drawn.</remarks>
    static IEnumerable<string> WheelFaultsOf(IReadOnlyList<Node> nodes)
    {
        foreach (var wheel in nodes.OfType<PrizeWheel>())
        {
            var pictures = wheel.Descendants().OfType<Picture>().Select(picture => picture.ArtName ?? "");
            if (pictures.FirstOrDefault(name => name.StartsWith(Disc, StringComparison.Ordinal)) is not { } disc)
                continue;
            var level = int.Parse(disc[Disc.Length..]) - 1;
            var beside = wheel.Closest<ScenePopup>() ?? wheel.Parent;
            var ladder = beside?.Descendants().OfType<JackpotLadder>().FirstOrDefault();
            if (ladder?.PickedOut.ToList() is [var picked] && picked != level)
                yield return $"the wheel's disc shows a step past its ladder: level {level + 1}, where the ladder picks out {picked + 1}";
        }
    }

    /// <summary>A mission's row shows the target and the gems of one difficulty of its kind.</summary>
    static IEnumerable<string> MissionFaultsOf(IReadOnlyList<Node> nodes)
    {
        foreach (var row in nodes.OfType<DailyMissionUI>())
        {
            var kinds = DailyMissionBase.instance.baseDailyMissions;
            if (row.Kind < 0 || row.Kind >= kinds.Length)
                continue;
            var target = TargetIn(row.Progress.Text);
            var gems = long.TryParse(row.Reward.Text, out var shown) ? shown : (long?)null;
            var tiers = kinds[row.Kind].value.Zip(kinds[row.Kind].result);
            if (!tiers.Any(tier => tier.First == target && tier.Second == gems))
                yield return $"a mission's row shows a step past the {kinds[row.Kind].value.Length} difficulties of its kind: a target of {target} for {gems} gems";
        }
    }

    static long? TargetIn(string text) =>
        OutOfAWhole().Match(text.Trim()) is { Success: true } shown ? long.Parse(shown.Groups[2].Value) : null;

    /// <summary>A step shown below its table's first or past its last; null where the label shows no step.</summary>
    public static string? FaultOf(Label label)
    {
        var text = label.Text.Trim();
        if (tables.FirstOrDefault(table => table.Holds(label)) is not { } table)
            return null;
        if (StepIn(text, table.Form) is not var (step, whole))
            return null;
        if (step >= table.Least && step <= table.Most() && (whole is null || whole == table.Most()))
            return null;
        return $"the text \"{text}\" shows a step past the {table.Most()} {table.Steps}";
    }

    /// <returns>The step, and the whole that it is shown out of, if any; null where the text shows no step.</returns>
    static (long Step, long? Whole)? StepIn(string text, Form form)
    {
        var shown = form switch
        {
            Form.Day => Regex.Match(text, $@"^(?:{DayWords()})\s?(\d{{1,12}})$"),
            Form.Number => LoneNumber().Match(text),
            _ => OutOfAWhole().Match(text),
        };
        if (!shown.Success)
            return null;
        var whole = shown.Groups[2].Success ? long.Parse(shown.Groups[2].Value) : (long?)null;
        return (long.Parse(shown.Groups[1].Value), whole);
    }

    /// <summary>The word for a day in any language, as a pattern; it is read off the table, lest the watch ask for it.</summary>
    static string DayWords() =>
        CustomLocalization.dictionary.TryGetValue("day", out var translations)
            ? string.Join(
                "|",
                translations
                    .OfType<string>()
                    .Select(each => each.Trim())
                    .Where(each => each.Length > 0)
                    .Select(Regex.Escape)
            )
            : "Day";

    [GeneratedRegex(@"^(\d{1,12})$")]
    private static partial Regex LoneNumber();

    [GeneratedRegex(@"^(\d{1,12})\s*/\s*(\d{1,12})$")]
    private static partial Regex OutOfAWhole();
}
