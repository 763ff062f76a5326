using System.Text.Json.Serialization;

namespace Brindlow.Game;

public enum MessageKind
{
    Chat,
    Joined,
    Left,
    LivesRequest,
    Kicked,
}

/// <summary>An entry of a guild's stream. The name and the ids are those of the player whom it is about.</summary>
public sealed class Message
{
    public string sender = "";
    public string idFB = "";
    public string idApple = "";
    public string idDevice = "";

    /// <summary>A chat line's text, a newcomer's avatar record, or a request's id.</summary>
    public string content = "";

    /// <summary>UTC, in the store's date form.</summary>
    public string date = "";

    public MessageKind index;
    public int value;

    [JsonIgnore]
    public PlayerIds Ids => new(idFB, idApple, idDevice);

    public static Message Mine(MessageKind kind, string content = "")
    {
        var store = App.Current.Store;
        var message = About(kind, OwnProfile.StoredName(), PlayerIds.Mine);
        message.content = content;
        message.value = store.GetInt(StoreKey.UserIcon);
        return message;
    }

    public static Message About(MessageKind kind, string name, PlayerIds ids) =>
        new()
        {
            sender = name,
            idFB = ids.Social,
            idApple = ids.Apple,
            idDevice = ids.Device,
            date = Store.FormatDate(App.Current.Clock.UtcNow),
            index = kind,
        };
}
