namespace Brindlow.Dev;

/// <summary>
/// The server's copy restored as the player signs in from the map, rather than as the game starts: a copy that wins
/// is confirmed, and the game goes back through the start screen to the map.
/// </summary>
static class SignInRestore
{
    const string Account = "Sweeper";

    /// <summary>How long the confirmation may take: the exchange waits on the server no longer than this.</summary>
    static readonly double Patience = GameServer.Patience.TotalSeconds + 2;

    /// <summary>Starts the save as it is, and signs in on the map to a server that answers the save as given.</summary>
    public static TestGame Launch(PlayedSave save, Func<TestGame, IWeb> server)
    {
        var game = save.Launch();
        return PlayedSave.AbandonedIfItFails(game, () => SignIn(game, server));
    }

    static TestGame SignIn(TestGame game, Func<TestGame, IWeb> server)
    {
        new ScreenWalk(game).ReachTheMap();
        game.App.Register(server(game));
        game.OpenGuildWindow().SignInAs(Account);
        game.WaitUntil(
            () => game.Shows<ConfirmLogin>() || !LoadingControl.instance.loadingLogin.Visible,
            "the sign-in's exchange",
            Patience
        );
        if (!game.Shows<ConfirmLogin>())
        {
            // The device keeps its state, and the player stays on the map.
            new ScreenWalk(game).ReachTheMap();
            return game;
        }
        return PlayedSave.PlayOn(game.Tap("ok").WaitFor(SceneName.SecondStart));
    }
}
