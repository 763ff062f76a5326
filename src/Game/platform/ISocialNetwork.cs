namespace Brindlow.Game;

public sealed record SocialProfile(string id, string name);

/// <summary>The player who signed in, the player asked for, or the friends.</summary>
public sealed record SocialResult(IReadOnlyList<SocialProfile> Profiles, string? Error = null, bool Cancelled = false);

/// <summary>The social network's sign-in and friends. Every answer comes on the main thread.</summary>
public interface ISocialNetwork
{
    /// <summary>Null while nobody is signed in. A sign-in lasts from one run to the next.</summary>
    string? UserId { get; }

    /// <summary>Gets the service ready, if it is not, and reports to it that the game has come up.</summary>
    void Activate(Action done);

    void SignIn(IReadOnlyList<string> permissions, Action<SocialResult> answer);

    void SignOut();

    void ReadMe(Action<SocialResult> answer);

    void ReadFriends(Action<SocialResult> answer);
}
