namespace Brindlow.Game;

/// <summary>The fading notices of the online screens.</summary>
public static class Notice
{
    public static void Show(string text) => SceneController.Current.PopupOf<NotiFadeUI>().Init(text);

    public static void ShowKey(string key) => Show(Languagemanager.Get(key));

    /// <summary>The server writes its refusals in English, and the text table has a row for each.</summary>
    public static void ShowReply(string message) => ShowKey(message);
}
