namespace Brindlow.Game;

/// <summary>The sounds that every screen shares.</summary>
public static class Sounds
{
    public const string TitleTune = "title";

    public static readonly Sound Button = new("button");
    public static readonly Sound Back = new("back");
    public static readonly Sound Popup = new("popup");

    /// <summary>Sets the master volume from the player's setting.</summary>
    public static void ApplySetting() =>
        App.Current.Audio.Volume = App.Current.Store.GetInt(StoreKey.SoundOff) == 0 ? 1 : 0;
}
