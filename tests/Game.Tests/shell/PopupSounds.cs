namespace Brindlow.Game.Tests;

static class PopupSounds
{
    static readonly string[] shared = [Sounds.Back.Name, Sounds.Button.Name, Sounds.Popup.Name];

    /// <summary>
    /// The screens' shared sounds that closing an open popup plays, by the named button or else the back key. A kitchen
    /// behind it goes on sounding, and is not heard.
    /// </summary>
    public static string HeardClosing(this TestGame game, ScenePopup popup, string? button)
    {
        game.Wait(0.5);
        Assert.True(popup.IsOpen);
        var played = new List<string>();
        game.App.Audio.Played += played.Add;
        (button is null ? game.Back() : game.Tap(button)).Wait(1);
        game.App.Audio.Played -= played.Add;
        Assert.False(popup.IsOpen);
        return string.Join(' ', played.Where(shared.Contains));
    }
}
