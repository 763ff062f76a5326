/*
 * Shows a tournament's standings in one dialog: a podium of three dressed characters with a detail
 * text and a countdown, beside the rows of players. The constructor builds the layout once, and
 * Open fills it for a rank and a tournament before it appears. Podium and rows both read Players,
 * the list held by TournamentControll, and take its order as the ranking, since nothing here sorts
 * it.
 */
namespace Brindlow.Game;

/// <summary>The board: the three leading chefs on a podium, beside the list of places.</summary>
public sealed class TournamentRankControl : ScenePopup
{
    const int Places = 30;
    const float ListScale = 0.84f;

    /// <summary>
    /// The position in this array is the place: the winner stands highest in the middle, the second
    /// to the left, the third to the right. The chefs are built in the same order, so chefs[i]
    /// wears the look of Players[i].
    /// </summary>
    static readonly Vector2[] podiumPlaces = [new(0, 126), new(-142, 92), new(142, 68)];

    readonly Dialog dialog;
    readonly Node list;
    readonly Picture img_Name = new(null, 56);
    readonly Label txt_detail = new("", 340, Palette.Body with { Size = 22 }, lines: 2);
    readonly TimerPill txtTimer = new(LevelEventTimer.Format, 190, 46);
    readonly RowList ContentRank = new(600, grows: true);
    readonly ChangeCharacter[] chefs = [.. podiumPlaces.Select(place => new ChangeCharacter().At(place).Scaled(0.44f))];

    public TournamentRankControl()
    {
        var rays = new Picture("ui/kit/rays", 420) { Tint = Palette.Gold }
            .At(0, 20)
            .Spinning();
        var podium = new Picture("events/tournament/podium").With(chefs).At(0, -160).Scaled(0.9f);
        var leaders = new Column(gap: 6)
        {
            new Row(gap: 10) { img_Name, txt_detail },
            new Node { rays, podium }.Sized(430, 370),
            txtTimer,
        };
        list = new Node { ContentRank.Scaled(ListScale) };
        FitList();
        dialog = Frame(Dialog.Titled("", Close).With(new Row(gap: 12) { leaders, list })).At(0, -14);
    }

    static List<UserTournament> Players => TournamentControll.instance.dataUIUserTournaments;

    public void Open(string rank_name, string name_tournament)
    {
        // An unknown tournament name falls back to the current one; the rank name has no such
        // fallback.
        var kind = TournamentKind.Named(name_tournament) ?? TournamentKind.Current;
        var rank = RankClass.Named(rank_name);
        dialog.Title.Text = Languagemanager.Get(rank.Title);
        dialog.RibbonHue = rank.Hue;
        img_Name.ArtName = kind.Icon;
        txt_detail.Text = Languagemanager.Get(kind.Detail);
        txtTimer.Countdown.Start(App.Clock.UtcNow + TournamentControll.instance.GetEndTime());
        InitCell(rank, kind);
        // Filling may have changed the height of ContentRank, so the wrapper is measured again
        // after InitCell.
        FitList();
        InitCharacters();
        Appear();
    }

    /// <summary>
    /// The rows are drawn at ListScale, so the wrapper takes the scaled size to match what is seen.
    /// </summary>
    void FitList() => list.Sized(RowList.Width * ListScale, ContentRank.Size.Y * ListScale);

    void InitCell(RankClass rank, TournamentKind kind)
    {
        if (Players.Count == 0)
            ContentRank.Say("events/tournament/cup-gold", "tournament_empty");
        else
            ContentRank.Fill(
                Players.Take(Places).Select((player, row) => new UIRankScrollViewCell(row, player, rank, kind))
            );
    }

    void InitCharacters()
    {
        foreach (var (place, chef) in chefs.Index())
        {
            // With fewer than three players the spare chefs are hidden. They still get a default
            // look below, because the missing player is read as null and not by a failing index.
            chef.Visible = place < Players.Count;
            var look = Players.ElementAtOrDefault(place)?.data_customize.FirstOrDefault()?.value ?? "";
            chef.LoadDataSever(GameServer.Parse<SelectedDressUp>(look) ?? new());
            chef.Play(ChefClips.Rank);
        }
    }
}
