using System.Globalization;

namespace Brindlow.Dev;

/// <summary>Each remote setting spoiled in turn, as the service serves it at the start.</summary>
/// <remarks>
/// The store keeps a copy of each setting under its key, which is where the cases take its value from. The settings that
/// the game reads from the store alone have no copy until they are served; both are numbers.
/// </remarks>
sealed class RemoteSource : SweepSource
{
    /// <summary>What a number that was never served is spoiled from.</summary>
    const int Unserved = 1;

    public override string Name => "remote";

    protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) =>
        RemoteConfigController
            .KeyNames.Order(StringComparer.Ordinal)
            .SelectMany(key =>
                WithEmpty(key, [.. Spoilers.Of(key, ValueOf(save, key) ?? Unserved, IndexedTables.Of(save))])
            );

    /// <summary>The service serves an empty text for a setting it lacks, whatever the setting's shape.</summary>
    static IEnumerable<Spoiled> WithEmpty(string key, List<Spoiled> cases) =>
        cases.Any(each => each is { Path: Spoilers.Whole, Kind: "emptied" })
            ? cases
            : [.. cases, new(key, Spoilers.Whole, "emptied", "")];

    /// <summary>
    /// The service serves every setting as a text, so a whole setting served as its own digits is served as it is,
    /// and as an empty text is emptied, which its own case tries: only the records served carry those forms.
    /// </summary>
    protected override bool Carries(Spoiled spoiled) =>
        base.Carries(spoiled) && !(spoiled.Path == Spoilers.Whole && Spoilers.IsAnotherForm(spoiled.Kind));

    public override TestGame Launch(PlayedSave save, Spoiled spoiled) =>
        save.Launch(before: game => game.StandIns.RemoteSettings.Values[spoiled.Key] = TextOf(spoiled.Value));

    /// <summary>
    /// The fetch stores a setting as it reads it: a text as it is, a number cut toward zero, and an empty or no number
    /// not at all. Whatever else the store then holds was put right as it was read, which is logged.
    /// </summary>
    public override Written? WrittenAs(PlayedSave save, Spoiled spoiled) =>
        ReadingOf(spoiled.Key, TextOf(spoiled.Value)) is { } reading ? new(spoiled, reading) : null;

    /// <summary>What the fetch stores a setting served as this value as; null where it stores nothing.</summary>
    public static object? StoredAsServed(string key, object value) => ReadingOf(key, TextOf(value));

    static object? ReadingOf(string key, string served)
    {
        var type = typeof(RemoteConfigController).GetField(key)?.FieldType;
        if (served == "" || type is null)
            return null;
        if (type == typeof(string))
            return served;
        if (type != typeof(float))
            return WholeSetting.AsServed(served);
        // A number that is not finite, or does not fit its setting, is not taken, and nothing is written.
        if (!double.TryParse(served, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            return null;
        return float.IsFinite((float)number) ? (float)number : null;
    }

    static object? ValueOf(PlayedSave save, string key) =>
        save.Values.GetValueOrDefault(key) ?? save.Settings.GetValueOrDefault(key);

    /// <summary>The service serves every value as text.</summary>
    static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
