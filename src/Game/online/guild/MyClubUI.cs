/*
 * Lists the members of the player's guild and lets an admin remove one. A pressed row calls
 * ActiveKick, which remembers the member and shows the kick card by the row. Kick asks the server,
 * and Kicked then updates the shared guild data, posts a message about it and refills the list.
 * memberKick is set only while the card is open.
 */
namespace Brindlow.Game;

/// <summary>The members of the player's guild.</summary>
public sealed class MyClubUI : GuildPage
{
    /// <summary>The window holds it, since the rankings open it too.</summary>
    public readonly Node objKick;

    readonly Label txtMemberl = new("", 120, ListRow.Plain);
    readonly RowList list = new(Height - 54);
    readonly Node kickCard;
    MemberInfoPreview? memberKick;

    public MyClubUI()
    {
        var title = Label.Key("guild_members", 600, ListRow.Plain);
        Add(
            new Column(gap: 10)
            {
                new Row { title, new Picture("icons/map-buttons/friends", 44), txtMemberl },
                list,
            }
        );
        var kick = new TextButton(Hue.Red, Languagemanager.Get("guild_kick"), Kick, 200, 62, "ui/glyphs/exit").Named(
            "kick"
        );
        kickCard = new Card("ui/kit/speech", 14, 12) { kick };
        // The button covers the screen, so that a press outside the card closes it; the card comes
        // second to lie above it.
        objKick = new Node
        {
            new Button("keep member", CloseKick).Sized(Camera.Width, Camera.MaxHeight),
            kickCard,
        }.Off();
    }

    public override void Active()
    {
        // Returns before base.Active, so a hidden page stays hidden until the tab is pressed again
        // with the data in.
        if (Data.indexLoadG != LoadState.Loaded)
        {
            Notice.ShowKey("guild_wait");
            return;
        }
        base.Active();
        ShowListMemberGuild();
    }

    public void ActiveKick(Vector2 position, MemberInfoPreview member)
    {
        memberKick = member;
        objKick.Visible = true;
        // World coordinates are needed because the row and the card have different parents.
        kickCard.WorldPosition = position + new Vector2(40, 0);
    }

    public void CloseKick()
    {
        memberKick = null;
        objKick.Visible = false;
    }

    void ShowListMemberGuild()
    {
        // Read from Data each time, since a fetch can replace infomyGuild with another object.
        var guild = Data.infomyGuild.guild_info;
        txtMemberl.Text = guild.MembersText;
        list.Fill(
            Data.infomyGuild.guild_members.Select(
                (member, i) => new MemberObjInListShow(member, i, guild.IsLedBy(member))
            )
        );
    }

    void Kick()
    {
        // Held in a local, since CloseKick clears the field while the request may still be out.
        if (memberKick is { } member)
            KickMember(member);
        CloseKick();
    }

    void KickMember(MemberInfoPreview member) =>
        WaitMark.Ask("kickmemberguild", () => Kicked(member), member.Ids.Fields("Kick"));

    void Kicked(MemberInfoPreview member)
    {
        // Has to come before the refill, which reads the member list that this changes.
        Data.RemoveMemberOld(member.Ids);
        Data.guildAPIvsFirebase.PostSendMessage(Message.About(MessageKind.Kicked, member.user_name, member.Ids));
        ShowListMemberGuild();
    }
}
