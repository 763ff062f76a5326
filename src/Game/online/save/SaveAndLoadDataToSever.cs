using System.Text.Json;

namespace Brindlow.Game;

/// <summary>Mirrors the store on the game server, and takes the server's copy when that one is further on.</summary>
public sealed partial class SaveAndLoadDataToSever : Node
{
    /// <summary>The state went up at the last pause, so quitting need not send it again.</summary>
    public bool loadOnPause = true;

    public SaveAndLoadDataToSever() => RegisterInstance();

    public static SaveAndLoadDataToSever instance => App.Current.Get<SaveAndLoadDataToSever>();

    Store Store => App.Store;

    bool IsOnStartScreen => App.Scenes.CurrentName == SceneName.Start;

    /// <summary>The exchange at start-up.</summary>
    public void CallLoadDataOnSLMAuto() => Exchange(CallLoadDataOnSPL, timeout: null);

    /// <summary>The exchange after a sign-in.</summary>
    /// <param name="_action">Runs when the server's copy was applied.</param>
    /// <param name="_action1">Runs when the device keeps its state, or the exchange fails.</param>
    public void CallLoadDataInGame(Action? _action = null, Action? _action1 = null) =>
        Exchange(reply => (CallLoadOnSLM(reply) ? _action : _action1)?.Invoke(), GameServer.Patience);

    /// <summary>Lets whatever waits for the server go on.</summary>
    public void CallTimeOutLoad()
    {
        LoadingControl.instance.CloseLoadingLogin();
        FaceBookControl.instance.isCanLoad = true;
    }

    /// <summary>The save request's fields; null when a stored record is too damaged to be sent.</summary>
    public List<WebField>? SaveData()
    {
        GetMaxLevel();
        var me = PlayerIds.Mine;
        var level = $"{Store.GetInt(StoreKey.MaxLevel)}";
        try
        {
            List<WebField> form =
            [
                new("idUser", me.Social),
                new("idDevice", me.Device),
                new("idApple", me.Apple),
                new("levelMax", level),
                new("nameUser", OwnProfile.StoredName()),
                new("icon", $"{Store.GetInt(StoreKey.UserIcon)}"),
                new("score", level),
                new("dataSaveToServer", DataSaveToServer.Pack()),
                .. DressUpFields(),
                new("dataAvatar", OwnProfile.StoredAvatar()),
                new("version", "3"),
            ];
            return form.FindAll(field => field.Value != "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    protected override void Started() => GetMaxLevel();

    protected override void ApplicationPaused(bool paused)
    {
        if (AdsControl.instance.isShowAds)
            return;
        loadOnPause = paused && !IsOnStartScreen;
        if (loadOnPause)
            Upload();
    }

    protected override void ApplicationQuitting()
    {
        if (!loadOnPause)
            Upload();
        loadOnPause = true;
    }

    void Upload()
    {
        if (SaveData() is { } form)
            GameServer.Post(form);
    }

    /// <remarks>A reply without a readable status is not understood: read as 0, it would let the server's copy win.</remarks>
    void Exchange(Action<DataCallBackFromSever?> answer, TimeSpan? timeout)
    {
        if (SaveData() is { } form)
            GameServer.Post<DataCallBackFromSever>(
                form,
                reply => answer(reply?.status is null ? null : reply),
                timeout
            );
        else
            answer(null);
    }

    void CallLoadDataOnSPL(DataCallBackFromSever? reply)
    {
        FaceBookControl.instance.isCanLoad = true;
        if (reply is null)
            CallTimeOutLoad();
        else if (IsOnStartScreen && Settle(reply) && reply.info.user_name is { } name)
            GetProfile(name);
    }

    /// <returns>Whether the server's copy was applied.</returns>
    bool CallLoadOnSLM(DataCallBackFromSever? reply)
    {
        CallTimeOutLoad();
        if (reply is null || !Settle(reply))
            return false;
        SceneController.Current.PopupOf<ConfirmLogin>().Init(ConfirmLogin.Success, ReturnToStart);
        ReportProgress(reply.info.user_name ?? "", reply.info.icon ?? -1);
        return true;
    }

    void ReturnToStart()
    {
        if (!IsOnStartScreen)
            LoadingControl.instance.Loading(SceneName.SecondStart);
    }

    /// <returns>Whether the server's copy was applied.</returns>
    /// <remarks>
    /// The token is the server's answer to the upload, whichever state wins, so it is kept before the copy is read: a
    /// copy that cannot be read changes nothing else.
    /// </remarks>
    bool Settle(DataCallBackFromSever reply)
    {
        KeepToken(reply.token);
        if (reply.status != 0)
        {
            DataLevelControl.instance.LoadMyInfoGuild();
            ReportProgress(OwnProfile.StoredName(), Store.GetInt(StoreKey.UserIcon));
            return false;
        }
        if (DataSaveToServer.TryRead(reply.dataSaveToServer) is not { } record)
        {
            CallTimeOutLoad();
            return false;
        }
        Restore(record, reply);
        return true;
    }

    void KeepToken(string token)
    {
        if (token != "")
            Store.SetString(StoreKey.StreamToken, token);
    }
}
