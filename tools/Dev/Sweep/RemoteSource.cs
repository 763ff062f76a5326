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
            .SelectMany(key => Spoilers.Of(key, ValueOf(save, key) ?? Unserved(key)));

    public override TestGame Launch(PlayedSave save, Spoiled spoiled) =>
        save.Launch(before: game => game.StandIns.RemoteSettings.Values[spoiled.Key] = TextOf(spoiled.Value));

    static object? ValueOf(PlayedSave save, string key) =>
        save.Values.GetValueOrDefault(key) ?? save.Settings.GetValueOrDefault(key);

    /// <summary>A value of the setting's own kind, for a setting that the save was never served.</summary>
    static object Unserved(string key) =>
        typeof(RemoteConfigController).GetField(key)!.FieldType switch
        {
            var kind when kind == typeof(float) => 1f,
            var kind when kind == typeof(int) => 1,
            _ => "",
        };

    /// <summary>The service serves every value as text.</summary>
    static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
