namespace Brindlow.Game;

/// <summary>A label that looks its key up when it is first shown.</summary>
public sealed class LocalizeText(string key, float width, TextStyle? style = null) : Label("", width, style)
{
    protected override void Started() => Text = Languagemanager.Get(key);
}

/// <summary>A label that takes its key's plain text each time it is shown, and is never cleared by it.</summary>
public sealed class UICustomLocalize(string key, float width, TextStyle? style = null) : Label("", width, style)
{
    protected override void Shown()
    {
        if (CustomLocalization.Get(key) is { Length: > 0 } value)
            Text = value;
    }
}
