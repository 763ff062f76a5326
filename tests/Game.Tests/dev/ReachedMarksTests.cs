using System.Reflection;
using System.Text.Json.Serialization;

namespace Brindlow.Game.Tests;

/// <summary>
/// The sweep names for itself the fields that count what the player reached, rather than reading the game's marks, so
/// that a mark taken away does not switch its check off. The two lists must then agree.
/// </summary>
public class ReachedMarksTests
{
    /// <summary>The stored records that hold a marked field, by their keys.</summary>
    static readonly Dictionary<string, Type> recordsByKey = new()
    {
        [StoreKey.FoodLorry] = typeof(DataFoodLorryEvent),
        [StoreKey.Vizi] = typeof(DataEventGameViziDelight),
        [StoreKey.SugarCakes] = typeof(DataEventGameSugar),
        [StoreKey.Wheel] = typeof(DataEventGameSpin),
        [StoreKey.Quest] = typeof(DataConsecutiveEvent),
        [StoreKey.DailyMissions] = typeof(StuctDailyMission),
        [StoreKey.DailyReward] = typeof(DataDailyRewardNew),
    };

    /// <summary>
    /// A world's summary is worked out again from the world's progress, so the sweep keeps none of it as the player's:
    /// its keys are marked, but the sweep's list of kept progress does not hold them.
    /// </summary>
    static readonly Type[] notKeptBySweep = [typeof(DataWorldMapShow)];

    /// <summary>
    /// Each field that the game reads a fraction of as the whole below, and each such store key, the sweep holds as
    /// reached, and it holds no other so: a mark missed would let a start that reads it up pass.
    /// </summary>
    [Fact]
    public void TheSweepHoldsAsReachedWhatTheGameMarksAndNothingElse()
    {
        var marked = StoreKey
            .CountsOfWhatWasReached.Select(key => $"{key} {Spoilers.Whole}")
            .Concat(
                from record in recordsByKey
                from path in MarkedPaths(record.Value, Spoilers.Whole)
                select $"{record.Key} {path}"
            );
        var held = OwnedValues.ReachedFields.Select(each => $"{each.Key} {each.Field}").ToList();
        var missed = string.Join(", ", marked.Except(held));
        var unmarked = string.Join(", ", held.Except(marked));
        Assert.True(missed == "", $"the sweep does not hold as reached: {missed}");
        Assert.True(unmarked == "", $"the game does not mark: {unmarked}");
    }

    /// <summary>A record that holds a marked field but is missing from the list above would go unchecked.</summary>
    [Fact]
    public void EveryRecordWithAMarkedFieldIsListedByItsKey()
    {
        var listed = recordsByKey.Values.SelectMany(RecordsWithin).Concat(notKeptBySweep);
        var marking = typeof(StoreKey)
            .Assembly.GetTypes()
            .Where(type => MembersOf(type).Any(IsMarked))
            .Select(type => type.Name);
        Assert.Empty(marking.Except(listed.Select(type => type.Name)));
    }

    static IEnumerable<string> MarkedPaths(Type record, string within) =>
        MembersOf(record)
            .SelectMany(member =>
                IsMarked(member) ? [$"{within}.{member.Name}"]
                : RecordOf(member) is { } inner ? MarkedPaths(inner, $"{within}.{member.Name}")
                : []
            );

    static IEnumerable<Type> RecordsWithin(Type record) =>
        MembersOf(record).Select(RecordOf).OfType<Type>().SelectMany(RecordsWithin).Prepend(record);

    /// <summary>The fields and settable properties that the record is stored with.</summary>
    static IEnumerable<MemberInfo> MembersOf(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo || member is PropertyInfo { CanWrite: true })
            .Where(member => !member.IsDefined(typeof(JsonIgnoreAttribute)));

    static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(CountsWhatWasReachedAttribute));

    /// <summary>The game's record that the member holds, alone or as a list of them; null for a plain value.</summary>
    static Type? RecordOf(MemberInfo member)
    {
        var type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        var element =
            type.IsArray ? type.GetElementType()!
            : type.IsGenericType ? type.GetGenericArguments()[^1]
            : type;
        return element.IsClass && element.Assembly == typeof(StoreKey).Assembly ? element : null;
    }
}
