namespace Brindlow.Dev;

/// <summary>
/// The save that a game would send next, at the start and once walked, posted to a server of the sweep's own as a device of its own. A save
/// that the server refuses leaves the server's copy where it was from then on, and the game hears the refusal as a
/// copy that is not further on, so nothing tells the player. The walk may write the spoiled value afresh, as the
/// dress-up writes the avatar, so the save is sent at the start as well.
/// </summary>
public static class NextSave
{
    static readonly string[] ownersFields = ["idUser", "idApple", "idDevice"];

    /// <summary>One server for every case, started at the first that asks, and stopped as the sweep ends.</summary>
    static readonly Lazy<Uri> server = new(Host);

    static int devices;

    /// <param name="when">When the save is sent, as the fault tells it.</param>
    public static IEnumerable<string> FaultsOf(TestGame game, string when)
    {
        game.App.MakeCurrent();
        if (SaveAndLoadDataToSever.instance.SaveData() is not { } form)
            return [$"the next save {when} is not sent, as a stored record cannot be written into it"];
        var device = $"sweep device {Interlocked.Increment(ref devices)}";
        MadeUpPlayer.Field[] fields =
        [
            ("idDevice", device),
            .. form.Where(field => !ownersFields.Contains(field.Name))
                .Select(field => new MadeUpPlayer.Field(field.Name, field.Value)),
        ];
        var reply = new MadeUpPlayer(server.Value, device).Post("/index.php", fields);
        return (int?)reply["status"] is 0 or 1 ? [] : [$"the server refuses the next save {when}: {reply["message"]}"];
    }

    static Uri Host()
    {
        var folder = Directory.CreateTempSubdirectory("brindlow-sweep-server-").FullName;
        var host = new Server.ServerHost(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        };
        return host.Address;
    }
}
