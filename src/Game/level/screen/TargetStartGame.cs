/*
 * Init stops game time, fills the banner and plays one clip, whose end calls Finish to restart
 * time and hand over to GameManager. The animator must run on real time, or the clip would never
 * end with the scale at 0.
 */
namespace Brindlow.Game;

/// <summary>The banner that shows the goal while time stands still, and starts the level when it has gone.</summary>
public sealed class TargetStartGame : Node
{
    const double Seconds = 2.6;

    readonly GoalPanel goal = [];
    readonly ChefPanel chef = [];
    readonly Dialog dialog;
    readonly Animator anim;

    public TargetStartGame()
    {
        var dimmer = new Dimmer();
        dialog = new Dialog(title: "level_goal") { goal };
        anim = new Animator(Timeline.Real)
        {
            new Clip("Animstartgame", Seconds)
                .ShiftY(dialog, (0.2, 700), (0.55, -16), (0.7, 0), (2.2, 0), (2.3, -16), (Seconds, 700))
                .Fade(dimmer, (2.2, 1), (Seconds, 0))
                .On(0.3, () => App.Audio.Play("level-start"))
                .On(2.3, chef.Leave)
                .OnEnd(Finish),
        };
        AddAll([dimmer, dialog, chef, anim]);
    }

    public void Init(BaseMap map)
    {
        Time.Scale = 0;
        goal.Show(map);
        LevelPopup.Themed(dialog, map.difficultLevel);
        chef.Enter(ChefMood.Show);
        anim.Play("Animstartgame");
    }

    void Finish()
    {
        Visible = false;
        Time.Scale = 1;
        GameManager.instance.CallWhenFinishAnimStart();
    }
}
