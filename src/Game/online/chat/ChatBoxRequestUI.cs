namespace Brindlow.Game;

/// <summary>A member's request for lives, with the helps that it has had.</summary>
public sealed class ChatBoxRequestUI : ChatRow
{
    public readonly string id;

    /// <summary>The message's key. For the player's new request it is empty until the stream echoes it.</summary>
    public string idMess = "";

    readonly DataHelp dataHelp;
    readonly ProgressBar sliderCountLive = new(300, Hue.Red, 28);
    readonly TextButton btnSend;

    public ChatBoxRequestUI(Message message, DataHelp help)
        : base(message, 116, "ui/kit/card-gold")
    {
        id = message.content;
        dataHelp = help;
        btnSend = new TextButton(Hue.Green, Languagemanager.Get("lives_help"), Help, 160, 66).Named("give life");
        btnSend.Enabled = help.can_help;
        btnSend.Visible = !isME;
        bubble.AddAll([
            new Picture(Icons.Heart, 56).At(-244, -12).Pulsing(),
            Label.Key("lives_asking", 300, ListRow.Plain with { Size = 22 }).At(-54, 6),
            sliderCountLive.At(-54, -26),
            btnSend.At(198, -4),
        ]);
        ShowCount();
    }

    /// <summary>Somebody has helped.</summary>
    public void ChangeValue()
    {
        if (++dataHelp.number_help >= DataHelp.MostHelps)
            Destroy();
        else
            ShowCount();
    }

    void ShowCount()
    {
        sliderCountLive.Value = (float)dataHelp.number_help / DataHelp.MostHelps;
        sliderCountLive.Caption.Text = $"{dataHelp.number_help}/{DataHelp.MostHelps}";
    }

    void Help()
    {
        Sounds.Button.Play();
        btnSend.Enabled = false;
        GameServer.Ask("helpuser", WhileShown<StructCreateGuild?>(HelpIe), new WebField("idRequest", id));
    }

    void HelpIe(StructCreateGuild? reply)
    {
        if (reply is null)
            btnSend.Enabled = true;
        else if (reply.IsDone)
            GuildAPIvsFirebase.instance.PostChangeMessage(idMess);
        else
            Refused(reply.message);
    }

    /// <summary>A request that the server no longer lists as open is gone from the chat too.</summary>
    void Refused(string reason)
    {
        Notice.ShowReply(reason);
        GameServer.Ask("infohelp", WhileShown<DataHelpStartRequest?>(DropIfClosed));
    }

    void DropIfClosed(DataHelpStartRequest? open)
    {
        if (open is not null && open.infor_help.All(help => help.id_request != id))
            Destroy();
    }
}
