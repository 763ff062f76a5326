using System.Reflection;
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>A chef's look from the shoulders up. Each field is named after a wardrobe category; -1 is nothing.</summary>
public sealed record StructDataAvatar
{
    /// <summary>0 is the female chef.</summary>
    public int indexChar;

    public int HairNone;
    public int EarningNone;
    public int HeadNone;
    public int EyeBrowNone;
    public int GlassNone;
    public int MustacheNone;
    public int ShirtNone;
    public int NoneHair = 7;
    public int NoneSkin;
    public int NoneEye = 2;
    public int NoneLip;
    public int NoneEyeBrow = 2;
    public int NoneEyeShadow;
    public int NoneBlush;

    static IEnumerable<FieldInfo> Categories =>
        typeof(StructDataAvatar).GetFields().Where(one => one.Name != nameof(indexChar));

    int Chef => indexChar == 0 ? 0 : 1;

    /// <summary>The item of each category that a fresh record wears, as an unreadable one does.</summary>
    public static IEnumerable<(string Category, int Id)> FreshLook =>
        Categories.Select(category => (category.Name, new StructDataAvatar().ItemOf(category)));

    /// <summary>Whether it names one of the two chefs, as the game writes it.</summary>
    [JsonIgnore]
    public bool NamesAChef => indexChar is 0 or 1;

    /// <summary>The record as it shows: of the chef that it reads as.</summary>
    public StructDataAvatar OfTheChefItShows() => this with { indexChar = Chef };

    public static StructDataAvatar Of(SelectedDressUp look)
    {
        var record = new StructDataAvatar { indexChar = look.IndexCharacter };
        foreach (var category in Categories)
            category.SetValue(record, look.selectDress.GetValueOrDefault(category.Name + look.IndexCharacter, -1));
        return record;
    }

    public SelectedDressUp ToLook() =>
        new()
        {
            IndexCharacter = Chef,
            selectDress = Categories.ToDictionary(category => category.Name + Chef, ItemOf),
        };

    /// <summary>False when it names an item that this version of the game does not have.</summary>
    public bool FitsWardrobe() =>
        Categories.All(category =>
            Wardrobe.Of(Chef).Find(category.Name) is not { } known || ItemOf(category) < known.items.Length
        );

    int ItemOf(FieldInfo category) => category.GetValue(this) as int? ?? -1;
}
