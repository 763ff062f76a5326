/*
 * Lays out an inbox entry for a group of players and settles it with one request. The constructor
 * fixes the ids and their count, BtnAccept sends the ids, and AcceptThis adds the hearts and takes
 * the row away. The subclasses supply the title, the server action and the name of the id field.
 * Pressed and Removed tell the owner of the list what happened.
 */
namespace Brindlow.Game;

/// <summary>
/// Up to five players, and a button that settles with them all. It gains a heart for each, so a player that the
/// answer lists twice is taken once.
/// </summary>
public abstract class InboxRow : ReplyTarget
{
    const int Slots = 5;

    readonly string action;
    readonly WebField ids;
    readonly int count;
    readonly TextButton button;

    protected InboxRow(
        string title,
        string buttonKey,
        string action,
        string field,
        IEnumerable<(string Id, Node Face)> listed
    )
    {
        (string Id, Node Face)[] players = [.. listed.DistinctBy(player => player.Id).Take(Slots)];
        this.action = action;
        ids = GameServer.List(field, players.Select(player => player.Id));
        count = players.Length;
        button = new TextButton(Hue.Green, Languagemanager.Get(buttonKey), BtnAccept, 180, 68).Named(buttonKey);
        var faces = new Row(gap: 6).With(players.Select(player => player.Face));
        var badge = new Badge(Hue.Green) { Caption = { Text = $"{count}" } };
        Size = new(RowList.RowWidth, 126);
        AddAll([
            new Picture("ui/kit/card", Size.X, Size.Y),
            new Picture(Icons.Heart, 78).At(-326, 4).Pulsing(),
            badge.At(-296, -24),
            new Label(title, 630, ListRow.Plain with { Size = 23, IsRich = true }).At(50, 36),
            faces.At(faces.Size.X / 2 - 266, -16),
            button.At(280, -16),
        ]);
    }

    public event Action? Pressed;
    public event Action? Removed;

    /// <summary>
    /// Whether a refusal leaves the row in place to be pressed again. By default a refused row goes
    /// just as a settled one does.
    /// </summary>
    protected virtual bool StaysWhenRefused => false;

    /// <summary>
    /// Needs at least one friend, since the first one's name is filled in for both keys. The name
    /// passes through Literal because the label that shows the title is rich text.
    /// </summary>
    protected static string TitleOf(FriendHelpInfo[] friends, string oneKey, string manyKey) =>
        TextFormat.Fill(
            friends.Length == 1 ? oneKey : manyKey,
            $"<color=blue>{TextBlock.Literal(friends[0].friend_name)}</color>"
        );

    protected static IEnumerable<(string, Node)> FacesOf(FriendHelpInfo[] friends) =>
        friends.Select(friend => (friend.friend_id, FaceOf(friend.friend_id)));

    /// <summary>
    /// A player who is not among the loaded friends gets the default picture.
    /// </summary>
    static Node FaceOf(string id) =>
        Data.dicFriendInfo.TryGetValue(id, out var friend)
            ? Portrait.Of(friend.data_avatar)
            : new Picture(AvatarControl.avatarPlayerDefault, 64);

    void BtnAccept()
    {
        Sounds.Button.Play();
        Pressed?.Invoke();
        // Disabled until an answer comes, so that a second press cannot send the same ids again.
        button.Enabled = false;
        GameServer.Ask(action, WhileShown<StructCreateGuild?>(AcceptThis), ids);
    }

    void AcceptThis(StructCreateGuild? reply)
    {
        if (reply is null)
            return;
        button.Enabled = true;
        if (reply.IsDone)
        {
            // The gain is the number of ids that were sent, not a figure from the reply.
            Hearts.Add(count);
            SceneController.Current.AddHeart();
        }
        else
        {
            Notice.ShowReply(reply.message);
        }
        if (!reply.IsDone && StaysWhenRefused)
            return;
        // The row goes before Removed is raised, because the inbox answers that event by counting
        // the rows that are left.
        Destroy();
        Removed?.Invoke();
    }
}

public sealed class ObjFriendRequestUI(FriendHelpInfo[] friends)
    : InboxRow(
        TitleOf(friends, "inbox_asks", "inbox_many_ask"),
        "lives_send",
        "helpfriend",
        "listFriend",
        FacesOf(friends)
    );

public sealed class ObjFriendSendUI(FriendHelpInfo[] friends)
    : InboxRow(
        TitleOf(friends, "inbox_sent", "inbox_many_sent"),
        "lives_accept",
        "apcceptfriendhelp",
        "listFriend",
        FacesOf(friends)
    );

/// <summary>The helps given to one of the player's requests.</summary>
public sealed class ObjGuildSendUI(UserHelpMEInList[] helps)
    : InboxRow(
        Languagemanager.Get("inbox_guild"),
        "lives_accept",
        "apccepthelp",
        "idHelp",
        helps.Select(help => (help.id_help, (Node)Portrait.Of(help.Ids)))
    )
{
    protected override bool StaysWhenRefused => true;
}
