/*
 * Leads the player from the map to the tournament's board. Open shows the stored score and the
 * time left, and after GiftDelay the gift box takes over, with ShowBoard as its follow-up. Close
 * and ClickPlay both leave through Leave, and isNext carries to Closed whether the next level is
 * to be offered.
 */
namespace Brindlow.Game;

/// <summary>The way into the tournament: the score needed to join, the gift for joining, and then the board.</summary>
public sealed class TournamentPopup : Popup
{
    const string ScoreKey = "score_tournament";
    /// <summary>
    /// Picks the box's look only; what it holds is listed in CheckJoinRankTournament.
    /// </summary>
    const int typeBox = 2;
    const double GiftDelay = 1;

    /// <summary>The map is to offer the next level once this has closed.</summary>
    public bool isNext;

    /// <summary>
    /// Read once, as the popup is built: before the server has named a tournament, it stays at
    /// likes, with 20 to reach.
    /// </summary>
    readonly TournamentKind kind = TournamentKind.Current;
    readonly TimerPill txtTimer = new(LevelEventTimer.Format, 190, 46);
    readonly ProgressBar sliderScore = new(360, Hue.Gold, 36);
    readonly Picture imgGift = new(GiftBox.ArtOf(typeBox), 90);

    public TournamentPopup()
    {
        var progress = new Row(gap: 12)
        {
            new Picture(kind.Icon, 64),
            sliderScore,
            new Node { imgGift.Swaying() }.Sized(90, 90),
        };
        var dialog = new Dialog("tournament", Close, gap: 12)
        {
            new Row(gap: 0)
            {
                new Picture("events/tournament/cup-silver", 130),
                new Showcase("events/tournament/cup-gold", 190),
                new Picture("events/tournament/cup-bronze", 130),
            },
            Label.Key(kind.Detail, 560, lines: 2),
            new Card("ui/kit/inset", 22, 6) { progress },
            new Row(gap: 40) { txtTimer, Button.Green("play", ClickPlay) },
        };
        Frame(dialog).At(0, -14).RibbonHue = Hue.Gold;
    }

    public override void Open(bool isAuto)
    {
        isNext = isAuto;
        imgGift.Visible = true;
        Appear();
        SwapValueSlider(Store.GetInt(ScoreKey));
        txtTimer.Countdown.Start(App.Clock.UtcNow + TournamentControll.instance.GetEndTime());
        After(GiftDelay, CheckJoinRankTournament);
    }

    public override void Close()
    {
        Leave();
        if (!isNext)
            Scene.OpenNextStartPopup();
    }

    public void ClickPlay()
    {
        Leave();
        // The next level is offered only where no other start popup opened. This is set after
        // Leave, so Closed must run later to pass it on.
        isNext = !Scene.OpenNextStartPopup();
    }

    public void SwapValueSlider(int score)
    {
        // The cast comes before the division, which would otherwise drop the fraction: 10 of 20
        // likes gives 0.5.
        sliderScore.Value = (float)score / kind.scoreJoin;
        sliderScore.Caption.Text = $"{score} / {kind.scoreJoin}";
    }

    public void CheckJoinRankTournament()
    {
        imgGift.Visible = false;
        // Ids and amounts pair up by position: 10 of Gems and 30 of UnlimitedHearts.
        Scene.rewardBoxUIControl.Init(
            typeBox,
            imgGift,
            [RewardId.Gems, RewardId.UnlimitedHearts],
            [10, 30],
            "box_tournament",
            ShowBoard
        );
    }

    protected override void Closed() => Scene.LevelEventExplained(playNext: isNext);

    void Leave()
    {
        // Without this, a popup left within the first second would still open its gift box.
        Cancel(CheckJoinRankTournament);
        base.Close();
    }

    void ShowBoard()
    {
        var tournament = TournamentControll.instance;
        // The first player's league stands for the whole board; an empty list opens it on the
        // lowest.
        var rankName = tournament.dataUIUserTournaments.FirstOrDefault()?.rank_name ?? RankClass.Lowest;
        Close();
        Scene.PopupOf<TournamentRankControl>().Open(rankName, tournament.dataTournament.name);
    }
}
