/*
 * Keeps the signed-in profile in memory and in a session file, and asks the game server about
 * accounts. SignInAs and ReadFriends go through Ask and take a null reply as an unreachable
 * server, while ReadMe answers from memory alone.
 */
namespace Brindlow.Desktop;

/// <summary>The stand-in social network: a name is an account, and friends are the others who signed in on the server.</summary>
public sealed class PretendNetwork(IWeb web, string sessionFile) : ISocialNetwork
{
    static readonly SocialResult unreachable = new([], "The server does not answer.");

    /// <summary>
    /// A missing session file, or one without a usable profile, means that nobody is signed in.
    /// </summary>
    SocialProfile? me = File.Exists(sessionFile)
        ? Checked(Json.TryRead<SocialProfile>(File.ReadAllText(sessionFile)))
        : null;

    public string? UserId => me?.id;

    public void Activate(Action done) => done();

    public void SignIn(IReadOnlyList<string> permissions, Action<SocialResult> answer) =>
        App.Current.Stage.Add(new SignInSheet(name => SignInAs(name, answer), () => answer(new([], Cancelled: true))));

    public void SignOut()
    {
        me = null;
        // File.Delete accepts a file that is already gone, so nobody need be signed in.
        File.Delete(sessionFile);
    }

    public void ReadMe(Action<SocialResult> answer)
    {
        // The result is settled before it is posted, so a sign-out in between does not change it.
        var result = me is null ? new SocialResult([], "Nobody is signed in.") : new([me]);
        App.Current.Work.Post(() => answer(result));
    }

    public void ReadFriends(Action<SocialResult> answer) =>
        Ask<SocialProfile[]>(
            [new("action", "friends"), new("id", UserId ?? "")],
            friends => answer(friends is null ? unreachable : new([.. friends.Where(one => Checked(one) is not null)]))
        );

    /// <summary>
    /// JSON can leave a field null whatever its type says, so a profile counts only with a
    /// non-empty id and a name, which may be empty.
    /// </summary>
    static SocialProfile? Checked(SocialProfile? profile) =>
        profile is { id.Length: > 0, name: not null } ? profile : null;

    void SignInAs(string name, Action<SocialResult> answer) =>
        Ask<SocialProfile>(
            [new("action", "signin"), new("name", name)],
            profile =>
            {
                me = Checked(profile);
                if (me is not null)
                    File.WriteAllText(sessionFile, Json.Write(me));
                answer(me is null ? unreachable : new([me]));
            }
        );

    void Ask<T>(WebField[] form, Action<T?> answer)
        where T : class =>
        web.Send(new ServerRequest("/social", form, GameServer.Patience), body => answer(GameServer.Read<T>(body)));
}
