/*
 * Draws one stop on the lorry's road as a button that starts out hidden. SLMFoodLorry shows it
 * with Init when the map starts, or with InitNew, which adds a zoom, once an opened box has
 * brought the lorry to its segment.
 */
namespace Brindlow.Game;

/// <summary>A level on the lorry's road. It is hidden until its segment is reached.</summary>
public sealed class MileStoneFoodLorry : Button
{
    readonly int level;
    readonly EventStop imgMilestone = [];
    readonly Animator anim;

    public MileStoneFoodLorry(int level)
        : base($"Level {level + 1}", null)
    {
        this.level = level;
        OnClick = ClickMe;
        Size = new(96);
        Visible = false;
        // Staggers the stops of a segment: level 4 is the second of its three (4 % 3 = 1), so its
        // zoom starts at 0.21 and settles at 0.51.
        var turn = 0.01 + 0.2 * (level % LorryRoute.LevelsInASegment);
        anim = new Animator
        {
            new Clip("initnew", turn + 0.3).Zoom(imgMilestone, (turn, 0), (turn + 0.2, 1.2), (turn + 0.3, 1)),
        };
        AddAll([imgMilestone, anim]);
    }

    static DataFoodLorryEvent Record => EventControl.instance.Lorry;

    public void Init()
    {
        imgMilestone.Show(level + 1, Record.StateOf(level));
        Visible = true;
    }

    public void InitNew()
    {
        Init();
        anim.Play("initnew");
    }

    public void ClickMe()
    {
        // Stops already done stay visible but open nothing; only the level that is next to play
        // does.
        if (level == Record.levelUnlock)
            SceneController.Current.PopupOf<PopupSLMFoodLorry>().Init(level);
    }
}
