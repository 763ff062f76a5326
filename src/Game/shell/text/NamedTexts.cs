namespace Brindlow.Game;

/// <summary>
/// The texts whose keys are made from names in content. Where no row has one, the name from content stands in, so
/// that no key is shown, and the lack is told once.
/// </summary>
public static class NamedTexts
{
    public static string RestaurantKey(string kitchen) => $"restaurant_{kitchen}";

    public static string WorldKey(int index) => $"world_name_{index}";

    /// <summary>Every key that the worlds make: one for each world, and one for each kitchen that stands in one.</summary>
    public static IEnumerable<string> KeysIn(Content content)
    {
        var worlds = Worlds.Plans(content);
        var kitchens = worlds.SelectMany(world => world.Restaurants).Select(restaurant => restaurant.Kitchen);
        return [.. worlds.Select((_, index) => WorldKey(index)), .. kitchens.Distinct().Select(RestaurantKey)];
    }

    /// <summary>The key's text, or where no row has the key, the text of a general word for what it names.</summary>
    public static string OrGeneral(string key, string generalKey) =>
        Of(key, Languagemanager.Get(generalKey), Languagemanager.Get);

    /// <summary>The key's text by the lookup given, or the name where no row has the key.</summary>
    public static string Of(string key, string name, Func<string, string> text)
    {
        if (CustomLocalization.Exists(key))
            return text(key);
        TextFaults.TellOnce(key, $"No row has the text {key}; {name} stands in.");
        return name;
    }
}
