namespace Brindlow.Game;

// The saved record names items by id, which is their position, so each item is put in its place as it is read.
public abstract partial class DressUpCategory
{
    /// <summary>
    /// Each category with its items in the places of their ids. The screens show every category, so one without items
    /// is given a default one. A category is saved under its name, so one whose name comes earlier in the file would
    /// share the first one's owned list and cut it to its own items: it is left out.
    /// </summary>
    /// <param name="levels">How many levels the worlds hold; with none, as in a check's fixture, none is last.</param>
    public static T[] Mended<T>(T[] categories, int levels, Mending mending)
        where T : DressUpCategory
    {
        foreach (var category in categories)
        {
            if (category.All is [])
                mending.Fault(category.Name, "a category needs an item");
            category.PutInPlace(mending);
            category.PutAtLevelsThereAre(levels, mending);
            if (!category.StartsOwned)
                mending.Fault(category.Name, NotStartingOwned);
        }
        foreach (var again in categories.GroupBy(category => category.Name).Where(named => named.Count() > 1))
            mending.Fault(again.Key, "the category comes earlier in the file, whose pieces it would take");
        return [.. categories.DistinctBy(category => category.Name)];
    }

    /// <summary>
    /// A locked piece names the level that opens it, so one past the last level or below the first is put at the
    /// nearest.
    /// </summary>
    void PutAtLevelsThereAre(int levels, Mending mending)
    {
        foreach (var item in All)
        {
            var nearest = Worlds.NearestLevel(item.Level, levels);
            if (nearest == item.Level)
                continue;
            mending.Fault($"{Name}[{item.id}]", "it opens at no level there is");
            item.Level = nearest;
        }
    }

    /// <summary>
    /// A piece without a picture that it is drawn with keeps its place, since ids are positions, and is shown only
    /// once owned, as a limited one is; a default piece stays, being owned from the start. What it lacks is drawn as
    /// nothing, so that the piece of a player who owns it is told of only here.
    /// </summary>
    internal void OffTheShelfWithoutPictures(Content content, Mending mending)
    {
        foreach (var item in All)
        {
            var lacking = PicturesOf(item).Where(picture => content.Art.Find(picture) is null).ToList();
            if (lacking is [])
                continue;
            lacking.ForEach(content.Art.LeaveOut);
            item.LacksPictures = true;
            // A gap is told of as the items are put in place, and its pictures are expected to have gone with it.
            if (item.HoldsAPlace)
                continue;
            var isOffered = item.typeUnlock is not (TypeUnlock.Default or TypeUnlock.Limited);
            var outcome = isOffered ? "so it is not offered" : "so it is drawn without it";
            mending.Fault($"{Name}[{item.id}]", $"there is no picture \"{lacking[0]}\", {outcome}");
            if (isOffered)
                item.typeUnlock = TypeUnlock.Limited;
        }
    }

    /// <summary>The pictures that the shelf and the chef or the room draw the piece with.</summary>
    protected virtual IEnumerable<string> PicturesOf(DressUpItem item) => [item.iconUI];

    /// <summary>
    /// Far more than any shelf holds: an id past it would fill the shelf with pieces that hold a place.
    /// </summary>
    const int MostItems = 100;

    public const string IdsArePlaces =
        "each item's id must be its position: a gap is held by a piece never offered, "
        + "and an id below 0 or past 99 is left out";

    /// <summary>Sorts the items into place, with a default item in an empty category.</summary>
    protected abstract void PutInPlace(Mending mending);

    /// <summary>
    /// Sorts the items by id, leaves out an id used before, and raises a price below 0. The saved record and the shelf
    /// find a piece at the place of its id, so an id that no place can have is left out, and a gap is held by a
    /// limited piece, which is offered to nobody, lest the pieces after it move to the ids of others.
    /// </summary>
    protected T[] InPlace<T>(T[] items, Mending mending)
        where T : DressUpItem, new()
    {
        if (items.Index().Any(each => each.Item.id != each.Index))
            mending.Fault(Name, IdsArePlaces);
        foreach (var item in items.Where(item => item.price < 0))
        {
            mending.Fault($"{Name}[{item.id}]", "a price must be 0 or more");
            item.price = 0;
        }
        var byId = items
            .Where(item => item.id is >= 0 and < MostItems)
            .DistinctBy(item => item.id)
            .ToDictionary(item => item.id);
        if (byId.Count == 0)
            return [new T { typeUnlock = TypeUnlock.Default }];
        return
        [
            .. Enumerable
                .Range(0, byId.Keys.Max() + 1)
                .Select(id => byId.GetValueOrDefault(id) ?? HoldingAPlace<T>(id)),
        ];
    }

