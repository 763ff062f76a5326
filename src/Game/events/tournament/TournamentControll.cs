/*
 * Keeps the tournament's state in step with the server. Once created, the node posts its score,
 * and after FetchDelay it asks for the running tournament and the ranked players. The replies fill
 * dataTournament, timeEndTournament and dataUIUserTournaments, which the icon, the popup and the
 * board read. PushScore and CreateTournamentUI depend on the tournament's name, so they do their
 * work only after that reply has come.
 */
namespace Brindlow.Game;

/// <summary>
/// The client of the server's weekly tournament. The game does not start it yet. To start it, put one on the stage,
/// call <see cref="CreateTournamentUI"/> when the map opens, and <see cref="PushScore"/> at the end of a level.
/// </summary>
public sealed class TournamentControll : Node
{
    const double FetchDelay = 10;
    /// <summary>
    /// The last second of the year 9999, beyond which DateTime cannot go and AddSeconds would
    /// throw.
    /// </summary>
    const double LatestUnixTime = 253_402_300_799;

    /// <summary>
    /// Two hours and two minutes: the three arguments are hours, minutes and seconds.
    /// </summary>
    static readonly TimeSpan timeLeftWhenUnknown = new(2, 2, 0);

    public DataTournament dataTournament = new();
    public DateTime? timeEndTournament;

    /// <summary>The ranked players, best first.</summary>
    public List<UserTournament> dataUIUserTournaments = [];
    public int score;

    public TournamentControll() => RegisterInstance();

    public static TournamentControll instance => App.Current.Get<TournamentControll>();

    static WebField Control => new("control", "tournament");
    static WebField Device => new("idDevice", PlayerIds.Mine.Device);

    /// <summary>
    /// A negative, too large or NaN time fails the range test and gives null, which GetEndTime
    /// takes as an unknown end.
    /// </summary>
    public static DateTime? UnixTimeStampToDateTime(double seconds) =>
        seconds is >= 0 and <= LatestUnixTime ? DateTime.UnixEpoch.AddSeconds(seconds) : null;

    /// <summary>
    /// Stores nothing: it builds the form with which PushDataSever asks for the tournament.
    /// </summary>
    public static WebField[] SaveData() => [Device, new("version", "2")];

    public static WebField[] TakeDataRank() =>
        [
            Control,
            new("action", "rank"),
            Device,
            new("data_select_customize", Json.Write(BaseDataClothesSence.Current.Look)),
        ];

    public static void CallTimeOutLoad() => SaveAndLoadDataToSever.instance.CallTimeOutLoad();

    public WebField[] ScoreData() => [Control, Device, new("score", $"{score}"), new("name_rank", RankClass.Lowest)];

    /// <summary>
    /// The subtraction binds before the ??, and with no end known it yields null, hence the
    /// fallback. The result is negative once the end has passed.
    /// </summary>
    public TimeSpan GetEndTime() => timeEndTournament - App.Clock.UtcNow ?? timeLeftWhenUnknown;

    /// <summary>
    /// Neither request waits for the other, as each reply fills fields of its own.
    /// </summary>
    public void checkData()
    {
        PushDataSever();
        TakeDataSever();
    }

    public void LoadDataTournament(DataTournament data)
    {
        dataTournament = data;
        timeEndTournament = UnixTimeStampToDateTime(data.time_end);
    }

    /// <summary>Reports the level that has just ended.</summary>
    public void PushScore()
    {
        // A null dataTournament fails this pattern too, so nothing is sent for it.
        if (dataTournament is not { status: "active", name: not "" })
            return;
        score = dataTournament.name switch
        {
            "Dish" => GameManager.instance.countDishTournament,
            "Like" => GameManager.instance.countLikeTournament,
            "Customer" => GameManager.instance.countCustomerServe,
            "Win" => 1,
            _ => score,
        };
        PushScoreToSever();
    }

    public void PushScoreToSever() => GameServer.Post(ScoreData());

    /// <summary>Gives the world map its icon and popup, once the server has named a tournament that this version knows.</summary>
    public void CreateTournamentUI()
    {
        if (TournamentKind.Named(dataTournament.name) is null)
            return;
        var map = SelectLevelControl.instance;
        // The map may open again, and the icon of the last time would otherwise stay beside the
        // new one.
        map.iconTournament?.Destroy();
        map.popupTournament.icon = map.iconTournament = new IconTournament().In(map.hud.Events);
        map.iconTournament.AddButton(() => map.popupTournament.Open(isAuto: false));
        map.iconTournament.Init();
    }

    protected override void Created()
    {
        PushScoreToSever();
        After(FetchDelay, checkData);
    }

    void PushDataSever() =>
        Ask<DataCallBackFromSever>(
            SaveData(),
            reply =>
            {
                FaceBookControl.instance.isCanLoad = true;
                LoadDataTournament(reply.tournament);
            }
        );

    void TakeDataSever() => Ask<DataRankCallBackFromSever>(TakeDataRank(), reply => dataUIUserTournaments = reply.top);

    /// <summary>
    /// Sends a form and hands over only a reply that is there. A null one goes to the time-out
    /// handling and leaves the fields as they were.
    /// </summary>
    static void Ask<T>(WebField[] form, Action<T> take)
        where T : class =>
        GameServer.Post<T>(
            form,
            reply =>
            {
                if (reply is null)
                    CallTimeOutLoad();
                else
                    take(reply);
            }
        );
}
