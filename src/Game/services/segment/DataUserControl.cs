namespace Brindlow.Game;

/// <summary>Who the player is: the current world, the chosen customers and the segment.</summary>
public sealed partial class DataUserControl : Node
{
    public const string InfoKey = "datauser";
    const string SelectionKey = "dataselectcustomer";

    public InfoUser infoUser = new();

    /// <summary>Whole days since the first day of play, as of start-up.</summary>
    public int dayActive;

    /// <summary>The current world, from 0.</summary>
    public int indexWorld;

    /// <summary>The levels of the earlier worlds, which analytics adds to a level's number.</summary>
    public int leveldayfirebase;

    public bool isCheckLoading;
    public bool isCheckSlm;
    public bool isCheckGameplay;

    /// <summary>The offers that the map has opened by itself in this run.</summary>
    public int countShowOffer;

    /// <summary>The customers who come to levels.</summary>
    public ListStringData listSelect = FirstSelection();

    public DataUserControl()
    {
        RegisterInstance();
        LoadIndexWorld();
    }

    public static DataUserControl instance => App.Current.Get<DataUserControl>();

    /// <summary>The highest open level, counted through all worlds.</summary>
    public int OverallLevel => leveldayfirebase + DataLevelControl.instance.levelSave.levelUnlock;

    /// <summary>Stores the open level as the overall level reached, unless a later world has reached further.</summary>
    public void StoreOverallLevelReached() =>
        App.Store.SetInt(StoreKey.MaxLevel, Math.Max(App.Store.GetInt(StoreKey.MaxLevel), OverallLevel));

    /// <summary>
    /// A world that is not open reads as the nearest open one, and is stored so. So does the highest world entered, past
    /// the last world, lest lost progress be rebuilt as every world passed.
    /// </summary>
    public void LoadIndexWorld()
    {
        Repairs.StoredInt(StoreKey.UnlockWorld, 0, Worlds.HighestWorld(App.Content) ?? int.MaxValue);
        indexWorld = Repairs.StoredInt(StoreKey.IndexWorld, 0, LastOpenWorld());
    }

    /// <summary>The last world opened, or played in: either tells that the player reached it.</summary>
    int LastOpenWorld()
    {
        var worlds = Worlds.Load(App.Content);
        var played = Array.FindLastIndex(worlds, world => App.Store.HasKey(DataLevelSaveString.KeyOf(world.dataName)));
        return Math.Clamp(Math.Max(App.Store.GetInt(StoreKey.UnlockWorld), played), 0, worlds.Length - 1);
    }

    public void Init()
    {
        leveldayfirebase = DataLevelControl
            .instance.dataWorldMaps.Take(indexWorld)
            .Sum(world => world.listBaseMaps.Count());
        // The overall level is written as each level opens, so it is never below the level open, nor past the last.
        Repairs.StoredInt(StoreKey.MaxLevel, OverallLevel, Worlds.HighestOverallLevel(App.Content) ?? int.MaxValue);
        LoadInfo();
        LoadGemOffers();
        LoadPack9k();
        dataShowRemoveAds = App.Store.LoadOrCreate(RemoveAdsOfferKey, () => new DataShowRemoveAds());
        listSelect = LoadSelection();
        UnlockFirstCustomers();
        LoadProgression();
    }

    public void SaveData() => App.Store.Save(InfoKey, infoUser);

    public void SaveDataSelectCustomer() => App.Store.Save(SelectionKey, listSelect);

    /// <summary>
    /// The stored choice of customers, held to what the selection tab could have left, and stored so: a name that is
    /// repeated, or of a customer the player could not choose, would seat a figure the tab cannot dismiss.
    /// </summary>
    ListStringData LoadSelection()
    {
        var stored = App.Store.LoadOrCreate(SelectionKey, FirstSelection).stringList ?? [];
        var sane = CustomerSelection.HeldToChoosable(stored);
        if (sane.SequenceEqual(stored))
            return new() { stringList = sane };
        Repairs.Note(SelectionKey, $"{stored.Count} chosen customers", string.Join(", ", sane));
        return App.Store.Save(SelectionKey, new ListStringData { stringList = sane });
    }

    static ListStringData FirstSelection() => new() { stringList = [.. CustomerCatalogue.Starting] };

    void LoadInfo()
    {
        infoUser = App.Store.LoadOrCreate(InfoKey, () => new InfoUser());
        if (infoUser.IsNull || !IsKeptAsTheFirstDay(infoUser.DayFirstTime))
        {
            infoUser.DayFirstTime = FirstDayInPlaceOfNone();
            SaveData();
        }
        // A clock put back leaves the first day ahead of today, which counts as no day yet.
        dayActive = Math.Max(0, (App.Clock.LocalNow.Date - infoUser.DayFirstTime.Date).Days);
    }

    /// <summary>A date on which the game cannot have been played is no first day, however well it reads.</summary>
    bool IsAFirstDay(DateTime? date) => DaysOfPlay.CanBe(date, App.Clock.UtcNow);

    /// <summary>
    /// A first day before the install gives way to the record's other copy where that one is a day of play; else it
    /// is kept, as a clock could have written it: a new device that restores older progress was installed after it.
    /// </summary>
    bool IsKeptAsTheFirstDay(DateTime date) =>
        IsAFirstDay(date)
        || TickDate.IsWithinClocks(date, App.Clock.UtcNow) && !IsAFirstDay(infoUser.FirstDayAsWritten);

    /// <summary>The record's other copy of its first day, where a clock could have written it; else today.</summary>
    DateTime FirstDayInPlaceOfNone()
    {
        var held = infoUser.IsNull ? "no first day that can be read" : $"a first day of {infoUser.DayFirstTime:u}";
        var copy = infoUser.FirstDayAsWritten;
        var day = TickDate.IsWithinClocks(copy, App.Clock.UtcNow) ? copy!.Value : App.Clock.UtcNow;
        Repairs.Note(InfoKey, held, $"{day:u}");
        return day;
    }

    void UnlockFirstCustomers()
    {
        foreach (
            var key in CustomerCatalogue.Starting.Append(CustomerCatalogue.TutorialCustomer).Select(DataCustomer.KeyOf)
        )
            if (App.Store.TryLoad<DataCustomer>(key) is null)
                App.Store.Save(key, new DataCustomer { isUnlock = true });
    }
}

public sealed class ListStringData
{
    public List<string> stringList = [];
}
