namespace Brindlow.Game;

/// <summary>What a feature brings to the world map. Each such class is found without being listed: see docs/map.md.</summary>
public interface IMapFeature
{
    /// <summary>Runs as a map is created, before it chooses the popup that greets the player.</summary>
    void Join(SelectLevelControl map);

    static IEnumerable<IMapFeature> All() =>
        App
            .Current.Content.Cached(
                nameof(IMapFeature),
                () =>
                    typeof(IMapFeature)
                        .Assembly.GetTypes()
                        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IMapFeature)))
                        .OrderBy(type => type.Name, StringComparer.Ordinal)
                        .ToArray()
            )
            .Select(Activator.CreateInstance)
            .OfType<IMapFeature>();
}
