/*
 * Builds the art names of the dress-up icons. Wardrobe categories, whose constants are record keys
 * such as "PantsNone", are matched to pictures by hand; a name outside the list, such as a room
 * category's, falls through to its own lower-case form. Only the dress depends on the chef: 0
 * gives "icons/dressup/dress", any other number "icons/dressup/suit".
 */
namespace Brindlow.Game;

public static class DressUpIcons
{
    /// <summary>
    /// Pages without a category's picture call this directly: "tab-genes" gives
    /// "icons/dressup/tab-genes".
    /// </summary>
    public static string Named(string picture) => $"icons/dressup/{picture}";

    /// <summary>The picture of a category of the wardrobe or of the room.</summary>
    public static string Of(string category, int chef) =>
        Named(
            category switch
            {
                Category.Shirt => "shirt",
                Category.Pants => "trousers",
                Category.Dress => chef == 0 ? "dress" : "suit",
                Category.Shoes => "shoes",
                Category.Hair => "hair",
                Category.Earrings => "earrings",
                Category.Glasses => "glasses",
                Category.Eyebrows => "eyebrows",
                Category.Moustache => "moustache",
                Category.HairColour => "hair-colour",
                Category.SkinColour => "skin",
                Category.EyeColour => "eye-colour",
                Category.EyebrowColour => "eyebrow-colour",
                Category.Lipstick => "lipstick",
                Category.Blush => "blush",
                Category.EyeShadow => "eye-shadow",
                Category.Head => "head",
                _ => category.ToLowerInvariant(),
            }
        );
}
