namespace Brindlow.Game;

public interface IDevice
{
    string Id { get; }
    bool HasNetwork { get; }

    /// <summary>A two-letter code, such as "en". Traditional Chinese is "zh-Hant".</summary>
    string SystemLanguage { get; }

    /// <summary>The part of the view that no cut-out of the screen covers.</summary>
    Rect SafeArea { get; }

    void OpenLink(string link);

    bool IsInstalled(string package);
}
