namespace Brindlow.Dev;

/// <summary>
/// Refuses every record that the game's reading has to leave out or put right, since play would otherwise index past
/// a table's end, divide by nothing or read what is not there.
/// </summary>
public sealed class MendCheck : IContentCheck
{
    /// <summary>Each read that mends what it reads.</summary>
    static readonly Action<Content>[] reads =
    [
        content => LoadingTip.All(content),
        content => ReminderTexts.Load(content),
        content => CustomerCatalogue.Load(content),
        content => BaseArchievement.All(content),
        content => BaseDailyMission.All(content),
        content => EventKitchen.All(content),
        content => Worlds.Load(content),
        content => BaseDailyDeal.Load(content),
        content => RoomCatalogue.Load(content),
        content => ItemInfoData.Load(content),
        content => Road.Load(content),
        content => ProductCatalogue.Load(content),
        Figures,
        Wardrobes,
        OutfitPacks,
        Kitchens,
        Pars,
        Curves,
        Lessons,
        FirstKitchen,
        GiftHairstyle,
    ];

    public IEnumerable<ContentProblem> Run(Content content)
    {
        var unreadable = reads.SelectMany(read => CheckCommand.Guarded(() => Reading(read, content))).ToList();
        return unreadable.Concat(content.Mended).Distinct();
    }

    static void Kitchens(Content content)
    {
        foreach (var file in FilesIn(content, "kitchens"))
            Restaurant.Load(content, Path.GetFileNameWithoutExtension(file));
    }

    static void Figures(Content content)
    {
        foreach (var file in FilesIn(content, "figures"))
            Rig.Load(content, Path.GetFileNameWithoutExtension(file));
    }

    static void Wardrobes(Content content)
    {
        foreach (var (chef, file) in Wardrobe.Files.Index().Where(each => File.Exists(content.PathOf(each.Item))))
            NamedClothes.Lacking(content, chef);
    }

    static void OutfitPacks(Content content)
    {
        foreach (var set in OutfitSet.All)
        foreach (var (chef, file) in Wardrobe.Files.Index().Where(each => File.Exists(content.PathOf(each.Item))))
            set.Sold(content, chef);
    }

    static void Pars(Content content)
    {
        foreach (var file in FilesIn(content, "levels/pars"))
            LevelCurve.ParsOf(content, Path.GetFileNameWithoutExtension(file));
    }

    static void Curves(Content content)
    {
        foreach (var file in FilesIn(content, "levels"))
            LevelCurve.Load(content, Path.GetFileNameWithoutExtension(file));
    }

    static void Lessons(Content content)
    {
        var worlds = Worlds.Load(content);
        foreach (var needs in ScriptNeeds.Scripted.Where(needs => needs.World < worlds.Length))
        {
            var world = worlds[needs.World];
            needs.Lacking(content, world.baseUpgrade[world.RestaurantOf(needs.Level - 1) - 1]);
        }
    }

    /// <summary>
    /// The upgrade lesson, the hint after a loss and the lesson on the map reach into the first kitchen.
    /// </summary>
    static void FirstKitchen(Content content)
    {
        if (Worlds.Load(content) is not [{ baseUpgrade: [var first, ..] }, ..])
            return;
        UpgradeTutorial.Lacking(content, first);
        UrgedUpgrades.Lacking(content, first);
    }

    static void GiftHairstyle(Content content)
    {
        if (File.Exists(content.PathOf(Wardrobe.Files[HairGift.Chef])))
            HairGift.Lacking(content);
    }

    /// <summary>None when the folder is missing, as it is from a fixture that holds other files.</summary>
    static IEnumerable<string> FilesIn(Content content, string folder) =>
        Directory.Exists(content.PathOf(folder)) ? content.Files(folder) : [];

    static IEnumerable<ContentProblem> Reading(Action<Content> read, Content content)
    {
        read(content);
        return [];
    }
}
