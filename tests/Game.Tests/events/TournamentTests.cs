using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class TournamentTests
{
    static TournamentControll Tournament => TournamentControll.instance;

    static async Task<TestGame> Online()
    {
        // The game is handed back unstarted with its server up, so each test decides when play
        // begins.
        var game = Player();
        await game.StandIns.Server.Host(game.Folder, game.Clock);
        return game;
    }

    [Fact]
    public async Task ItStaysDormantUntilStarted_AndThenLeadsThroughTheGiftToTheBoard()
    {
        using var game = (await Online()).Start();
        Assert.False(game.App.Has<TournamentControll>());

        game.StartTournament().OpenTournamentBoard();
        Assert.Equal((60, true), (Wallet.Gems, Hearts.IsUnlimited));
        Assert.True(game.ShowsText("04d 13h"));
        Assert.Single(game.Shown<UIRankScrollViewCell>());

        // A reply can carry the sign-in token, and every reply has a status.
        Assert.DoesNotContain(game.Log, line => line.Contains("\"status\""));
        Assert.Equal(0, game.Back().Wait(0.5).App.Get<SceneController>().actionBack.Count);
    }

    [Theory]
    [InlineData("Dish", "active", 3)]
    [InlineData("Like", "active", 1)]
    [InlineData("FirstWin", "active", 0)]
    [InlineData("Dish", "ended", 0)]
    public async Task ALevelsScoreReachesTheRankingWhileTheTournamentIsActive(string kind, string status, int expected)
    {
        using var game = (await Online()).StartTournament().Begin();
        // Kind and status are set by hand here, after which the same 3 food and 1 like score 3 for
        // Dish, 1 for Like and 0 for FirstWin or an ended tournament.
        Tournament.LoadDataTournament(new() { name = kind, status = status });
        Level.AddTarget(3, StructManager.TypeLevelTarget.food);
        Level.AddTarget(1, StructManager.TypeLevelTarget.like);
        Tournament.PushScore();
        // Sending and fetching each get time to finish, so the score compared below has gone to
        // the server and come back.
        game.Step(2);
        Tournament.checkData();
        game.Step(3);
        Assert.Equal(expected, Assert.Single(Tournament.dataUIUserTournaments).score);
    }

    [Fact]
    public void WithoutAServerThereIsNoIcon_AndTheBoardTakesAListOfAnyLength()
    {
        using var game = Player().StartTournament();
        Assert.Equal((false, new TimeSpan(2, 2, 0)), (game.Shows<IconTournament>(), Tournament.GetEndTime()));

        var board = SceneController.Current.PopupOf<TournamentRankControl>();
        // The look is not valid JSON, so the rows have to be built for players whose look cannot
        // be read.
        var broken = new UserTournament { data_customize = [new() { value = "{not a look" }] };
        // The board stops at 30 rows, and the expected drops fit a line below twelfth place: 30 -
        // 12 = 18 and 13 - 12 = 1. An empty list gives no rows.
        foreach (var (players, rows, relegated) in new[] { (35, 30, 18), (13, 13, 1), (0, 0, 0) })
        {
            Tournament.dataUIUserTournaments = [.. Enumerable.Repeat(broken, players)];
            board.Open("Head Chef", "Like");
            var cells = game.Step().Shown<UIRankScrollViewCell>().ToList();
            Assert.Equal((rows, -relegated), (cells.Count, cells.Sum(cell => cell.Movement)));
        }
    }

    /// <summary>
    /// A league that the server names and the game does not know moves no one up or down, and is logged once a run,
    /// though the board opens on it again; a league that the game knows is not logged.
    /// </summary>
    [Fact]
    public void ABoardOfALeagueThatTheGameDoesNotKnowMovesNoOne_AndIsLoggedOnce()
    {
        using var game = Player().StartTournament();
        Tournament.dataUIUserTournaments = [.. Enumerable.Repeat(new UserTournament(), 30)];
        var board = SceneController.Current.PopupOf<TournamentRankControl>();

        board.Open("Grand Chef", "Like");

        var cells = game.Step().Shown<UIRankScrollViewCell>().ToList();
        // Rows that move are counted, not summed, because a rise and a fall would cancel out in a
        // sum.
        Assert.Equal((30, 0), (cells.Count, cells.Count(cell => cell.Movement != 0)));
        board.Open("Grand Chef", "Like");
        board.Open("Head Chef", "Like");
        // One line after three openings covers both rules: the unknown league is not logged again,
        // and the known one is not logged at all.
        Assert.Single(game.Step().Log, line => line.Contains("league"));
        Assert.Contains(game.Log, line => line.Contains("league Grand Chef"));
    }
}
