using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Brindlow.Engine;

/// <summary>Where a store's changes go. A value is an int, a float or a string; null deletes the key.</summary>
public interface IStoreFile
{
    IEnumerable<KeyValuePair<string, object>> ReadAll();

    /// <summary>Commits one frame's changes together, without keeping the caller waiting.</summary>
    void Commit(KeyValuePair<string, object?>[] changes);
}

/// <summary>
/// The key-value store. Reads come from memory. A value of another type, or a number that is not finite, reads as missing
/// and is removed; a fraction where a whole number belongs reads as a whole number, and a number held as the text of
/// its digits as that number, each stored so; each is logged as a repair.
/// </summary>
public sealed class Store(IStoreFile? file = null)
{
    const string DateForm = "yyyy-MM-dd HH:mm:ss.fffffff";

    /// <summary>The event of every line that tells of a stored value put right, whatever it says of it.</summary>
    public static readonly EventId RepairEvent = new(1, "StoredValueRepaired");

    /// <summary>
    /// The event of a repair of a key whose repair this run has logged already: below the warnings, so that the log
    /// tells of each repair once, yet a mend that does not hold can be told.
    /// </summary>
    public static readonly EventId RepairAgainEvent = new(2, "StoredValueRepairedAgain");

    readonly Dictionary<string, object> values = new(file?.ReadAll() ?? []);
    readonly Dictionary<string, object?> changes = [];

    /// <summary>The keys that this run has read as one-time flags, whose reading a later write keeps.</summary>
    readonly HashSet<string> flagsRead = [];

    /// <summary>
    /// The values of another kind than their readers asked for, removed in this run until written again.
    /// </summary>
    readonly Dictionary<string, object> removedForTheirKind = [];

    public IReadOnlyDictionary<string, object> Values => values;

    /// <summary>How many times a value was changed or removed, so that a watch can tell a frame that changed nothing.</summary>
    public long Writes { get; private set; }

    /// <summary>Told the key of every read, so that the tools can learn which keys the game reads.</summary>
    public Action<string>? KeyRead { get; set; }

    /// <summary>The one text form of a date, whatever the player's culture.</summary>
    public static string FormatDate(DateTime date) => date.ToString(DateForm, CultureInfo.InvariantCulture);

    public static DateTime? ParseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : null;

    public bool HasKey(string key) => Read(key) is not null;

    /// <summary>
    /// The keys whose whole number counts what was reached, as the highest world entered: a fraction held there has
    /// certainly reached only the whole number below it, and reads as that.
    /// </summary>
    public IReadOnlySet<string> CountsOfWhatWasReached { get; set; } = new HashSet<string>();

    /// <param name="toWhole">
    /// How a fraction held is read; where none is given, as the whole number below for a count of what was reached, and
    /// as the nearest otherwise.
    /// </param>
    public int GetInt(string key, int missing = 0, Func<double, double>? toWhole = null) =>
        Read(key) switch
        {
            null => missing,
            int whole => whole,
            float fraction when float.IsFinite(fraction) => WholeOf(key, fraction, toWhole),
            string text when NumberIn(text) is { } number => WholeOf(key, number, toWhole, text),
            var other => Unreadable(key, other, missing),
        };

    Func<double, double> WholeOfAFraction(string key) =>
        CountsOfWhatWasReached.Contains(key) ? Whole.Below : Whole.Nearest;

    public float GetFloat(string key, float missing = 0) =>
        Read(key) switch
        {
            null => missing,
            float fraction when float.IsFinite(fraction) => fraction,
            int whole => whole,
            string text when FloatIn(text) is { } number => NumberOf(key, text, number),
            var other => Unreadable(key, other, missing),
        };

