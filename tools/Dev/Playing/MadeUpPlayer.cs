using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>Somebody else on a game server, who speaks plain HTTP. Only tests and the gallery have any.</summary>
public sealed class MadeUpPlayer(Uri server, string name)
{
    // A post asks before it sends its body; on a busy machine the answer can take longer than the second that a
    // client waits by default, and a body sent before a refusal of its size breaks the connection instead.
    static readonly HttpClient http = new(
        new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromSeconds(30) }
    );

    public string Name => name;
    public string Device { get; init; } = $"device of {name}";
    public string SocialId { get; private set; } = "";
    public string Avatar { get; init; } = "";
    public string Guild { get; set; } = "";
    public string Token { get; set; } = "";

    Field[] Ids => [("idUser", SocialId), ("idDevice", Device)];

    public MadeUpPlayer SignIn()
    {
        SocialId = $"{Post("/social", ("action", "signin"), ("name", name))["id"]}";
        return this;
    }

    /// <summary>Uploads an empty save, and reports a level and a score.</summary>
    public MadeUpPlayer Reach(int level, int score = 0)
    {
        Save(level);
        Get([("action", "updatedata"), .. Ids, ("nameUser", name), ("level", level), ("score", score)]);
        return this;
    }

    public JsonNode Save(int level, string record = "{}", params Field[] more)
    {
        Field[] save = [("levelMax", level), ("dataSaveToServer", record), ("dataAvatar", Avatar), ("version", 3)];
        return Keep(Post("/index.php", [.. Ids, .. save, .. more]));
    }

    public JsonNode Found(string guild, int minLevel = 0, int icon = 0, string about = "") =>
        Enter(
            guild,
            "createguild",
            ("guild_des", about),
            ("guild_type", 0),
            ("guild_icon", icon),
            ("min_level", minLevel)
        );

    public JsonNode Join(string guild) => Enter(guild, "joinguild");

    public JsonNode Ask(string action, params Field[] fields) =>
        Get([("control", "guild"), ("action", action), .. Ids, .. fields]);

    public JsonNode Stream(string action, params Field[] fields) =>
        Post("/stream", [("action", action), ("token", Token), ("guild", Guild), .. fields]);

    /// <param name="about">Whom the message is about, if not its writer.</param>
    public JsonNode Say(string content, MessageKind kind = MessageKind.Chat, MadeUpPlayer? about = null)
    {
        about ??= this;
        var message = new Message
        {
            sender = about.Name,
            idFB = about.SocialId,
            idDevice = about.Device,
            content = content,
            date = Store.FormatDate(TestGame.DefaultStart.UtcDateTime.AddMinutes(-90)),
            index = kind,
        };
        return Stream("push", ("message", Json.Write(message)));
    }

    /// <returns>The request's id.</returns>
    public string AskGuildForLives()
    {
        var id = $"{Ask("requesthelp")["id_request"]}";
        Say(id, MessageKind.LivesRequest);
        return id;
    }

    public JsonNode Get(params Field[] query)
    {
        var pairs = query.Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value)}");
        return Send(new(HttpMethod.Get, new Uri(server, "/?" + string.Join('&', pairs))));
    }

    public JsonNode Post(string path, params Field[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var field in fields)
            form.Add(new StringContent(field.Value), field.Name);

        // Asking first lets a refusal of the size arrive before the connection is closed.
        return Send(
            new(HttpMethod.Post, new Uri(server, path)) { Content = form, Headers = { ExpectContinue = true } }
        );
    }

    static JsonNode Send(HttpRequestMessage request)
    {
        using (request)
        using (var response = http.Send(request))
        using (var body = new StreamReader(response.Content.ReadAsStream()))
            return GameServer.Read<JsonNode>(body.ReadToEnd())
                ?? throw new PlayException($"The server said {response.StatusCode}.");
    }

    JsonNode Enter(string guild, string action, params Field[] fields)
    {
        var reply = Keep(Ask(action, [("guild_name", guild), .. fields]));
        Guild = reply["token"] is null ? Guild : guild;
        return reply;
    }

    JsonNode Keep(JsonNode reply)
    {
        Token = (string?)reply["token"] ?? Token;
        return reply;
    }

    public readonly record struct Field(string Name, string Value)
    {
        public static implicit operator Field((string Name, object Value) pair) => new(pair.Name, $"{pair.Value}");
    }
}
