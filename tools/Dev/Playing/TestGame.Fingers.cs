namespace Brindlow.Dev;

public sealed partial class TestGame
{
    const double TapPatience = 10;
    const int DragSteps = 12;

    /// <summary>The buttons that a finger can reach now, topmost first.</summary>
    public IEnumerable<Button> Tappable() => Tappable(_ => true);

    /// <summary>The buttons of a kind that a finger can reach now, topmost first.</summary>
    /// <remarks>Whether a finger reaches a button is asked last: it tries several points of it.</remarks>
    public IEnumerable<Button> Tappable(Func<Button, bool> among) =>
        ShownTopFirst<Button>().Where(among).Where(button => Reach(button) is not null);

    public bool CanTap(string name) => Named(name).Any(button => Reach(button) is not null);

    /// <summary>Waits until a button can be tapped, or until the scene of that name is the current one.</summary>
    public TestGame WaitFor(string name, double patience = 30) =>
        WaitUntil(() => SceneName == name || CanTap(name), $"\"{name}\"", patience);

    /// <summary>Taps a button by its name or its caption, waiting for it and scrolling to it as a player would.</summary>
    public TestGame Tap(string name)
    {
        Vector2? point = null;
        WaitUntil(() => (point = Aim(name)) is not null, $"a button \"{name}\"", TapPatience);
        return Tap(point!.Value);
    }

    /// <summary>Taps where the node is; whatever lies on top there takes the tap.</summary>
    public TestGame Tap(Node node) => Tap(node.WorldBounds.Centre);

    /// <summary>Taps a point of the world, which takes one step.</summary>
    public TestGame Tap(Vector2 point)
    {
        App.Input.Press(point);
        App.Input.Release(point);
        return Step();
    }

    public TestGame Drag(Vector2 from, Vector2 to)
    {
        App.Input.Press(from);
        for (var i = 1; i <= DragSteps; i++)
            Step().App.Input.Move(Vector2.Lerp(from, to, (float)i / DragSteps));
        Step().App.Input.Release(to);
        return Step();
    }

    public TestGame Type(string text)
    {
        if (App.Input.Focus is null)
            throw new PlayException("No text field has the focus; tap one first.");
        App.Input.Type(text);
        return Step();
    }

    public TestGame Back()
    {
        App.Input.Back();
        return Step();
    }

    /// <summary>Backs out of whatever opens by itself, until the scene has been left alone for a while.</summary>
    public TestGame CloseEverything()
    {
        const int mostPopups = 30;
        for (var left = mostPopups; Wait(2).App.Find<SceneController>() is { } scene && left > 0; left--)
        {
            if (scene.tutorialControl.Visible)
                Tap(CanTap("tutorial") ? "tutorial" : "tutorial outside");
            else if (scene.actionBack.Count > 0)
                Back();
            else
                break;
        }
        return this;
    }

    /// <summary>A point on the screen at which a tap reaches the button, if there is one.</summary>
    public Vector2? Reach(Button button)
    {
        var area = button.WorldBounds.Intersect(App.Camera.View);
        ReadOnlySpan<Vector2> spots = [new(0, 0), new(0, 0.35f), new(0, -0.35f), new(-0.35f, 0), new(0.35f, 0)];
        if (!button.Enabled || area.Width <= 0 || area.Height <= 0)
            return null;
        foreach (var spot in spots)
            if (App.Input.HitTest(area.Centre + spot * area.Size) == button)
                return area.Centre + spot * area.Size;
        return null;
    }

    static bool Reads(string text, string name) => text.Trim().Equals(name, StringComparison.OrdinalIgnoreCase);

    IEnumerable<Button> Named(string name) =>
        ShownTopFirst<Button>()
            .Where(button => Reads(button.Name, name) || (button is TextButton text && Reads(text.Caption.Text, name)));

    Vector2? Aim(string name)
    {
        var candidates = Named(name).ToList();
        var point = candidates.Select(Reach).FirstOrDefault(found => found is not null);
        if (
            point is null
            && candidates.FirstOrDefault() is { } button
            && button.Closest<ScrollView>() is { Enabled: true } view
        )
            if (App.Input.HitTest(view.WorldBounds.Centre)?.IsWithin(view) == true)
                view.JumpTo(view.ScrollFor(button));
        return point;
    }

    public string Situation()
    {
        var popups = string.Concat(Shown<Popup>().Select(popup => $", {popup.GetType().Name} is open"));
        return $"The scene is \"{SceneName}\"{popups}, and these can be tapped: {string.Join(", ", Tappable())}.";
    }
}
