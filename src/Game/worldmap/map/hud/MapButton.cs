namespace Brindlow.Game;

/// <summary>A feature's button on a <see cref="Rail"/>. The map asks its questions again every second.</summary>
public class MapButton : Button
{
    public const float Side = 88;

    public readonly Picture img;
    public readonly Picture redDot = new("ui/kit/dot", 24);
    readonly Label caption;
    readonly string captionKey;

    /// <param name="icon">A picture of icons/map-buttons, or any picture's whole name.</param>
    /// <param name="captionKey">A key of the language table; empty for none.</param>
    public MapButton(string name, string icon, Action onClick, string captionKey = "")
        : base(name, null)
    {
        this.captionKey = captionKey;
        Size = new(Side);
        OnClick = Report + onClick;
        img = new Picture(icon.Contains('/') ? icon : $"icons/map-buttons/{icon}", 66).At(0, 8);
        caption = new Label("", Side - 2, Palette.Outlined(18)).At(0, -30);
        Add(new Picture("ui/kit/card", Side, Side) { Alpha = 0.92f });
        AddAll([img, caption, redDot.At(29, 32).Pulsing(0.2f).Off()]);
    }

    /// <summary>Whether the button is there. Without this, its owner shows and hides it.</summary>
    public Func<bool>? IsLive { get; init; }

    /// <summary>Whether it wears the red dot.</summary>
    public Func<bool>? HasNews { get; init; }

    /// <summary>The UTC moment to count down to, in place of the caption.</summary>
    public Func<DateTime?>? EndsAt { get; init; }

    public Func<TimeSpan, string> TimeFormat { get; init; } = TimeText.DaysOrClock;

    /// <summary>What analytics calls a tap on it, if it is reported.</summary>
    public string? ClickName { get; init; }

    /// <summary>The reward items that fly to it when they are collected.</summary>
    public IReadOnlyList<int> Receives { get; init; } = [];

    public static void LogClick(string name) =>
        new Feature_UI_CLICK { action_name = Feature_UI_CLICK.ACTION_NAME._click_button, button_name = name }.Log();

    public virtual void Refresh()
    {
        Visible = IsLive?.Invoke() ?? Visible;
        if (!Visible)
            return;
        redDot.Visible = HasNews?.Invoke() ?? redDot.Visible;
        caption.Text = EndsAt?.Invoke() is { } end ? TimeFormat(Countdown.Until(end)) : Languagemanager.Get(captionKey);
    }

    void Report()
    {
        Sounds.Button.Play();
        if (ClickName is not null)
            LogClick(ClickName);
    }
}
