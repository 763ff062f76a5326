using System.Globalization;

namespace Brindlow.Dev;

/// <summary>Each remote setting spoiled in turn, as the service serves it at the start.</summary>
/// <remarks>The store keeps a copy of each setting under its key, which is where the cases take its value from.</remarks>
sealed class RemoteSource : SweepSource
{
    public override string Name => "remote";

    public override IEnumerable<Spoiled> CasesOf(PlayedSave save) =>
        RemoteConfigController
            .KeyNames.Order(StringComparer.Ordinal)
            .Select(key => (key, Value: ValueOf(save, key)))
            .Where(each => each.Value is not null)
            .SelectMany(each => Spoilers.Of(each.key, each.Value!));

    public override TestGame Launch(PlayedSave save, Spoiled spoiled) =>
        save.Launch(before: game => game.StandIns.RemoteSettings.Values[spoiled.Key] = TextOf(spoiled.Value));

    static object? ValueOf(PlayedSave save, string key) =>
        save.Values.GetValueOrDefault(key) ?? save.Settings.GetValueOrDefault(key);

    /// <summary>The service serves every value as text.</summary>
    static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
