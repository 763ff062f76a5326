namespace Brindlow.Game;

/// <summary>The hairstyle that the map gives the female chef, to invite the player to the dress-up scene.</summary>
public static class HairGift
{
    public const int Id = 8;
    public const int Chef = 0;

    static string File => Wardrobe.Files[Chef];

    /// <summary>
    /// What the chef's wardrobe lacks of the gift, named once as a fault of its file: without it, the map offers no
    /// gift and keeps it to give.
    /// </summary>
    public static string[] Lacking(Content content) =>
        content.Derived<string[]>(
            $"hair gift in {File}",
            File,
            mending =>
            {
                var hairstyles = Wardrobe.Load(content, File).Find(Category.Hair);
                if (hairstyles?.Piece(Id) is not null)
                    return [];
                var gift = $"{Category.Hair}[{Id}]";
                mending.Fault(gift, "the map gives it as a gift, and there is no such item");
                return [gift];
            }
        );
}
