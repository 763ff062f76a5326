namespace Brindlow.Game;

/// <summary>One list of items, with its title.</summary>
public sealed record ItemList(string Title, string Category);

/// <summary>What a bubble around the chef opens: the lists that it names for a chef, or with none the genes.</summary>
public sealed record DressUpPage(string Title, Func<int, string> Icon, Func<int, ItemList[]> Named)
{
    public static readonly IReadOnlyList<DressUpPage> Personality =
    [
        new("Genes", _ => DressUpIcons.Named("tab-genes"), _ => []),
        Single("HairStyle", Category.Hair),
        new(
            "MakeUp",
            chef => chef == 0 ? DressUpIcons.Named("tab-make-up") : DressUpIcons.Of(Category.Moustache, chef),
            MakeUp
        ),
        new(
            "Accessories",
            _ => DressUpIcons.Named("tab-accessories"),
            _ => [new("Glasses", Category.Glasses), new("Earring", Category.Earrings)]
        ),
    ];

    public static readonly IReadOnlyList<DressUpPage> Style =
    [
        Single("Shirt", Category.Shirt),
        Single("Pant", Category.Pants),
        Single("Dress", Category.Dress),
        Single("Shoes", Category.Shoes),
    ];

    public static IEnumerable<DressUpPage> All => Personality.Concat(Style);

    /// <summary>The genes are always shown; another page, while the chef's wardrobe has a category of it.</summary>
    public bool IsShownFor(int chef) => Named(chef) is [] || Lists(chef) is not [];

    /// <summary>The lists named for the chef whose categories the chef's wardrobe has.</summary>
    public ItemList[] Lists(int chef) => [.. Named(chef).Where(list => Holds(chef, list.Category))];

    /// <summary>The genes whose categories the chef's wardrobe has.</summary>
    public static IEnumerable<string> GenesOf(int chef) => Genes.Where(gene => Holds(chef, gene));

    /// <summary>The key of the text for a page, a list or a part of the room, whose name is also its button's.</summary>
    public static string KeyOf(string name) => $"dressup_{name.Replace(" ", "").ToLowerInvariant()}";

    /// <summary>The caption of a page, a list or a part of the room: where no row has its key, its name.</summary>
    public static string CaptionOf(string name) => NamedTexts.Of(KeyOf(name), name, Languagemanager.Get);

    /// <summary>The names of every page and list, for both chefs.</summary>
    public static IEnumerable<string> AllNames =>
        from page in All
        from name in new[] { 0, 1 }.SelectMany(page.Named).Select(list => list.Title).Prepend(page.Title)
        select name;

    public static readonly IReadOnlyList<string> Genes =
    [
        Category.Head,
        Category.SkinColour,
        Category.HairColour,
        Category.EyeColour,
        Category.EyebrowColour,
    ];

    static bool Holds(int chef, string category) => !NamedClothes.Lacking(App.Current.Content, chef).Contains(category);

    static DressUpPage Single(string title, string category) =>
        new(title, chef => DressUpIcons.Of(category, chef), _ => [new(title, category)]);

    static ItemList[] MakeUp(int chef) =>
        chef == 0
            ?
            [
                new("Blush", Category.Blush),
                new("Eye Shadow", Category.EyeShadow),
                new("lipstick", Category.Lipstick),
                new("Eyebrow", Category.Eyebrows),
            ]
            : [new("Mustache", Category.Moustache), new("EyeBrow", Category.Eyebrows)];
}
