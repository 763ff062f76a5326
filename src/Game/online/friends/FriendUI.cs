/*
 * Shows one of two panels, the friends list or the invitation to sign in, both built once in the
 * constructor. Active chooses by the sign-in state and fills the list if that has not been done.
 * Signing in from here leads through LoadFriends to Fill, which builds the rows from the shared
 * friend dictionary.
 */
namespace Brindlow.Game;

/// <summary>The player among the friends, best first; or the way to sign in.</summary>
public sealed class FriendUI : GuildPage
{
    const string Art = "icons/map-buttons/friends";

    readonly RowList list = new(Height - 78);
    readonly Node logined;
    readonly Node nologin;

    /// <summary>The rows have been built, which happens once.</summary>
    bool isFirstTime;

    public FriendUI()
    {
        logined = new Column(gap: 10)
        {
            list,
            new Row(gap: 10)
            {
                Entry(Hue.Blue, "friends_invite", "ui/glyphs/plus", Invite),
                Entry(Hue.Gold, "inbox", "icons/map-buttons/inbox", Accept),
                Entry(Hue.Green, "lives_ask", Icons.Heart, SendRequest),
            },
        };
        nologin = new Picture("ui/kit/inset", RowList.Width, Height)
        {
            new Picture("ui/kit/rays", 380).At(0, 90).Spinning(),
            new Picture(Art, 190).At(0, 90).Bobbing(),
            Label.Key("friends_sign_in", 620, lines: 2).At(0, -66),
            Button.Blue("login_fb", LoginFB, 300).At(0, -170),
        };
        AddAll([logined, nologin]);
    }

    public override void Active()
    {
        // A page already in view is left alone, so the sign-in state is not read again until it
        // has been hidden.
        if (Visible)
            return;
        base.Active();
        ShowSignedIn(FaceBookControl.instance.IsSignedIn);
        // Once filled, the rows are kept when the page is opened again.
        if (logined.Visible && !isFirstTime)
            Fill();
    }

    static TextButton Entry(Hue hue, string key, string icon, Action press) =>
        new TextButton(hue, Languagemanager.Get(key), press, 260, 68, icon).Named(key);

    static void Invite() => Notice.ShowKey("friends_invite_soon");

    static void Accept()
    {
        Window.Close();
        SceneController.Current.PopupOf<RequestAcceptUI>().Open();
    }

    static void SendRequest() => SceneController.Current.PopupOf<SendRequestFriendUI>().Init();

    void LoginFB() => Data.LoginFB(() => FaceBookControl.instance.GetListFriendFB(), LoadFriends);

    void LoadFriends()
    {
        // The list lies inside the signed-in panel, so the panel must be shown first for the
        // waiting mark to be seen.
        ShowSignedIn(true);
        list.Wait();
        FaceBookControl.instance.GetListFriendFB(Fill);
    }

    /// <summary>
    /// Sets both together, so exactly one panel is visible.
    /// </summary>
    void ShowSignedIn(bool isSignedIn) => (logined.Visible, nologin.Visible) = (isSignedIn, !isSignedIn);

    void Fill()
    {
        // The friends may arrive after the page has been left. Nothing is built then and
        // isFirstTime stays false, so the next Active fills the list.
        if (!IsShown)
            return;
        isFirstTime = true;
        // An empty dictionary gets a message in place of rows. Otherwise the order is reversed: of
        // three entries, the third gets index 0 and the top row. Best first therefore relies on
        // the dictionary holding the best friend last.
        if (Data.dicFriendInfo.Count == 0)
            list.Say(Art, "friends_none");
        else
            list.Fill(
                Data.dicFriendInfo.Values.Reverse().Select((friend, index) => new MemberObjInListFriend(friend, index))
            );
    }
}

public sealed class MemberObjInListFriend : ListRow
{
    /// <summary>
    /// The index counts from 0 at the top of the list and gives the row its place.
    /// </summary>
    public MemberObjInListFriend(FriendInfo friendInfo, int index)
        : base(friendInfo.user_name_fb, isME: friendInfo.IsMe) =>
        AddAll([
            Place(index),
            Portrait.Of(friendInfo.data_avatar, friendInfo.IsMe).At(Left + 116, 2),
            Caption(NameOf(friendInfo.user_name), friendInfo.user_name_fb, Left + 160, 290),
            GuildTag(friendInfo.guild_name, friendInfo.iconGuild).At(164, 2),
            Level(friendInfo.level).At(Right - 70, 2),
        ]);
}
