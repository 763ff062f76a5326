/*
 * Checks the life of nodes: hooks, updates, scenes, placing, faults, pooling and figures. A test
 * that follows hooks or updates builds a small tree on the stage, steps the app and compares the
 * log, in which Probe records its hooks and Ticker its updates.
 */
namespace Brindlow.Engine.Tests;

public class NodeTests : EngineTest
{
    [Fact]
    public void HooksFollowInheritedVisibilityAndStartRunsOnce()
    {
        var app = NewApp();
        var parent = new Node { new Probe(log) }
            .Off()
            .In(app.Stage);
        Step();
        Assert.Equal(["created"], log);

        // The first showing brings shown and started to the child, hiding brings hidden, and the
        // second showing brings shown alone.
        foreach (var visible in new[] { true, false, true })
        {
            parent.Visible = visible;
            Step();
        }
        Assert.Equal(["created", "shown", "started", "hidden", "shown"], log);
    }

    /// <summary>A step updates only the nodes whose class has an update, but it must miss none of them.</summary>
    [Fact]
    public void AStepUpdatesEveryShownNodeThatUpdatesInDrawingOrder()
    {
        var app = NewApp();
        var hidden = new Node { new Ticker(log, "hidden") }.Off();
        var root = new Node
        {
            new Ticker(log, "back"),
            new Node { new InheritedTicker(log, "inherited") },
            hidden,
            new Ticker(log, "front"),
        }.In(app.Stage);
        Step();
        Assert.Equal(["back", "inherited", "front"], log);

        // Visibility must be looked at anew: hidden now ticks in its place between the others, and
        // back drops out.
        log.Clear();
        hidden.Visible = true;
        root.Children[0].Visible = false;
        Step();
        Assert.Equal(["inherited", "hidden", "front"], log);
    }

    class Ticker(List<string> log, string name) : Node
    {
        protected override void Update() => log.Add(name);
    }

    /// <summary>
    /// Has no Update of its own, to show that an inherited one counts.
    /// </summary>
    sealed class InheritedTicker(List<string> log, string name) : Ticker(log, name);

    [Fact]
    public void ASceneChangeDestroysTheSceneButNotWhatOutlivesIt()
    {
        var app = NewApp();
        var kept = new Node().In(app.Stage);
        app.Scenes.Define("first", () => new Probe(log));
        app.Scenes.Define("second", () => []);
        app.Scenes.Load("first");
        Step();
        var first = Assert.IsType<Probe>(app.Scenes.Current);
        first.Register();
        // The timer belongs to the scene, so it must end with it and not fire during the later
        // steps.
        first.After(0.1, () => log.Add("too late"));
        Assert.True(app.Has<Probe>());

        var load = app.Scenes.Load("second");
        Step(20);
        Assert.True(load.IsDone && kept.IsShown);
        Assert.False(app.Has<Probe>());
        Assert.DoesNotContain("too late", log);
        Assert.Throws<ArgumentException>(() => app.Scenes.Load("nowhere"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionAndDepthOrdersSiblings()
    {
        var app = NewApp();
        var other = new Node().At(100, 50).Scaled(2).Rotated(90).In(app.Stage);
        var top = new Node { Depth = 1 }.In(other);
        var node = new Node().At(30, -20).In(app.Stage);
        // The new parent is doubled and turned by a right angle, so the local position has to
        // change to stay in place: offsets of 70 on both axes become 35. The 0.01 allows for
        // rounding.
        node.Reparent(other);
        Assert.True(Vector2.Distance(new(30, -20), node.WorldPosition) < 0.01);
        // Depth 1 keeps top last, though node joined after it.
        Assert.Same(top, other.Children[^1]);
    }

    [Fact]
    public void AFaultInOneNodeSparesTheOthersInPlayButFailsATest()
    {
        // In play the second probe runs after the first has thrown. Under test the fault leaves
        // Step before the second is reached, so "went on" is logged once over both rounds.
        foreach (var rethrows in new[] { false, true })
        {
            NewApp(rethrows)
                .Stage.AddAll([
                    new Probe([]) { EachFrame = () => throw new InvalidOperationException() },
                    new Probe([]) { EachFrame = () => log.Add("went on") },
                ]);
            Assert.Equal(rethrows, Record.Exception(() => Step()) is not null);
        }
        Assert.Equal(["went on"], log);
    }

    [Fact]
    public void ThePoolHandsOutTheOldestAndFilesANodeOnce()
    {
        var stage = NewApp().Stage;
        var (pool, template) = (new NodePool(), Template.Of<Node>());
        var (first, second) = (pool.Take(template, "a", stage), pool.Take(template, "a", stage));
        // Were second filed twice, the next two takes would both give it, and first would not come
        // out.
        foreach (var node in new[] { second, second, first })
            pool.Return(node, "a");
        Assert.Same(second, pool.Take(template, "a", stage));
        Assert.Same(first, pool.Take(template, "a", stage));
    }

    [Fact]
    public void FiguresKeepTheirOwnTintsThroughTheSetupPose()
    {
        NewApp();
        var (tinted, other) = (new Figure("customer", "norvel"), new Figure("customer", "norvel"));
        // The reset must bring back the drawing order, as the untouched figure has it, but not the
        // tint. The other figure's white shows that the two do not share tints.
        var slot = tinted.DrawOrder[0];
        slot.Tint = Palette.Red;
        tinted.DrawOrder.Reverse();
        tinted.SetToSetupPose();
        Assert.Equal(other.DrawOrder.Select(each => each.Name), tinted.DrawOrder.Select(each => each.Name));
        Assert.Equal((Palette.Red, Colour.White), (tinted.Slot(slot.Name).Tint, other.Slot(slot.Name).Tint));
    }
}
