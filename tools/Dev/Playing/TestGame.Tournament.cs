namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Starts the tournament, which the game leaves dormant, and gives the map its icon.</summary>
    public TestGame StartTournament()
    {
        Settled().EnterMap().App.Stage.Add(new TournamentControll());
        Wait(10.5);
        TournamentControll.instance.CreateTournamentUI();
        return this;
    }

    /// <summary>Goes from the map's icon through the joining gift to the board.</summary>
    public TestGame OpenTournamentBoard()
    {
        Tap("tournament").Wait(1.2);
        while (!Wait(1).Shows<TournamentRankControl>() && Shows<RewardUIHaveBox>())
            Back();
        return Wait(0.5);
    }
}
