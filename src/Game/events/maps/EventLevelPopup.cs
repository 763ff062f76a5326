/*
 * Takes the booster choice for an event's level and starts that level. A subclass calls Open with
 * the map and its scene name; Open empties the choice, hands it to DataPlayScenes and fills the
 * dialog from the map. Play then loads the scene name that Open stored, so Open has to come first.
 */
namespace Brindlow.Game;

/// <summary>Before an event's level: its goals, the boosters, and Play.</summary>
public abstract class EventLevelPopup : ScenePopup
{
    /// <summary>
    /// The booster row gets this array once, in the constructor, and Open passes the same one to
    /// DataPlayScenes.listBoots. Open therefore clears it in place, as a new array would part the
    /// two.
    /// </summary>
    readonly int[] chosen = new int[Booster.Count];
    readonly GoalPanel goal = [];
    readonly GoalBubble infoGoal;
    readonly BoosterRow boosters;
    readonly Dialog dialog;
    string scene = "";

    /// <param name="header">What the event shows above the goals.</param>
    /// <param name="placement">See <see cref="BoosterRow.Placement"/>.</param>
    protected EventLevelPopup(Node header, string? placement)
    {
        infoGoal = new GoalBubble(goal);
        // Touching the row puts the goal's bubble away, and a tap on the goal refreshes the row in
        // turn (see Open).
        boosters = new BoosterRow(chosen, "must_unlock_level") { Placement = placement, Touched = infoGoal.PutAway };
        boosters.Bought = booster => boosters.Grant(booster, "popup_selectlevel", boosters.Refresh);
        var play = new TextButton(Hue.Green, Languagemanager.Get("play").ToUpperInvariant(), Play).Named("play");
        dialog = Dialog
            .Titled("", Close, gap: 8)
            .With(header, infoGoal, Label.Key("boosts", 400, Palette.Note), boosters, play);
        panel.Add(dialog.At(0, -16));
    }

    protected static EventControl Events => EventControl.instance;

    public void Play()
    {
        Sounds.Button.Play();
        if (!Hearts.CanPlay)
        {
            Scene.OpenGetMoreHeart("select_map_popup");
            return;
        }
        DataPlayScenes.isTest = false;
        LoadingControl.instance.Loading(scene);
    }

    protected void Open(BaseMap b, string levelScene)
    {
        scene = levelScene;
        Array.Clear(chosen);
        DataPlayScenes.listBoots = chosen;
        // This is the level that was being waited for.
        DataPlayScenes.next = App.Get<EventMap>().isWaitNext = false;
        LevelPopup.Themed(dialog, b.difficultLevel).Title.Text = Languagemanager.Get("level") + b.level;
        goal.Show(b);
        infoGoal.Explain(b, tapped: (Action)Sounds.Button.Play + boosters.Refresh);
        boosters.Refresh();
        // No booster counts as switched on here, because the choice has just been cleared.
        boosters.Recommend(BoosterAdvice.InPause(b, isOn: _ => false));
        Appear();
    }
}
