namespace Brindlow.Game;

public sealed partial class Restaurant
{
    /// <summary>Back to front. The holders of one family start, and are indexed by the tutorials, in this order.</summary>
    public HolderPlan[] holders = [];

    public DecorPlan[] decor = [];
    public Vector2 trash;

    public BaseKitchen Station(string id) => Find(baseKitchens, id);

    public BaseSpace Counter(string id) => Find(baseSpaces, id);

    public BaseFood Food(string id) => Find(baseFoods, id);

    T Find<T>(T[] definitions, string id)
        where T : Upgradable =>
        Array.Find(definitions, definition => definition.id == id)
        ?? throw new ContentException(
            new($"kitchens/{name}.json", "holders", $"there is no {typeof(T).Name} \"{id}\"")
        );
}
