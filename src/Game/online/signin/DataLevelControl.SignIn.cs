namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    /// <summary>The player and the friends by social id, worst first.</summary>
    public readonly OrderedDictionary<string, FriendInfo> dicFriendInfo = [];

    public LoadState indexLoadListFriend;

    public static bool checkPackageAppIsPresent(string package) => App.Current.Get<IDevice>().IsInstalled(package);

    /// <summary>Opens the maker's page, in the social network's own app where that is installed.</summary>
    public static void OpenFanPage()
    {
        var hasApp = checkPackageAppIsPresent(OperatorSettings.Current.SocialAppPackage);
        Links.Open(hasApp ? Links.CommunityInApp : Links.Community);
    }

    /// <summary>What a sign-in button does.</summary>
    public void LoginFB() => PressSignIn(signedIn: null, LoadingControl.instance.CloseLoadingLogin);

    public void PressSignIn(Action? signedIn, Action failed)
    {
        Sounds.Button.Play();
        SignIn(
            () =>
            {
                signedIn?.Invoke();
                FaceBookControl.instance.GetListFriendFB();
                SaveAndLoadDataToSever.instance.CallLoadDataInGame();
            },
            failed
        );
    }

    /// <inheritdoc cref="SaveAndLoadDataToSever.CallLoadDataInGame"/>
    public void LoginFB(Action? _action, Action? _action1) =>
        SignIn(
            () => SaveAndLoadDataToSever.instance.CallLoadDataInGame(_action, _action1),
            LoadingControl.instance.CloseLoadingLogin
        );

    /// <summary>Whatever performs this sign-in must store the player's id and close the overlay.</summary>
    public void LoginApp()
    {
        LoadingControl.instance.CallLoadLoginFB();
        Sounds.Button.Play();
    }

    public void LikeMe()
    {
        App.Store.SetInt(StoreKey.LikedPage, 1);
        Sounds.Button.Play();
        OpenFanPage();
    }

    /// <param name="listFriend">First names by social id.</param>
    /// <param name="_ac">Runs when the friend map is filled.</param>
    public void InitListFriend(Dictionary<string, string> listFriend, List<string> ls, Action? _ac)
    {
        if (indexLoadListFriend is LoadState.NotAsked or LoadState.Loaded)
            GetInfoListFrind(listFriend, [.. ls, FaceBookControl.instance.FacebookUserId], _ac);
    }

    /// <summary>Asks for the friends again if the social network or the game server failed. A running load goes on.</summary>
    public void RetryListFriend()
    {
        if (indexLoadListFriend == LoadState.Failed)
            (indexLoadListFriend, FaceBookControl.instance.indexLoadFriend) = (LoadState.NotAsked, 0);
        FaceBookControl.instance.GetListFriendFB();
    }

    static void SignIn(Action signedIn, Action failed)
    {
        LoadingControl.instance.CallLoadLoginFB();
        FaceBookControl.instance.LogOnFacebook(_ => signedIn(), _ => failed());
    }

    void GetInfoListFrind(Dictionary<string, string> firstNames, List<string> ids, Action? loaded)
    {
        indexLoadListFriend = LoadState.Loading;
        GameServer.Look<FriendInfoSever[]>("listfriend", Fill, GameServer.List("listFriend", ids));

        void Fill(FriendInfoSever[]? friends)
        {
            indexLoadListFriend = LoadState.Failed;
            if (friends is null)
                return;
            dicFriendInfo.Clear();
            foreach (var friend in friends)
                if (
                    !firstNames.TryGetValue(friend.user_id, out var name)
                    || !dicFriendInfo.TryAdd(friend.user_id, new(friend, name))
                )
                    return;
            indexLoadListFriend = LoadState.Loaded;
            loaded?.Invoke();
        }
    }
}