    static T HoldingAPlace<T>(int id)
        where T : DressUpItem, new() =>
        new()
        {
            id = id,
            typeUnlock = TypeUnlock.Limited,
            HoldsAPlace = true,
        };
}

public sealed partial record Wardrobe
{
    public static Wardrobe Load(Content content, string file) =>
        content.ReadMended<Wardrobe>(
            file,
            (wardrobe, mending) => wardrobe.Mended(content, file, mending),
            () => new(ChefOf(file), [])
        );

    /// <summary>The figure that a wardrobe's file is named for.</summary>
    static string ChefOf(string file) => $"chef-{Path.GetFileNameWithoutExtension(file)}";

    static bool HasFigure(Content content, string? figure) =>
        figure is not null && System.IO.File.Exists(content.PathOf($"figures/{figure}.json"));

    /// <summary>The chef is drawn with the wardrobe's figure, so one that is not there gives way to the file's own.</summary>
    Wardrobe Mended(Content content, string file, Mending mending)
    {
        var categories = DressUpCategory.Mended(Categories, Worlds.LevelCount(content), mending);
        var figure = Figure;
        if (!HasFigure(content, figure))
        {
            mending.Fault("figure", $"there is no figure \"{figure}\", so \"{ChefOf(file)}\" is drawn");
            figure = ChefOf(file);
        }
        if (HasFigure(content, figure))
        {
            var rig = Rig.Load(content, figure);
            if (!rig.Skins.ContainsKey(TemplateSkin))
                mending.Fault("figure", $"the figure has no skin \"{TemplateSkin}\" for the chef to be drawn in");
            var slots = rig.Slots.Select(slot => slot.Name).ToHashSet();
            Array.ForEach(categories, category => category.KeepSlotsOf(slots, mending));
        }
        Array.ForEach(categories, category => category.OffTheShelfWithoutPictures(content, mending));
        return this with { Figure = figure, Categories = categories };
    }
}

public sealed partial class BaseClothesItem
{
    /// <summary>The chef finds each slot by name, so a slot that the figure lacks is left out.</summary>
    internal void KeepSlotsOf(HashSet<string> figure, Mending mending)
    {
        foreach (var slot in slots.Where(slot => !figure.Contains(slot)))
            mending.Fault(Name, $"the figure has no slot \"{slot}\"");
        slots = [.. slots.Where(figure.Contains)];
    }

    protected override IEnumerable<string> PicturesOf(DressUpItem item) =>
        IsColour
            ? [item.iconUI]
            : [item.iconUI, .. items[item.id].listClothesCharacter.Select(part => part.spr_clothes)];

    protected override void PutInPlace(Mending mending)
    {
        items = InPlace(items, mending);
        Array.ForEach(items, item => item.Kind = this);
    }
}

public sealed partial record RoomCatalogue
{
    public static RoomCatalogue Load(Content content) =>
        content.ReadMended<RoomCatalogue>(
            File,
            (room, mending) =>
            {
                var categories = DressUpCategory.Mended(room.Categories, Worlds.LevelCount(content), mending);
                Array.ForEach(categories, category => category.OffTheShelfWithoutPictures(content, mending));
                return room with { Categories = categories };
            },
            () => new([])
        );
}

public sealed partial class BaseRoomItem
{
    protected override IEnumerable<string> PicturesOf(DressUpItem item) => [item.iconUI, PictureOf(item.id)];

    protected override void PutInPlace(Mending mending)
    {
        items = InPlace(items, mending);
        Array.ForEach(items, item => item.Kind = this);
        PutInTheRoom(mending);
    }

    /// <summary>The screen draws every category in the one room, so a category numbered for another is put in it.</summary>
    void PutInTheRoom(Mending mending)
    {
        if (indexRoom == RoomCatalogue.OnlyRoom)
            return;
        mending.Fault(
            $"{Name}.indexRoom",
            $"the table holds room {RoomCatalogue.OnlyRoom} alone, not room {indexRoom}"
        );
        indexRoom = RoomCatalogue.OnlyRoom;
    }
}
