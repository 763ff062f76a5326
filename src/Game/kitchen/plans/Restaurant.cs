using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>A file of content/kitchens: what can be upgraded, what can be ordered, and the holders that make it.</summary>
public sealed partial class Restaurant : ListBaseUpgrade
{
    /// <summary>Names the file, the folder of its art, its tune and its building on the map.</summary>
    public string name = "";

    /// <summary>An empty kitchen in place of one that cannot be read; it cannot be played or upgraded.</summary>
    [JsonIgnore]
    public bool IsStandIn { get; private init; }

    /// <summary>The dish table, which orders index: ingredient ids joined by "_".</summary>
    public string[] dishes = [];

    public string SceneArt(string picture) => $"kitchens/{name}/scene/{picture}";

    public string FoodArt(string picture) => $"kitchens/{name}/food/{picture}";

    /// <summary>Whether all of a dish's ingredients exist at a level index.</summary>
    public bool IsOnMenu(string dish, int level) =>
        dish.Split('_').All(part => baseFoods.Any(food => food.id == part && food.levelUnlock <= level));
}
