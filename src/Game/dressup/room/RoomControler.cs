/*
 * Shows the room as one furniture piece and one bubble for each category of the current catalogue.
 * The pieces stay empty until LoadDefaultRoom gives them a look, and the bubbles stay hidden until
 * ShowIcon. Choices are recorded elsewhere: this class only reads the record and draws.
 */
namespace Brindlow.Game;

/// <summary>The room behind the chef, and the bubbles from which its furniture is chosen.</summary>
public sealed class RoomControler : Node
{
    readonly Dictionary<BaseRoomItem, DecompressedDesignItem> itemDecor;
    readonly ClickIconUI[] icons;

    public RoomControler(Action<BaseRoomItem> open)
    {
        itemDecor = RoomCatalogue.Current.Categories.ToDictionary(
            category => category,
            category => new DecompressedDesignItem(category).In(this)
        );
        // Chef 0 is passed because no room picture depends on the chef.
        icons =
        [
            .. itemDecor.Keys.Select(category =>
                new ClickIconUI(
                    category.Name,
                    _ => DressUpIcons.Of(category.Name, 0),
                    () => open(category),
                    () => [Data.ShelfOf(category)]
                )
                    .At(category.bubble)
                    .In(this)
            ),
        ];
    }

    static BaseDataClothesSence Data => BaseDataClothesSence.Current;

    public void LoadDefaultRoom()
    {
        foreach (var (category, piece) in itemDecor)
            piece.SetVariant(Data.IdSlectedRoom(category.Name));
    }

    /// <summary>
    /// The item's Kind must be a category that the catalogue held at construction, or the lookup
    /// throws.
    /// </summary>
    public void ChangeItemRoom(StructBaseRoomItem item) => itemDecor[item.Kind].FadeToVariant(item.id);

    public void ShowIcon() => Array.ForEach(icons, icon => icon.Active());

    public void HideAllIcon() => Array.ForEach(icons, icon => icon.Deactive());
}
