/*
 * Shows a dialog with a name field and reports the outcome through one of two callbacks: the
 * trimmed name goes to confirmed, and a dismissal goes to cancelled. Either way Destroy is called
 * before the callback.
 */
namespace Brindlow.Desktop;

/// <summary>The pretend social network's one question.</summary>
public sealed class SignInSheet : SystemSheet
{
    readonly TextField name = new("Account name", 460, Languagemanager.Get("your_name")) { MaxLength = 30 };
    readonly Action<string> confirmed;
    readonly Action cancelled;

    public SignInSheet(Action<string> confirmed, Action cancelled)
    {
        this.confirmed = confirmed;
        this.cancelled = cancelled;
        name.Submitted = _ => Confirm();
        Add(
            new Dialog(title: "login_fb") { RibbonHue = Hue.Blue }.With(
                new Picture("icons/map-buttons/friends", 120),
                Label.Key("sign_in_pretend", 560, lines: 3),
                name,
                new Row
                {
                    Button.Red("cancel", Dismiss).Named("Cancel sign-in"),
                    Button.Green("login_fb", Confirm).Named("Confirm sign-in"),
                }
            )
        );
    }

    protected override void Started() => name.BeginEdit();

    protected override void Dismiss()
    {
        Destroy();
        cancelled();
    }

    /// <summary>
    /// Both the green button and submitting the field lead here. A name of blanks alone leaves the
    /// sheet open, and a sheet already destroyed does not confirm again.
    /// </summary>
    void Confirm()
    {
        if (IsDestroyed || name.Text.Trim() == "")
            return;
        Destroy();
        confirmed(name.Text.Trim());
    }
}
