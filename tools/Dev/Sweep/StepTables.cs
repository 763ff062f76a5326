using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// The tables that a step shown on a screen counts among, as "Day 3" of the calendar's week or the wins of a streak: a
/// step is held to its table's size the way a level is held to its world's.
/// </summary>
public static partial class StepTables
{
    /// <param name="Holds">Whether a label shows a step of this table.</param>
    /// <param name="IsADay">The step is shown with the word for a day, else as a number alone.</param>
    sealed record Table(Func<Label, bool> Holds, bool IsADay, int Least, Func<int> Most, string Steps);

    static readonly Table[] tables =
    [
        new(
            label => label.Closest<ItemDailyReward>() is not null,
            IsADay: true,
            1,
            () => DataDailyRewardNew.DaysInWeek,
            "days of the calendar's week"
        ),
        new(
            label => label.Closest<DailyRewardControl>() is not null && label.Closest<Badge>() is not null,
            IsADay: false,
            0,
            () => DataDailyRewardNew.Steps,
            "steps of the calendar's month"
        ),
        new(
            label => label.Closest<IconConsecuntiveControl>() is not null && label.Closest<Badge>() is not null,
            IsADay: false,
            0,
            () => DataConsecutiveEvent.Goal,
            "wins of the streak"
        ),
        new(
            label => label.Closest<QuestTrack>() is not null,
            IsADay: false,
            0,
            () => DataConsecutiveEvent.Goal,
            "wins of the streak"
        ),
        new(
            label => label.Closest<CakeCourse>() is not null,
            IsADay: false,
            0,
            () => EventGameplayManager.targetWinSugar[^1],
            "wins of the cakes"
        ),
        new(
            label => label.Closest<EventStop>() is not null && label.Closest<MileStoneFoodCourt>() is not null,
            IsADay: false,
            1,
            LevelTables.CourtLevels,
            "levels of a restaurant of the court"
        ),
        new(
            label =>
                label.Closest<EventStop>() is not null
                && (label.Closest<SegmentStrip>() is not null || label.Closest<MileStoneFoodLorry>() is not null),
            IsADay: false,
            1,
            LevelTables.LorryLevels,
            "levels of the lorry's route"
        ),
        new(
            label => label.Closest<EventStop>() is not null,
            IsADay: false,
            1,
            LevelTables.MostEventLevels,
            "levels of the event"
        ),
    ];

    const string PickedOutRung = "ui/kit/card-gold";

    /// <summary>The wheel's ladder of jackpots picks out the one of the wheel's level, and no other.</summary>
    public static IEnumerable<string> FaultsOf(TestGame game) =>
        game.Shown<JackpotLadder>()
            .Select(ladder => ladder.Descendants().OfType<Picture>().Count(rung => rung.ArtName == PickedOutRung))
            .Where(pickedOut => pickedOut != 1)
            .Select(pickedOut =>
                $"the wheel's ladder picks out {pickedOut} of its {WheelPrizes.Jackpots.Count} jackpots"
            );

    /// <summary>A step shown below its table's first or past its last; null where the label shows no step.</summary>
    public static string? FaultOf(Label label)
    {
        var text = label.Text.Trim();
        if (tables.FirstOrDefault(table => table.Holds(label)) is not { } table)
            return null;
        if (StepIn(text, table.IsADay) is not { } step || step >= table.Least && step <= table.Most())
            return null;
        return $"the text \"{text}\" shows a step past the {table.Most()} {table.Steps}";
    }

    static long? StepIn(string text, bool isADay)
    {
        var shown = isADay ? Regex.Match(text, $@"^(?:{DayWords()})\s?(\d{{1,12}})$") : LoneNumber().Match(text);
        return shown.Success ? long.Parse(shown.Groups[1].Value) : null;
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
}
