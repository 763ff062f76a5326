using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>A file of content/wardrobe: all that one chef can wear.</summary>
public sealed partial record Wardrobe(string Figure, BaseClothesItem[] Categories)
{
    public static readonly IReadOnlyList<string> Files = ["wardrobe/female.json", "wardrobe/male.json"];

    /// <summary>The skin of the figure that a chef is drawn in, whose pictures the clothes replace.</summary>
    public const string TemplateSkin = "template";

    /// <param name="chef">0 is the female chef, and 1 the male.</param>
    public static Wardrobe Of(int chef) => Load(App.Current.Content, Files[chef == 1 ? 1 : 0]);

    public BaseClothesItem? Find(string name) => Array.Find(Categories, category => category.Name == name);
}

/// <summary>A category of clothes or of colours. Every item of it fills, or tints, the same slots.</summary>
public sealed partial class BaseClothesItem : DressUpCategory, IJsonOnDeserialized
{
    public TypeClothes typeClothes;
    public TypeColor typeColor;
    public Group GroupClothes;
    public string[] slots = [];
    public BaseClothes[] items = [];

    public bool IsColour => typeClothes == TypeClothes.None;
    public override string Name => $"{typeClothes}{typeColor}";
    public override string AnalyticsName => IsColour ? $"Color_{typeColor}" : $"{typeClothes}";
    public override IReadOnlyList<DressUpItem> All => items;

    /// <summary>The item with this id, or the default one when there is none such, or nothing of it to draw.</summary>
    public BaseClothes ItemOrDefault(int id) =>
        items.ElementAtOrDefault(id) is { IsNothing: false } piece
            ? piece
            : Array.Find(items, item => item.typeUnlock == TypeUnlock.Default) ?? items[0];

    /// <summary>The piece with this id; none where the file lacks it, and a piece only holds its place.</summary>
    public BaseClothes? Piece(int id) => items.ElementAtOrDefault(id) is { HoldsAPlace: false } piece ? piece : null;

    void IJsonOnDeserialized.OnDeserialized() => Array.ForEach(items, item => item.Kind = this);
}

public sealed class BaseClothes : DressUpItem
{
    public int levelunlock;
    public Colour color = Colour.White;

    /// <summary>On trousers and dresses, the shoes that they fall over; on shoes, those trousers.</summary>
    public int[] LayerUnderShoes = [];

    /// <summary>On shoes, the dresses that fall over them.</summary>
    public int[] LayerUnderSuit = [];

    [JsonIgnore]
    public BaseClothesItem Kind { get; internal set; } = new();

    public override DressUpCategory Category => Kind;
    public override int Level
    {
        get => levelunlock;
        internal set => levelunlock = value;
    }

    /// <summary>Its picture for each slot of its category, in the category's order.</summary>
    public IEnumerable<StructClothesCharacter> listClothesCharacter =>
        Kind.slots.Select(slot => new StructClothesCharacter(slot, $"{Kind.sheet}/{id}-{slot}"));
}

/// <summary>The picture that an item puts into one slot of the chef.</summary>
public readonly record struct StructClothesCharacter(string slot_clothes, string spr_clothes);
