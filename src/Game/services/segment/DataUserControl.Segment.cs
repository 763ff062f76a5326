namespace Brindlow.Game;

public sealed partial class DataUserControl
{
    const int DefaultSegment = 1;

    /// <summary>The highest segment that a rule moves a player to: a buyer of two purchases or more.</summary>
    const int FrequentBuyerSegment = 8;

    public List<ProgressionUser> progressionUsers = [];
    public readonly Dictionary<int, ProgressionUser> dic_progression = [];

    /// <summary>The current segment's row. Read it at the moment of use, since a win or a purchase can change it.</summary>
    public ProgressionUser progressionUser = new();

    int StoredSegment => App.Store.GetInt(StoreKey.Segment, DefaultSegment);

    public void LoadProgression()
    {
        var remote = RemoteConfigController.instance;
        progressionUsers = ReadTable(remote.progression, out var repaired);
        foreach (var row in progressionUsers)
            repaired |= row.Repair();
        if (repaired)
            remote.KeepRepaired(nameof(RemoteConfigController.progression), Json.Write(progressionUsers));
        dic_progression.Clear();
        foreach (var row in progressionUsers)
            dic_progression.TryAdd(row.id, row);
        SelectRow();
    }

    /// <summary>
    /// The rows of the segment table. A field that cannot be read takes the fresh row's value, a row that is none is
    /// left out, and a table that is none is empty.
    /// </summary>
    /// <param name="mended">Whether any of it could not be read, which is logged.</param>
    static List<ProgressionUser> ReadTable(string text, out bool mended)
    {
        const string Key = nameof(RemoteConfigController.progression);
        var rows = Json.TryRead<ProgressionUser?[]>(text, out var passedOver);
        var kept = (rows ?? []).OfType<ProgressionUser>().ToList();
        var unreadable = passedOver + (rows?.Length ?? 0) - kept.Count;
        mended = unreadable > 0 || (rows is null && text != "");
        if (rows is null && mended)
            Store.LogRepair(Key, "could not be read, and is made afresh");
        else if (mended)
            Store.LogRepair(Key, $"held {unreadable} values that could not be read; they read as a fresh segment's");
        return kept;
    }

    /// <param name="type">"level" after a win, or "iap" when a purchase is asked for.</param>
    /// <param name="index">For "level", the highest level reached.</param>
    public void SwitchUserType(string type, int index)
    {
        var from = App.Store.GetInt(StoreKey.Segment, ServedStart());
        var to = (type, from, index) switch
        {
            ("level", 1, >= 7 and <= 15) => 3,
            ("level", 2, >= 7 and <= 34) => 5,
            ("level", 1 or 3, >= 16 and <= 34) => 4,
            ("level", <= 5, >= 36) => 6,
            ("iap", 1 or 3 or 4, _) => infoUser.countIAP < 2 ? 7 : FrequentBuyerSegment,
            ("iap", 2 or 5 or 6, _) => 7,
            _ => from,
        };
        if (to == StoredSegment)
            return;
        App.Store.SetInt(StoreKey.Segment, to);
        SelectRow();
    }

    /// <summary>The stored segment's row, or a fresh one where there is no table to choose from.</summary>
    void SelectRow() => progressionUser = dic_progression.GetValueOrDefault(SaneSegment()) ?? new();

    /// <summary>
    /// The stored segment, where the table holds it. One that no rule moves a player to would read as a row of no ads,
    /// which no rule moves on; it is logged and stored as the row that stands in for it. One that a rule moves players to
    /// is the player's own, earned by purchases and wins, and a table that lacks it is the table's fault: the row that
    /// stands in for it is kept in the table as the segment's, so that a start without the service reads it as this one
    /// did, and the stored segment stays for when a fetched table holds it again.
    /// </summary>
    int SaneSegment()
    {
        var stored = StoredSegment;
        if (progressionUsers.Count == 0 || dic_progression.ContainsKey(stored))
            return stored;
        var sane = IdsRunWithoutAGap() ? NearestSegment(stored) : StartingSegment();
        if (IsARulesSegment(stored))
            return StandInFor(stored, sane);
        if (App.Store.HasKey(StoreKey.Segment))
        {
            Repairs.Note(StoreKey.Segment, stored, sane);
            App.Store.SetInt(StoreKey.Segment, sane);
        }
        return sane;
    }

    /// <summary>Keeps a copy of the row that stands in, as the row of the segment that the table lacks.</summary>
    int StandInFor(int lacking, int standIn)
    {
        const string Key = nameof(RemoteConfigController.progression);
        Store.LogRepair(Key, $"holds no row of the stored segment {lacking}, which reads as {standIn}");
        var row = dic_progression[standIn].StandingInFor(lacking);
        progressionUsers.Add(row);
        dic_progression.Add(lacking, row);
        RemoteConfigController.instance.KeepRepaired(Key, Json.Write(progressionUsers));
        return lacking;
    }

    /// <summary>Whether a player may stand in the segment: a new player's, or one that a rule moves players to.</summary>
    static bool IsARulesSegment(int segment) => segment is >= DefaultSegment and <= FrequentBuyerSegment;

    /// <summary>
    /// The served segment that a new player moves on from. One that no rule gives would be stored as the player's, and
    /// one past the buyers' would hand a new player a buyer's for good: it reads as the fresh start, logged once.
    /// </summary>
    static int ServedStart()
    {
        var remote = RemoteConfigController.instance;
        if (IsARulesSegment(remote.type_user_start))
            return remote.type_user_start;
        const string Key = nameof(RemoteConfigController.type_user_start);
        Store.LogRepair(
            Key,
            $"held {remote.type_user_start}, which no rule gives; it reads as {RemoteConfigController.FreshStartSegment}"
        );
        remote.KeepRepaired(Key, RemoteConfigController.FreshStartSegment);
        return RemoteConfigController.FreshStartSegment;
    }

    bool IdsRunWithoutAGap() => dic_progression.Keys.Max() - dic_progression.Keys.Min() == dic_progression.Count - 1;

    int NearestSegment(int stored) => Math.Clamp(stored, dic_progression.Keys.Min(), dic_progression.Keys.Max());

    /// <summary>The segment that a player with none stored moves on from, or the first row where the table lacks it.</summary>
    int StartingSegment()
    {
        var start = ServedStart();
        return dic_progression.ContainsKey(start) ? start : progressionUsers[0].id;
    }
}
