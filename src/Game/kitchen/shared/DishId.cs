namespace Brindlow.Game;

/// <summary>How dish ids, ingredient ids joined by "_", are put together.</summary>
public static class DishId
{
    public const char Joint = '_';

    /// <summary>Whether a part of a dish's id is the digit of its variant rather than a food.</summary>
    public static bool IsVariant(string part) => part is "0" or "1" or "2" or "3";

    /// <summary>A dish with a topping at its end, or before part <paramref name="indexBetween"/> when it has one.</summary>
    public static string WithTopping(string dish, string topping, int indexBetween = 0, string suffix = "")
    {
        var parts = dish.Split(Joint, StringSplitOptions.RemoveEmptyEntries);
        if (indexBetween <= 0 || indexBetween >= parts.Length)
            return string.Join(Joint, [.. parts, topping + suffix]);
        return string.Join(
            Joint,
            [.. parts[..indexBetween], topping, parts[indexBetween] + suffix, .. parts[(indexBetween + 1)..]]
        );
    }

    /// <summary>The dish with the offer's parts added in the order of <paramref name="listID"/>; null if that adds nothing.</summary>
    public static string? WithPart(string held, string offer, string[] listID)
    {
        var offered = offer.Split(Joint);
        if (offered.Any(held.Contains))
            return null;
        var candidate = string.Join(Joint, listID.Intersect([.. held.Split(Joint), .. offered]));
        return candidate == held ? null : candidate;
    }

    /// <summary>The recipe rule: the dish that an offer makes, or null when that is no known combination.</summary>
    public static string? ByRecipe(string held, string offer, HolderPlan recipe) =>
        WithPart(held, offer, recipe.ListID) is { } dish && recipe.Combinations.Contains(dish) ? dish : null;
}
