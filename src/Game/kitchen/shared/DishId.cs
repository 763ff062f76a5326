namespace Brindlow.Game;

/// <summary>How dish ids, ingredient ids joined by "_", are put together.</summary>
public static class DishId
{
    public const char Joint = '_';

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

    /// <summary>The recipe rule: the dish that one more ingredient makes, or null when the recipe refuses it.</summary>
    public static string? ByRecipe(string held, string ingredient, string[] listID, string[] combinations)
    {
        if (held.Contains(ingredient))
            return null;
        var collected = held.Split(Joint);
        var candidate = string.Join(Joint, listID.Where(part => part == ingredient || collected.Contains(part)));
        return candidate != held && combinations.Contains(candidate) ? candidate : null;
    }
}
