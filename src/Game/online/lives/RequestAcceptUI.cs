/*
 * Fetches the inbox each time it opens and turns the answer into rows that settle themselves. Open
 * shows the waiting list and asks the server, Show builds and wires the rows, and SayIfEmpty puts
 * a message in their place once none is left.
 */
namespace Brindlow.Game;

/// <summary>The inbox: friends who ask for lives, and the lives that friends and the guild have sent.</summary>
public sealed class RequestAcceptUI : ScenePopup
{
    readonly RowList list = new(410, grows: true);

    public RequestAcceptUI() =>
        Frame(new Dialog(title: "inbox", onClose: Close, gap: 10) { new HeartsCounter(), list }.At(0, -18));

    static OrderedDictionary<string, FriendInfo> Friends => DataLevelControl.instance.dicFriendInfo;

    public void Open()
    {
        Appear();
        BeginVisit(nameof(RequestAcceptUI), isAuto: false);
        list.Wait();
        GameServer.Ask<DataListHelpRequest>("inbox", Show, GameServer.List("listFriend", Friends.Keys));
    }

    static IEnumerable<InboxRow> RowsOf(DataListHelpRequest inbox)
    {
        if (Friends.Count > 0 && inbox.list_friend_request_help.Length > 0)
            yield return new ObjFriendRequestUI(inbox.list_friend_request_help);
        if (Friends.Count > 0 && inbox.list_friend_help_me.Length > 0)
            yield return new ObjFriendSendUI(inbox.list_friend_help_me);
        // One row for each of the player's requests: helps for requests A, A and B make two rows.
        // These do not depend on having friends, unlike the two above.
        foreach (var helps in inbox.list_guild_help_me.GroupBy(help => help.id_request))
            yield return new ObjGuildSendUI([.. helps]);
    }

    void Show(DataListHelpRequest? inbox)
    {
        if (!IsShown)
            return;
        // The list is made once, since RowsOf builds new rows on each pass and the handlers must
        // sit on the very rows that are shown.
        var rows = RowsOf(inbox ?? new()).ToList();
        foreach (var row in rows)
        {
            row.Pressed += CountAction;
            row.Removed += SayIfEmpty;
        }
        list.Fill(rows);
        SayIfEmpty();
    }

    void SayIfEmpty()
    {
        if (list.Rows.Children.Count == 0)
            list.Say("icons/map-buttons/inbox", "inbox_empty");
    }
}
