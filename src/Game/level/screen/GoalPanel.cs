namespace Brindlow.Game;

/// <summary>A sub-level's target, limit and rule, side by side.</summary>
public sealed class GoalPanel : Card
{
    /// <summary>Above and below the facts.</summary>
    public const float PaddingY = 16;

    readonly Row facts = new(gap: 8);

    public GoalPanel()
        : base(paddingY: PaddingY)
    {
        MinSize = new(420, 0);
        Add(facts);
    }

    /// <summary>The columns on show: the target, the limit, and the rule if there is one.</summary>
    public IReadOnlyList<Node> Facts => facts.Children;

    public void Show(BaseMap map)
    {
        var limit =
            map.typeLevel1 == TypeLevel1.time ? $"{map.valueType1 / 60}:{map.valueType1 % 60:00}" : $"{map.valueType1}";
        facts.DestroyChildren();
        AddFact(Icons.Of(map.levelTarget), $"{map.valueTarget}");
        AddFact(Icons.Of(map.typeLevel1), limit);
        if (Icons.Of(map.typeLevel2) is { } rule)
            facts.Add(new Picture(rule, 84));
    }

    /// <summary>One more column, such as a reward.</summary>
    public void AddFact(string icon, string text) =>
        facts.Add(new Column(gap: 2) { new Picture(icon, 64), new Label(text, 116, Palette.Body with { Size = 30 }) });
}
