namespace Brindlow.Game;

// Store keys are built from these names, so they must not change.

public enum TypeClothes
{
    None,
    Shirt,
    Pants,
    Dress,
    Shoes,
    Hair,
    Head,
    Earning,
    Glass,
    EyeBrow,
    Mustache,
}

public enum TypeColor
{
    None,
    Hair,
    Skin,
    Eye,
    Blush,
    EyeShadow,
    Lip,
    EyeBrow,
}

public enum Group
{
    None,
    Accessories,
    Makeup,
    Style,
}

/// <summary>A <c>Default</c> item is owned and worn at first; a <c>Limited</c> one is shown only once it is owned.</summary>
public enum TypeUnlock
{
    Free,
    Buy,
    Lock,
    Default,
    Limited,
}

/// <summary><c>Ticket</c> prices are paid in medals. <c>Coin</c> prices cannot be paid.</summary>
public enum TypePrice
{
    Ticket,
    Coin,
    Gem,
}

public enum NameRoomItem
{
    Carpet,
    Chair,
    Curtain,
    Floor,
    Lamp,
    Picture,
    Sofa,
    Table,
    Tree,
    Wall,
    Wardrobe,
}

/// <summary>The names of the wardrobe's categories. With a chef's digit appended, each is a key of the saved record.</summary>
public static class Category
{
    public const string Shirt = "ShirtNone";
    public const string Pants = "PantsNone";
    public const string Dress = "DressNone";
    public const string Shoes = "ShoesNone";
    public const string Hair = "HairNone";
    public const string Head = "HeadNone";
    public const string Earrings = "EarningNone";
    public const string Glasses = "GlassNone";
    public const string Eyebrows = "EyeBrowNone";
    public const string Moustache = "MustacheNone";
    public const string HairColour = "NoneHair";
    public const string SkinColour = "NoneSkin";
    public const string EyeColour = "NoneEye";
    public const string EyebrowColour = "NoneEyeBrow";
    public const string Lipstick = "NoneLip";
    public const string Blush = "NoneBlush";
    public const string EyeShadow = "NoneEyeShadow";
}
