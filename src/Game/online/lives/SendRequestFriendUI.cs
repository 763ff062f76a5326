/*
 * Lists the player's friends with a tick each and sends one request for the ticked ones. Init
 * fills the list, the rows report each click so that the select-all box can follow them, and
 * RequestButton gathers the ids. The tick pictures are themselves the state: no separate flag is
 * kept.
 */
namespace Brindlow.Game;

/// <summary>Asks the ticked friends for lives.</summary>
public sealed class SendRequestFriendUI : LayeredPopup
{
    readonly RowList list = new(400, grows: true);
    readonly Picture objCheck = new(FriendOnListSendUI.TickArt(true), 48);
    readonly TextButton send;

    public SendRequestFriendUI()
    {
        var all = new Button("select all", OnCheckSelectAll)
        {
            new Row { objCheck, Label.Key("select_all", 300, ListRow.Plain) },
        };
        send = new TextButton(Hue.Green, Languagemanager.Get("lives_ask"), RequestButton, 320, 76, Icons.Heart);
        var footer = new Row(gap: 100) { all.Sized(364, 60), send.Named("ask friends") };
        Frame(new Dialog(title: "lives_ask", onClose: Close) { list, footer }.At(0, -18));
    }

    /// <summary>
    /// Only friend rows count here, whatever else the list may hold.
    /// </summary>
    IEnumerable<FriendOnListSendUI> Rows => list.Rows.Children.OfType<FriendOnListSendUI>();

    /// <summary>Once there are rows they stay, and so do their ticks.</summary>
    public void Init()
    {
        AppearOver(Window);
        // Undoes the waiting state of the last request, which Answered leaves on when it closes
        // the popup.
        ShowWaiting(false);
        // With no friend rows there is nothing to keep, so the friends are read again at the next
        // opening.
        if (Rows.Any())
            return;
        var friends = DataLevelControl.instance.dicFriendInfo.Values.Where(friend => !friend.IsMe);
        list.Fill(friends.Select(friend => new FriendOnListSendUI(friend, CheckActiveSelectAll)));
        if (!Rows.Any())
            list.Say("icons/map-buttons/friends", "friends_none");
    }

    void CheckActiveSelectAll() => objCheck.ArtName = FriendOnListSendUI.TickArt(Rows.All(row => row.IsTicked));

    void OnCheckSelectAll()
    {
        Sounds.Button.Play();
        // Anything short of all ticked becomes all ticked: with 3 of 5 ticked a press ticks the
        // other two, and the next press clears all five.
        var tick = !Rows.All(row => row.IsTicked);
        foreach (var row in Rows)
            row.IsTicked = tick;
        // Setting IsTicked does not report a change, so the box is brought up to date here, once
        // for all rows.
        CheckActiveSelectAll();
    }

    void RequestButton()
    {
        var listFriend = Rows.Where(row => row.IsTicked).Select(row => row.friendInfo.user_id).ToList();
        // With nobody ticked the button just closes the popup, and no request is sent.
        if (listFriend.Count == 0)
        {
            Close();
            return;
        }
        Reuqest(listFriend);
    }

    void Reuqest(List<string> listFriend)
    {
        ShowWaiting(true);
        GameServer.Ask<StructCreateGuild>("requestfriendhelp", Answered, GameServer.List("listFriend", listFriend));
    }

    void Answered(StructCreateGuild? reply)
    {
        // The popup may have been closed before the answer came; then neither a notice nor a
        // second Close is wanted.
        if (!IsShown)
            return;
        if (reply is { IsDone: false })
            Notice.ShowReply(reply.message);
        Close();
    }

    void ShowWaiting(bool isWaiting) => (list.IsLoading, send.Enabled) = (isWaiting, !isWaiting);
}

public sealed class FriendOnListSendUI : ListRow
{
    public readonly FriendInfo friendInfo;

    readonly Picture objCheck = new(TickArt(true), 48);

    public FriendOnListSendUI(FriendInfo friend, Action changed)
        : base(friend.user_name_fb)
    {
        friendInfo = friend;
        // The order matters: ClickMe flips the tick first, so that the callback, which looks at
        // all rows, sees the new state.
        OnClick = ClickMe + changed;
        AddAll([
            Portrait.Of(friend.data_avatar).At(Left + 50, 2),
            Caption(NameOf(friend.user_name), Languagemanager.Joined("level", friend.level), Left + 96, 500),
            objCheck.At(Right - 50, 2),
        ]);
    }

    public bool IsTicked
    {
        get => objCheck.ArtName == TickArt(true);
        set => objCheck.ArtName = TickArt(value);
    }

    public static string TickArt(bool isTicked) => isTicked ? "ui/kit/checkbox-on" : "ui/kit/checkbox";

    void ClickMe()
    {
        Sounds.Button.Play();
        IsTicked = !IsTicked;
    }
}
