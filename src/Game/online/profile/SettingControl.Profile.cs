/*
 * Builds and updates the profile part of the settings: the avatar slots, the name button and the
 * sign-in pair. BuildProfile creates the controls and must run before the methods that show them.
 * The slots share their index with infoAvas, and that index is also what the store keeps as the
 * choice.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlow.Game;

public sealed partial class SettingControl
{
    AvatarInSetting[] avatarTRS;
    Button objProfile;
    Button loginFB;
    Button logoutFB;

    public void OpenAvatar()
    {
        Close();
        Scene.PopupOf<EditProfileUI>().Init(fromSettings: true);
    }

    public void ChoseAvatar(int index)
    {
        Store.SetInt(StoreKey.AvatarSlot, index);
        // Every slot is redrawn, because the one chosen before has to shrink as the new one grows.
        ShowAvatars();
    }

    public void LoginFBBT() =>
        DataLevelControl.instance.PressSignIn(() => ShowSignedIn(true), LoadingControl.instance.TimeOutLogin);

    public void LogoutFBBT()
    {
        FaceBookControl.instance.LogOutFacebook();
        ShowSignedIn(false);
        Sounds.Button.Play();
    }

    [MemberNotNull(nameof(avatarTRS), nameof(objProfile), nameof(loginFB), nameof(logoutFB))]
    Node BuildProfile()
    {
        avatarTRS = [.. DataLevelControl.instance.infoAvas.Select(Slot)];
        objProfile = Entry(Hue.Green, "profile", "edit", OpenAvatar);
        loginFB = Entry(Hue.Blue, "login_fb", "user", LoginFBBT);
        logoutFB = Entry(Hue.Grey, "logout_fb", "exit", LogoutFBBT);
        // As many columns as slots, which keeps them in a single row.
        var slots = new Grid(avatarTRS.Length, 108, 100).With(avatarTRS);
        return new Column(gap: 10)
        {
            new Card(paddingY: 8)
            {
                new Row { Label.Key("avatar", 188, Palette.Heading), slots },
            },
            new Row(gap: 20) { objProfile, loginFB, logoutFB },
        };

        AvatarInSetting Slot(InfoAva info, int index) => new($"avatar {index}", () => ChoseAvatar(index));
    }

    // The way to sign in is the friends tab: here each of the two buttons only ever follows the other.
    void ShowProfile()
    {
        // A name can be chosen only once, so the button shows only while none is stored.
        objProfile.Visible = OwnProfile.StoredName() == "";
        loginFB.Visible = logoutFB.Visible = false;
        ShowAvatars();
    }

    /// <summary>
    /// Shows exactly one of the two: log out when signed in, log in otherwise.
    /// </summary>
    void ShowSignedIn(bool isSignedIn) => (loginFB.Visible, logoutFB.Visible) = (!isSignedIn, isSignedIn);

    void ShowAvatars()
    {
        foreach (var (index, slot) in avatarTRS.Index())
            slot.Init(DataLevelControl.instance.infoAvas[index], index);
    }
}
