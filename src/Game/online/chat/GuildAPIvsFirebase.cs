namespace Brindlow.Game;

/// <summary>The connection to the guild's message stream. It keeps the messages, and the member list up to date.</summary>
public sealed class GuildAPIvsFirebase : Node, IStreamListener
{
    const double SwitchDelay = 1;

    /// <summary>By key: every kind but requests for lives.</summary>
    public readonly OrderedDictionary<string, Message> listMessage = [];

    public readonly OrderedDictionary<string, Message> listRequest = [];

    IMessageStream? reference;
    Action? whenReady;
    Action<string, Message>? callback1;
    Action<string, Message>? callbackRequest2;
    bool hasListened;

    /// <summary>Tells the latest sign-in from those that it has overtaken.</summary>
    int signIn;

    public GuildAPIvsFirebase() => RegisterInstance();

    public static GuildAPIvsFirebase instance => App.Current.Get<GuildAPIvsFirebase>();

    static DataLevelControl Data => DataLevelControl.instance;

    /// <summary>Starts or switches the stream. For the guild that it already follows, it does nothing.</summary>
    /// <param name="action">Runs once, when the first snapshot has been read.</param>
    public void Init(string nameGuild, int iconG, Action? action)
    {
        if (reference is not null && nameGuild == App.Store.GetString(StoreKey.GuildName))
            return;
        Data.isLoadedChat = false;
        Disconnect();
        whenReady = action ?? whenReady;
        App.Store.SetString(StoreKey.GuildName, nameGuild);
        App.Store.SetInt(StoreKey.GuildIcon, iconG);
        SaveAndLoadDataToSever.instance.SetProfile("", -1, iconG, -1, -1);
        TSignIn(nameGuild);
    }

    /// <summary>Opens the guild's stream with the token that the game server gave.</summary>
    void TSignIn(string nameGuild)
    {
        var attempt = signIn;
        App.Get<IRealtimeDatabase>()
            .SignIn(
                App.Store.GetString(StoreKey.StreamToken),
                nameGuild,
                stream =>
                {
                    if (attempt == signIn && stream is not null)
                        SignedIn(stream);
                }
            );
    }

    public void LeaveGuild()
    {
        whenReady = null;
        StopListenForMessage();
        Disconnect();
    }

    /// <summary>Hands each new message and each changed one, with its key, to the chat page.</summary>
    public void ListenForMessage(Action<string, Message> callback, Action<string, Message> callbackRequest) =>
        (callback1, callbackRequest2) = (callback, callbackRequest);

    public void StopListenForMessage() => (callback1, callbackRequest2) = (null, null);

    /// <param name="done">Told whether the message got through. Without a stream it does not.</param>
    public void PostSendMessage(Message message, Action<bool>? done = null)
    {
        if (reference is null)
            done?.Invoke(false);
        else
            reference.Push(Json.Write(message), isSent => done?.Invoke(isSent));
    }

    /// <summary>Counts a help, which every member then hears of.</summary>
    public void PostChangeMessage(string keyMess) => reference?.Increment(keyMess, _ => { });

    void IStreamListener.Snapshot(IReadOnlyList<StreamChild>? children)
    {
        if (children is not null)
        {
            ForgetMessages();
            foreach (var child in children)
                Keep(child);
        }
        var ready = whenReady;
        whenReady = null;
        ready?.Invoke();
        Data.isLoadedChat = true;
    }

    void IStreamListener.ChildAdded(StreamChild child)
    {
        if (Keep(child) is not { } message)
            return;
        switch (message.index, message.Ids.IsMine)
        {
            case (MessageKind.Kicked, true):
                Data.CallWhenKickMeG();
                break;
            case (MessageKind.Kicked or MessageKind.Left, false):
                Data.RemoveMemberOld(message.Ids);
                break;
            case (MessageKind.Joined, false):
                Data.AddNewMemBer(message);
                break;
        }
        callback1?.Invoke(child.Key, message);
    }

    void IStreamListener.ChildChanged(StreamChild child)
    {
        if (GameServer.Parse<Message>(child.Json) is { } message)
            callbackRequest2?.Invoke(child.Key, message);
    }

    void SignedIn(IMessageStream stream)
    {
        reference = stream;
        if (hasListened)
            After(SwitchDelay, AddHandler, Timeline.Real);
        else
            AddHandler();
    }

    void AddHandler()
    {
        hasListened = true;
        reference?.Listen(this);
    }

    Message? Keep(StreamChild child)
    {
        var message = GameServer.Parse<Message>(child.Json);
        if (message is not null)
            (message.index == MessageKind.LivesRequest ? listRequest : listMessage)[child.Key] = message;
        return message;
    }

    void Disconnect()
    {
        signIn++;
        Cancel(AddHandler);
        reference?.StopListening();
        reference = null;
        ForgetMessages();
    }

    void ForgetMessages()
    {
        listMessage.Clear();
        listRequest.Clear();
    }
}