    /// <summary>
    /// The finite number that a text spells in digits, as an older writer stored a number; none for any other text.
    /// </summary>
    public static double? NumberIn(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : null;

    static float? FloatIn(string text) =>
        NumberIn(text) is { } number && float.IsFinite((float)number) ? (float)number : null;

    float NumberOf(string key, string text, float number)
    {
        LogRepair(key, $"held the text \"{text}\", where a number belongs; it reads as {number}");
        SetFloat(key, number);
        return number;
    }

    public string GetString(string key, string missing = "") =>
        Read(key) switch
        {
            null => missing,
            string text => text,
            var other => Unreadable(key, other, missing),
        };

    /// <summary>
    /// Null when the key is missing or holds no date. A text that is no date, an empty one too, is removed as it is
    /// read: the game never stores a date as an empty text, so one held so is logged as repaired.
    /// </summary>
    public DateTime? GetDate(string key)
    {
        var text = GetString(key);
        var date = ParseDate(text);
        if (date is null && values.ContainsKey(key))
            Unreadable<DateTime?>(key, text == "" ? "an empty text" : text, null);
        return date;
    }

    /// <summary>
    /// A one-time flag that this run has read is held at not yet taken where it is written below zero, as a copy
    /// brought back may write it, just as its read would hold it: stored so, the next run reads it sane.
    /// </summary>
    public void SetInt(string key, int value)
    {
        if (value < 0 && flagsRead.Contains(key))
            HoldAtNotYetTaken(key, value);
        else
            Set(key, value);
    }

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void SetDate(string key, DateTime date) => Set(key, FormatDate(date));

    /// <summary>Adds to a count and gives the new total.</summary>
    public int AddInt(string key, int amount)
    {
        var total = (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue);
        SetInt(key, total);
        return total;
    }

    /// <summary>For one-time flags: true if the flag was not yet taken, which it then is.</summary>
    public bool FirstTime(string key)
    {
        if (!IsNotYetTaken(key))
            return false;
        SetInt(key, 1);
        return true;
    }

    /// <summary>
    /// Whether a one-time flag is not yet taken: missing or 0 says so, and anything above 0 says it was taken. A flag
    /// is written 1 as it is taken, so one below zero was never written and reads as not yet taken; it is held at 0,
    /// and the repair logged. A fraction reads as the nearest whole number first.
    /// </summary>
    public bool IsNotYetTaken(string key)
    {
        flagsRead.Add(key);
        var flag = GetInt(key);
        if (flag < 0)
            HoldAtNotYetTaken(key, flag);
        return flag <= 0;
    }

    void HoldAtNotYetTaken(string key, int flag)
    {
        LogRepair(key, $"held {flag}, below any one-time flag; it reads as not yet taken");
        SetInt(key, 0);
    }

    /// <summary>
    /// Logs that the value under the key was put right, as a warning and never to the player. Every repair of a
    /// stored value is logged here, so that its lines are told from others by <see cref="RepairEvent"/>. A key is
    /// logged once a run: where the store read a record's field as its default and the record then puts that field
    /// right, both mend the one spoiled value. Each repair after the first is traced, under
    /// <see cref="RepairAgainEvent"/>.
    /// </summary>
    /// <param name="done">What was wrong and what it reads as, to follow "The stored key".</param>
    public static void LogRepair(string key, string done)
    {
        if (App.Running is not { } app)
            return;
        if (app.RepairedKeys.Add(key))
            app.Log.LogWarning(RepairEvent, "The stored {Key} {Done}.", key, done);
        else
            app.Log.LogDebug(RepairAgainEvent, "The stored {Key} {Done}.", key, done);
    }

    /// <summary>Whether the value under the key was put right in this run, as one that was stored but could not be read.</summary>
    public static bool WasRepaired(string key) => App.Running?.RepairedKeys.Contains(key) == true;

    /// <summary>
    /// The JSON record under the key, or null when it is missing or unreadable. A record some of whose fields could
    /// not be read is stored again as it was read, so that it is mended once. One that cannot be read at all, an empty
    /// text among them, which no record is written as, is logged; the caller stores what it makes in its place.
    /// </summary>
    public T? TryLoad<T>(string key)
        where T : class
    {
        var text = GetString(key);
        var record = Json.TryRead<T>(text, out var passedOver);
        if (record is null && values.ContainsKey(key))
            LogRepair(
                key,
                text == "" ? "held an empty text, and is made afresh" : "could not be read, and is made afresh"
            );
        if (record is null || passedOver == 0)
            return record;
        LogRepair(key, $"held {Json.Mended(passedOver)}");
        Set(key, Json.WriteAsRead(record));
        return record;
    }

    /// <summary>
    /// The JSON record under the key, or a fresh one. A fresh one is stored only in place of a text that could not
    /// be read, so that the next read finds it sane; a missing record stays missing.
    /// </summary>
    public T Load<T>(string key)
        where T : class, new()
    {
        if (TryLoad<T>(key) is { } record)
            return record;
        return values.ContainsKey(key) ? Save(key, new T()) : new T();
    }

    /// <param name="text">The text that the number was held as, if it was held as one.</param>
    int WholeOf(string key, double fraction, Func<double, double>? toWhole, string? text = null)
    {
        var whole = (int)Math.Clamp((toWhole ?? WholeOfAFraction(key))(fraction), int.MinValue, int.MaxValue);
        var held = text is null ? $"{(float)fraction}" : $"the text \"{text}\"";
        LogRepair(key, $"held {held}, where a whole number belongs; it reads as {whole}");
        SetInt(key, whole);
        return whole;
    }

    /// <summary>A value of a type that its reader does not ask for is read as missing, and removed as it is.</summary>
    T Unreadable<T>(string key, object held, T missing)
    {
        LogRepair(key, $"held {held}, which is no {KindOf<T>()}; it reads as missing");
        DeleteKey(key);
        removedForTheirKind[key] = held;
        return missing;
    }

    static string KindOf<T>() =>
        typeof(T) == typeof(DateTime?) ? "date"
        : typeof(T) == typeof(int) ? "whole number"
        : typeof(T) == typeof(float) ? "number"
        : "text";

    /// <summary>
    /// Whether the key holds a value that is no text, or held one that a read removed in this run: a record stored so
    /// was stored, though it reads as missing.
    /// </summary>
    public bool HeldOtherThanText(string key) =>
        (values.GetValueOrDefault(key) ?? removedForTheirKind.GetValueOrDefault(key)) is { } held && held is not string;

    /// <summary>
    /// The JSON record under the key, or a fresh one, brought within its range. A record that the repair changed is
    /// stored at once, so that the next read finds it sane.
    /// </summary>
    /// <param name="repair">Brings the record within range, and tells whether anything was out of it.</param>
    public T Load<T>(string key, Func<T, bool> repair)
        where T : class, new()
    {
        var record = Load<T>(key);
        return repair(record) ? Save(key, record) : record;
    }

    /// <summary>The JSON record under the key, or a fresh one, which is stored at once.</summary>
    public T LoadOrCreate<T>(string key, Func<T> create)
        where T : class => TryLoad<T>(key) ?? Save(key, create());

    public T Save<T>(string key, T record)
    {
        Set(key, Json.Write(record));
        return record;
    }

    public void DeleteKey(string key)
    {
        removedForTheirKind.Remove(key);
        if (!values.Remove(key))
            return;
        changes[key] = null;
        Writes++;
    }

    public void DeleteAll() => values.Keys.ToList().ForEach(DeleteKey);

    internal void EndFrame()
    {
        if (changes.Count == 0)
            return;
        file?.Commit([.. changes]);
        changes.Clear();
    }

    object? Read(string key)
    {
        KeyRead?.Invoke(key);
        return values.GetValueOrDefault(key);
    }

    /// <summary>Sets a value of any kind the store holds: a whole number, a number or a text.</summary>
    /// <exception cref="ArgumentException">The value is of another kind.</exception>
    public void SetValue(string key, object value)
    {
        if (value is not (int or float or string))
            throw new ArgumentException(
                $"The store holds no {value.GetType().Name}, as \"{key}\" would.",
                nameof(value)
            );
        Set(key, value);
    }

    void Set(string key, object value)
    {
        removedForTheirKind.Remove(key);
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        changes[key] = values[key] = value;
        Writes++;
    }
}
