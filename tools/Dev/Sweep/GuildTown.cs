namespace Brindlow.Dev;

/// <summary>
/// A stand-in server that a swept game talks to, with a guild of made-up players who have chatted and asked for lives,
/// and another guild to join, so that every tab of the guild window has something to show.
/// </summary>
public static class GuildTown
{
    public const string Guild = "Sweepers";

    const string OtherGuild = "Whisk-Takers";

    /// <summary>The guild's news is asked for seldom: each ask waits for the server, and a walk looks at a screen briefly.</summary>
    const double PollSeconds = 20;

    /// <summary>Hosts the town on the game's own server, before the game starts.</summary>
    /// <param name="isMember">Whether the player's device is a member of the guild.</param>
    public static void Host(TestGame game, bool isMember)
    {
        try
        {
            Populate(game, isMember);
        }
        catch (PlayException refused) when (game.Log.Faults.Count > 0)
        {
            // A made-up player hears only the status of a failed request; the server has logged its cause.
            throw new PlayException($"{refused.Message} {string.Join(" ", game.Log.Faults)}");
        }
    }

    static void Populate(TestGame game, bool isMember)
    {
        var server = game.StandIns.Server.Host(game.Folder, game.Clock).GetAwaiter().GetResult();
        game.App.Register<IRealtimeDatabase>(
            new PolledDatabase(game.App, game.StandIns.Server) { PollSeconds = PollSeconds }
        );
        var founder = new MadeUpPlayer(server, "Marisol").SignIn().Reach(140, 520);
        founder.Found(Guild, about: "We swap lives and tips.");
        var cook = new MadeUpPlayer(server, "Tobias").SignIn().Reach(90, 310);
        cook.Join(Guild);
        new MadeUpPlayer(server, "Anouk").SignIn().Reach(60, 200).Found(OtherGuild, icon: 3, about: "All are welcome!");
        if (isMember)
            new MadeUpPlayer(server, "") { Device = game.StandIns.Device.Id }.Join(Guild);
        founder.Say("Welcome! Upgrade the stove first.");
        cook.AskGuildForLives();
    }

    /// <summary>Joins the guild by taps, as a player would, from the map.</summary>
    public static TestGame Join(TestGame game) =>
        game.OpenGuildWindow().Tap("Join tab").Tap($"join {Guild}").WaitFor("ask guild").Back().Wait(1);
}
