using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>The player's sign-in with the social network, and the friends it names.</summary>
public sealed class FaceBookControl : Node
{
    public const string AppleUserIdKey = "AppleUserId";

    static readonly string[] permissions = ["public_profile", "email", "user_friends"];

    /// <summary>The start screen may go on. For a signed-in player it waits for the server's reply.</summary>
    public bool isCanLoad;

    /// <summary>1 once the friends were asked for in this run.</summary>
    public int indexLoadFriend;

    public FaceBookControl() => RegisterInstance();

    public static FaceBookControl instance => App.Current.Get<FaceBookControl>();

    /// <summary>Empty while signed out.</summary>
    public string FacebookUserId => Network.UserId ?? "";

    public bool IsSignedIn => FacebookUserId != "";

    ISocialNetwork Network => App.Get<ISocialNetwork>();

    public void LogOnFacebook(Action<SocialResult?> successCallback, Action<SocialResult?> errorCallback)
    {
        if (IsSignedIn)
            successCallback(null);
        else
            Network.SignIn(permissions, result => (ValidateResult(result) ? successCallback : errorCallback)(result));
    }

    public void LogOutFacebook() => Network.SignOut();

    /// <summary>Loads the friend map, once in a run unless the social network refuses.</summary>
    /// <param name="_action">Runs when the game server has described the friends.</param>
    public void GetListFriendFB(Action? _action = null)
    {
        if (indexLoadFriend != 0)
            return;
        indexLoadFriend = 1;
        var people = new List<SocialProfile>();
        var unanswered = 2;
        Network.ReadMe(Answered);
        Network.ReadFriends(Answered);

        void Answered(SocialResult result)
        {
            unanswered--;
            if (!ValidateResult(result))
            {
                indexLoadFriend = 0;
                return;
            }
            people.AddRange(result.Profiles);
            if (unanswered > 0)
                return;
            var listF = people.DistinctBy(one => one.id).ToDictionary(one => one.id, one => FirstName(one.name));
            DataLevelControl.instance.InitListFriend(listF, [.. people.Select(one => one.id)], _action);
        }
    }

    public bool ValidateResult(SocialResult result)
    {
        if (result is { Error: null, Cancelled: false })
            return true;
        App.Log.LogError("The social network said no. Cancelled: {Cancelled}. {Error}", result.Cancelled, result.Error);
        return false;
    }

    protected override void Started() =>
        Network.Activate(() =>
        {
            isCanLoad = !IsSignedIn;
            if (IsSignedIn)
                GetListFriendFB();
            SaveAndLoadDataToSever.instance.CallLoadDataOnSLMAuto();
        });

    static string FirstName(string name) => name.Trim().Split(' ')[0];
}
