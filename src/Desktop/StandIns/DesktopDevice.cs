/*
 * Answers the game's questions about its device: the id comes from a file, the language from the
 * system and the safe area from the camera, while network and packages are plain state that can be
 * set.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Brindlow.Desktop;

/// <summary>The device as the game sees it. Nothing is asked of the network, and links are only noted.</summary>
public sealed class DesktopDevice(App app, string idFile) : IDevice
{
    public string Id
    {
        // The file is touched only when an id is first read; one that was set before is used and
        // not saved.
        get => field ??= LoadOrMakeId();
        set;
    }

    public Rect SafeArea => app.Camera.View;
    public bool HasNetwork { get; set; } = true;
    /// <summary>
    /// Traditional Chinese needs its own case, since the two-letter code is zh for both scripts;
    /// zh-TW, for one, is matched through its parent.
    /// </summary>
    public string SystemLanguage { get; set; } =
        CultureInfo.CurrentUICulture is { Parent.Name: "zh-Hant" } or { Name: "zh-Hant" }
            ? "zh-Hant"
            : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    public HashSet<string> Packages { get; } = [];
    public List<string> OpenedLinks { get; } = [];

    public void OpenLink(string link)
    {
        OpenedLinks.Add(link);
        app.Log.LogInformation("A phone would open {Link}", link);
    }

    public bool IsInstalled(string package) => Packages.Contains(package);

    string LoadOrMakeId()
    {
        // A blank file counts as missing and gets a new id.
        if (File.Exists(idFile) && File.ReadAllText(idFile).Trim() is not "" and var known)
            return known;
        var id = Guid.NewGuid().ToString("N");
        File.WriteAllText(idFile, id);
        return id;
    }
}
