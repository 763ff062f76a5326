namespace Brindlow.Game;

/// <summary>The three texts that identify a player. Any of them may be empty.</summary>
public readonly record struct PlayerIds(string Social, string Apple, string Device)
{
    public static PlayerIds Mine =>
        new(FaceBookControl.instance.FacebookUserId, OwnProfile.StoredAppleId(), App.Current.Get<IDevice>().Id);

    public bool IsMine => Matches(Mine);

    /// <summary>Those that are not empty, the most telling first.</summary>
    public IEnumerable<string> Known => new[] { Social, Apple, Device }.Where(id => id != "");

    public bool Matches(PlayerIds other) =>
        Same(Social, other.Social) || Same(Apple, other.Apple) || Same(Device, other.Device);

    public WebField[] Fields(string suffix = "") =>
        [new("idUser" + suffix, Social), new("idApple" + suffix, Apple), new("idDevice" + suffix, Device)];

    static bool Same(string one, string other) => one != "" && one == other;
}
