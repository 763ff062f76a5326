namespace Brindlow.Game;

/// <summary>
/// The pictures whose names the map makes from the worlds: each restaurant's building by its kitchen, and each world's
/// card and the pieces of its landscape by its place. The check lists them all, and play draws one that is lacking as
/// nothing.
/// </summary>
public static class MapArt
{
    public static NamedArt Building(int world, string kitchen) =>
        new($"maps/buildings/{kitchen}", Worlds.File, $"[{world}].{kitchen}");

    public static NamedArt Piece(int world, string piece) =>
        new($"maps/world-{world}/{piece}", Worlds.File, $"[{world}]");

    public static NamedArt Card(int world) => Piece(world, "card");

    public static IEnumerable<NamedArt> In(Content content) =>
        Worlds
            .Plans(content)
            .SelectMany(
                (world, index) =>
                    world
                        .Restaurants.Select(restaurant => Building(index, restaurant.Kitchen))
                        .Concat(Landscape.Pieces.Select(piece => Piece(index, piece)))
                        .Append(Card(index))
            );
}
