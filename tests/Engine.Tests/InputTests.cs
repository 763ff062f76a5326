/*
 * Drives buttons, lists and fields through the app's input and checks what lands in the log.
 * Stroke makes one press, move and release with a step after each, so that each is handled in a
 * frame of its own.
 */
namespace Brindlow.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void AClickNeedsPressAndReleaseOnAnEnabledUncoveredButton()
    {
        var app = NewApp();
        var button = new Button("b", () => log.Add("click")).Sized(100, 100).In(app.Stage);
        Stroke(new(0, 0), new(10, 10));
        Assert.Single(log);

        // Three strokes must add nothing: one released outside, one on the disabled button, one on
        // the blocker above it.
        Stroke(new(0, 0), new(200, 0));
        button.Enabled = false;
        Stroke(new(0, 0), new(0, 0));
        button.Enabled = true;
        app.Stage.Add(new Blocker());
        Stroke(new(0, 0), new(0, 0));
        Assert.Single(log);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndItGlidesToItsEnd()
    {
        var app = NewApp();
        var rows = new Column(gap: 0).With(
            Enumerable.Range(0, 6).Select(i => new Button("row", () => log.Add($"{i}")).Sized(200, 100))
        );
        var view = new ScrollView(Axis.Vertical, 200, 200, rows).In(app.Stage);
        // Beyond the view, which reaches from -100 to 100, so the row lying there is cut off and
        // must not click.
        Stroke(new(0, -150), new(0, -150));
        Stroke(new(0, -50), new(0, 50));
        Assert.Empty(log);

        Step(120);
        // Six rows of 100 in a view of 200 leave 400 to scroll. Row 5 then lies at -50, and the
        // wheel moves the list back from its end.
        Assert.Equal(400, view.Scroll);
        Stroke(new(0, -50), new(0, -50));
        app.Input.Wheel(Vector2.Zero, 1);
        Step(60);
        Assert.Equal(["5"], log);
        Assert.InRange(view.Scroll, 200, 350);
    }

    [Fact]
    public void AFieldTakesTypingUpToItsLimitAndADropDownReportsItsChoice()
    {
        var app = NewApp();
        var field = new TextField("name", 200) { MaxLength = 4, Submitted = log.Add }
            .At(0, 300)
            .In(app.Stage);
        app.Stage.Add(new DropDown("pick", 200, ["a", "b"], index => log.Add($"{index}")));
        Stroke(field.Position, field.Position);
        // The backspace takes away the whole emoji, a surrogate pair. At abcd the limit of 4
        // refuses e and f, and the line break submits.
        app.Input.Type("a🍩\bbcdef\n");
        Stroke(Vector2.Zero, Vector2.Zero);
        Stroke(new(0, -110), new(0, -110));
        Assert.Equal(["abcd", "1"], log);
    }

    static void Stroke(Vector2 from, Vector2 to)
    {
        App.Current.Input.Press(from);
        Step();
        App.Current.Input.Move(to);
        Step();
        App.Current.Input.Release(to);
        Step();
    }
}
