namespace Brindlow.Game;

/// <summary>Tells what a goal of a <see cref="GoalPanel"/> means. A second tap on the same goal puts it away.</summary>
public sealed class GoalBubble : Node
{
    readonly Label infoGoal = new("", 380, Palette.Body with { Size = 22 }, lines: 2);

    public GoalBubble()
    {
        var speech = new Card("ui/kit/speech", 16, 12) { infoGoal };
        AddAll([speech, new Picture("ui/kit/speech-tail").At(0, -speech.Size.Y / 2)]);
    }

    /// <summary>Lets the goals that the panel has just been given be tapped.</summary>
    public void Explain(GoalPanel goal, BaseMap map, Action tapped)
    {
        Visible = false;
        foreach (var (index, text) in GoalTexts(map).Index())
        {
            var button = new Button($"goal {index}", null).Sized(110, 110).At(0, index < 2 ? 52 : 0);
            button.OnClick = tapped + (() => Toggle(button, text));
            // It lies in a holder of no size, to take no room in the fact's layout.
            goal.Facts[index].Add(new Node { button });
        }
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

    void Toggle(Node goal, string text)
    {
        Visible = !Visible || infoGoal.Text != text;
        WorldPosition = goal.WorldPosition + new Vector2(0, 104);
        infoGoal.Text = text;
    }
}
