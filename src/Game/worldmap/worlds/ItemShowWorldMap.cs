/*
 * Shows one world as a card that can be tapped to travel there. The constructor loads the world's
 * saved summary, decides whether the world is open, and builds the picture, medals and key bar
 * from it; the card does not refresh itself later. ClickMe makes the world current, if it is not
 * already, and loads its map.
 */
namespace Brindlow.Game;

/// <summary>A world's postcard, with its keys and medals.</summary>
public sealed class ItemShowWorldMap : Button
{
    static readonly Colour lockedTint = new(94, 94, 94, 225);

    readonly int index;
    readonly bool isOpen;
    readonly DataWorldMapShow dataWorldMapShow;

    /// <summary>
    /// The base gets no click, because an instance method cannot be passed before the object
    /// exists; OnClick is set in the body.
    /// </summary>
    public ItemShowWorldMap(int index)
        : base($"World {index + 1}", null)
    {
        this.index = index;
        dataWorldMapShow = SummaryOf(index);
        // The first world is open from the start, and the test for index 0 also keeps index - 1
        // from reaching below the array. A world already played stays open whatever the keys of
        // the one before.
        isOpen = index == 0 || dataWorldMapShow.countPlay > 0 || SummaryOf(index - 1).HasAllKeysOf(LevelsOf(index - 1));
        OnClick = ClickMe;
        var imgMap = new Picture(MapArt.Card(index).Shown(App.Current.Content))
        {
            Tint = isOpen ? Colour.White : lockedTint,
        };
        var slider = new ProgressBar(236, Hue.Blue, 32)
        {
            Value = (float)dataWorldMapShow.countStar / LevelsOf(index),
            Caption = { Text = $"{dataWorldMapShow.countStar}/{LevelsOf(index)}" },
        };
        // A count, not a rank: with 2 lit, ranks 0 and 1 are bright and rank 2 is dimmed.
        var lit = MedalsFor(dataWorldMapShow.countPlay, LevelsOf(index));
        var isHere = index == DataUserControl.instance.indexWorld;
        var card = new Card(isHere ? "ui/kit/card-selected" : "ui/kit/card", 18, 18)
        {
            new Label(NameOf(index), 280, Palette.Heading),
            imgMap,
            new Row(gap: 8).With(Enumerable.Range(0, 3).Select(rank => Medal(rank, isLit: rank < lit))),
            new Row(gap: 4) { new Picture(Icons.Key, 48), slider },
        };
        if (!isOpen)
            imgMap.Add(new Picture(Icons.Lock, 96));
        Size = card.Size;
        Add(isHere ? card.Bobbing() : card);
    }

    /// <summary>Opened by the keys of the world before, and not yet played.</summary>
    public bool IsNewlyOpen =>
        isOpen
        && index > 0
        && index != DataUserControl.instance.indexWorld
        && dataWorldMapShow.countPlay == 0
        && App.Store.IsNotYetTaken($"tutorialunlockworld{index}");

    static DataWorldMap[] Worlds => DataLevelControl.instance.dataWorldMaps;

    /// <summary>
    /// Measures wins against three for each level, and 3.0 keeps the division fractional. For 40
    /// levels the whole is 120: 120 wins give 3 medals, 80 give 2 (0.667), 40 give 1 (0.333) and 39
    /// give none (0.325).
    /// </summary>
    public static int MedalsFor(int subLevelsWon, int levels) =>
        (subLevelsWon / (levels * 3.0)) switch
        {
            >= 1 => 3,
            > 0.66 => 2,
            > 0.33 => 1,
            _ => 0,
        };

    public void ClickMe()
    {
        if (!isOpen)
            return;
        Sounds.Button.Play();
        // The current world is already set up, so tapping it goes straight to its map. For
        // another, the index is changed and stored and its progress set up before the map loads.
        if (index != DataUserControl.instance.indexWorld)
        {
            DataUserControl.instance.indexWorld = index;
            App.Store.SetInt(StoreKey.IndexWorld, index);
            DataLevelControl.instance.Init(Worlds[index].dataName, index);
        }
        LoadingControl.instance.Loading(SceneName.Map(index));
    }

    static string NameOf(int world) =>
        NamedTexts.Of(NamedTexts.WorldKey(world), Worlds[world].nameDataPlayfab, Languagemanager.Get);

    static int LevelsOf(int world) => Worlds[world].listBaseMaps.Length;

    static DataWorldMapShow SummaryOf(int world) =>
        App.Current.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(Worlds[world].dataName));

    static Picture Medal(int rank, bool isLit) =>
        new(GiftOpen.MedalArt(rank), 64) { Tint = isLit ? Colour.White : lockedTint.Faded(0.35f) };
}
