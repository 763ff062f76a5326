namespace Brindlow.Game;

/// <summary>
/// A <see cref="GoalPanel"/> whose goals tell what they mean when tapped, in a bubble whose tail rests on the goal. It
/// keeps the room above the panel that the bubble takes, so that the bubble covers nothing of what lies above the
/// goals. A second tap on the same goal puts the bubble away.
/// </summary>
public sealed class GoalBubble : Node
{
    /// <summary>From the bubble's lower edge to the tip of its tail.</summary>
    const float TailReach = 11;

    readonly GoalPanel goal;
    readonly Label infoGoal = new("", 440, Palette.Body with { Size = 20 });
    readonly Card speech;
    readonly Picture tail = new("ui/kit/speech-tail");
    readonly Node bubble;

    public GoalBubble(GoalPanel goal)
    {
        this.goal = goal;
        speech = new Card("ui/kit/speech", 18, 10) { infoGoal };
        bubble = new Node { speech, tail }.Off();
        AddAll([goal, bubble]);
    }

    /// <summary>Above the panel, as high as the bubble rises over the top of the goals.</summary>
    float Room => speech.Size.Y + TailReach - GoalPanel.PaddingY;

    public void PutAway() => bubble.Visible = false;

    /// <summary>Lets the goals that the panel has just been given be tapped.</summary>
    public void Explain(BaseMap map, Action tapped)
    {
        PutAway();
        foreach (var (index, text) in GoalTexts(map).Index())
        {
            var fact = goal.Facts[index];
            var button = new Button($"goal {index}", null).Sized(110, 110).At(0, index < 2 ? 52 : 0);
            button.OnClick = tapped + (() => Toggle(fact, text));
            // It lies in a holder of no size, to take no room in the fact's layout.
            fact.Add(new Node { button });
        }
    }

    protected override void ChildrenChanged()
    {
        goal.At(0, -Room / 2);
        Size = goal.Size + new Vector2(0, Room);
    }

    static string[] GoalTexts(BaseMap b)
    {
        string[] targets = ["des_goal_3", "des_goal_2", "des_goal_1", "combo_coin_only"];
        string[] customerLimits = ["des_type_4", "des_type_3", "des_type_2", "des_type_combocoin"];
        string[] rules = ["", "des_type_6", "des_type_7", "des_type_5", "des_type_8", "des_type_9"];
        var limit = b.typeLevel1 == TypeLevel1.time ? "des_type_1" : customerLimits[(int)b.levelTarget];
        return
        [
            .. new[] { targets[(int)b.levelTarget], limit, rules[(int)b.typeLevel2] }
                .Where(key => key != "")
                .Select(key => Languagemanager.Get(key).Replace("[VALUE]", $"{b.valueTarget}")),
        ];
    }

    /// <summary>The bubble spans the panel, and its tail points down at the top of the goal.</summary>
    void Toggle(Node fact, string text)
    {
        bubble.Visible = !bubble.Visible || infoGoal.Text != text;
        infoGoal.Text = text;
        var tip = ToLocal(new Vector2(fact.WorldPosition.X, fact.WorldBounds.Top));
        var edge = tip.Y + TailReach;
        speech.At(0, edge + speech.Size.Y / 2);
        tail.At(tip.X, edge);
    }
}
