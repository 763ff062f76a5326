namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Points the game at a server, for this run and the next. Without this it reaches none.</summary>
    public TestGame Online(Uri server)
    {
        File.WriteAllText(Path.Combine(Folder, "settings.json"), Json.Write(new { ServerAddress = server }));
        StandIns.Server.Connect(server.AbsoluteUri);
        return this;
    }

    /// <summary>Gives the player a name.</summary>
    public TestGame Called(string name)
    {
        Store.SetString(StoreKey.UserName, name);
        return this;
    }

    /// <summary>Taps the map's guild button, going to the map first if need be.</summary>
    public TestGame OpenGuildWindow() =>
        (App.Has<SelectLevelControl>() ? this : Settled().EnterMap()).Tap("guild").Wait(0.5);

    /// <summary>Signs in from the guild window's friends tab.</summary>
    public TestGame SignInAs(string account) =>
        Tap("Friends tab").Tap("login_fb").Step().Type(account + "\n").Wait(0.6);
}
