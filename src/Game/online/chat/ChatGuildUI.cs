/*
 * Runs the chat page: it shows kept messages and open requests for lives, and posts the player's
 * own. Active fills the list from the stream object's store, registers for what comes later, then
 * asks the game server which requests are still open. A request thus has two identities: the
 * server's id, held in the message's content, and the stream's key, by which changes arrive.
 * Hidden stops the callbacks, while the stream object goes on keeping messages.
 */
namespace Brindlow.Game;

/// <summary>The guild's chat, with its requests for lives.</summary>
public sealed class ChatGuildUI : GuildPage
{
    const int MostLinesAtOpening = 100;
    /// <summary>
    /// In seconds, so four hours. It is used after a newly accepted request; on opening, the
    /// server's own remaining time counts.
    /// </summary>
    const int RequestCooldown = 14400;

    readonly RowList list = new(Height - 76);
    readonly TextField inputField = new("chat line", 450, Languagemanager.Get("chat_hint"), 60) { MaxLength = 200 };
    readonly RequestButton requestButton;

    public ChatGuildUI()
    {
        requestButton = new RequestButton(SendRequest);
        inputField.Submitted = _ => EndChange();
        var send = Button.Round(Hue.Blue, "send", EndChange, 60);
        Add(
            new Column(gap: 10)
            {
                list,
                new Row(gap: 10) { requestButton, inputField, send },
            }
        );
    }

    static GuildAPIvsFirebase Stream => GuildAPIvsFirebase.instance;

    IEnumerable<ChatBoxRequestUI> Requests => list.Rows.Children.OfType<ChatBoxRequestUI>();

    public override void Active()
    {
        base.Active();
        DropPendingReplies();
        // CreateTextChat gives null for a kind without a row, and OfType drops it.
        list.Fill(Stream.listMessage.Values.TakeLast(MostLinesAtOpening).Select(CreateTextChat).OfType<Node>());
        list.ScrollToEnd();
        Stream.ListenForMessage(CreatTextOnListen, ChangeResquest);
        GetDataHelpStart();
    }

    /// <summary>Shows the page empty while a new guild's stream starts.</summary>
    public void ActiveBackLoad()
    {
        // Calls the base only, so no callbacks are registered and the server is not asked; the
        // list and the button wait until Active runs.
        base.Active();
        list.Wait();
        requestButton.Wait();
    }

    protected override void Hidden()
    {
        base.Hidden();
        Stream.StopListenForMessage();
    }

    static Node? CreateTextChat(Message message) =>
        message.index switch
        {
            MessageKind.Chat => new ChatBoxUI(message),
            MessageKind.Joined or MessageKind.Left or MessageKind.Kicked => new JoinAndOutGuildNoti(message),
            _ => null,
        };

    /// <summary>
    /// The request's content is its id, which ties the row to the server's record.
    /// </summary>
    static DataHelp NewHelp(Message request) => new() { id_request = request.content, can_help = true };

    /// <summary>Asks when the player may next ask for lives, and which requests the guild still helps.</summary>
    void GetDataHelpStart()
    {
        requestButton.Wait();
        GameServer.Ask("infohelp", WhileShown<DataHelpStartRequest?>(ShowOpenRequests));
    }

    void ShowOpenRequests(DataHelpStartRequest? reply)
    {
        if (reply is null)
            return;
        requestButton.Rest(reply.request.cown_down);
        // The server knows the request's id but not its stream key, so the kept messages are
        // searched for it. A help without a matching message gets no row.
        foreach (var help in reply.infor_help.Where(help => help.Ids.Known.Any()))
        foreach (var (key, message) in Stream.listRequest.Where(pair => pair.Value.content == help.id_request).Take(1))
            ShowRequest(key, message, help);
    }

    // The player's own lines and requests were shown when they were sent.
    void CreatTextOnListen(string key, Message message)
    {
        // The player's own request is found by its id, because its key is only now known. Without
        // that key, ChangeResquest could not match the row and its helps would not be counted.
        var isMine = message.Ids.IsMine;
        if (message.index == MessageKind.LivesRequest && isMine)
            Requests.FirstOrDefault(row => row.id == message.content)?.idMess = key;
        else if (message.index == MessageKind.LivesRequest)
            ShowRequest(key, message, NewHelp(message));
        else if (!(message.index == MessageKind.Chat && isMine) && CreateTextChat(message) is { } row)
            Append(row);
    }

    /// <summary>
    /// The changed message is only a signal: its contents are not read, and each change counts as
    /// one more help.
    /// </summary>
    void ChangeResquest(string key, Message message) =>
        Requests.FirstOrDefault(row => row.idMess == key)?.ChangeValue();

    void ShowRequest(string key, Message message, DataHelp help)
    {
        // The same request can come from the stream and from the server's list, so an id that
        // already has a row is skipped.
        if (Requests.All(row => row.id != message.content))
            Append(new ChatBoxRequestUI(message, help) { idMess = key });
    }

    void Append(Node row)
    {
        // Read before the row is added, since the new row moves the end. A player who has scrolled
        // up to read is left there.
        var wasAtEnd = list.IsAtEnd;
        list.Rows.Add(row);
        row.Add(Animator.Playing(Motions.PopIn("in", row), Timeline.Real));
        Sounds.Popup.Play();
        if (wasAtEnd)
            list.ScrollToEnd();
    }

    void EndChange()
    {
        if (inputField.Text == "")
            return;
        // The filtered text goes into both the row and the post, so the player sees what the guild
        // sees.
        var message = Message.Mine(MessageKind.Chat, ProfanityFilter.Clean(inputField.Text));
        inputField.Text = "";
        Post(message, new ChatBoxUI(message));
    }

    void SendRequest()
    {
        // The spinner replaces the ready button, so a second request cannot be pressed while this
        // one is unanswered.
        requestButton.Wait();
        GameServer.Ask("requesthelp", WhileShown<DataHelpCallback?>(SendRequestLive));
    }

    void SendRequestLive(DataHelpCallback? reply)
    {
        if (reply is null)
            return;
        // Only status 1 means accepted. Any other answer rests for 0 seconds, which makes the
        // button ready again at once, and posts nothing.
        requestButton.Rest(reply.status == 1 ? RequestCooldown : 0);
        if (reply.status != 1)
            return;
        var message = Message.Mine(MessageKind.LivesRequest, reply.id_request);
        Post(message, new ChatBoxRequestUI(message, NewHelp(message)));
    }

    void Post(Message message, ChatRow row)
    {
        Append(row);
        // Must come before the post: without a stream, PostSendMessage reports failure at once,
        // and a later Sending would cover the failure mark.
        row.ChangeStatus(SendStatus.Sending);
        Stream.PostSendMessage(message, isSent => row.ChangeStatus(isSent ? SendStatus.Sent : SendStatus.Failed));
    }
}
