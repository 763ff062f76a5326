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

    /// <summary>Before the launch, gives the player a name.</summary>
    public TestGame Called(string name)
    {
        Store.SetString(StoreKey.UserName, name);
        return this;
    }

    /// <summary>Opens the guild window on the current scene, once the player's guild is known.</summary>
    public TestGame OpenGuildWindow()
    {
        WaitUntil(() => DataLevelControl.instance.indexLoadG != LoadState.Loading, "the guild").Wait(0.2);
        SceneController.Current.PopupOf<GuildUIControl>().Init();
        return Wait(0.5);
    }

    /// <summary>Signs in from the guild window's friends tab.</summary>
    public TestGame SignInAs(string account) =>
        Tap("Friends tab").Tap("login_fb").Step().Type(account + "\n").Wait(0.6);
}
