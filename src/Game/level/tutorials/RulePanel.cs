/*
 * Pairs a table of lessons with a popup: AppliesTo tells whether a lesson's rule or target matches
 * a map, and OpenTutorialMode fills the one icon and label from the lesson before the popup
 * appears with the chef.
 */
namespace Brindlow.Game;

/// <summary>Explains a rule or a target the first time that a level has it.</summary>
public sealed class RulePanel : LevelPopup
{
    /// <summary>In the order in which they are due.</summary>
    public static readonly IReadOnlyList<Lesson> Lessons =
    [
        new("firstfirescenes", "cam_chay_des", Rule: TypeLevel2.notFire),
        new("firstlike", "lesson_likes", Target: TypeLevelTarget.like),
        new("firstdishcenes", "lesson_dishes", Target: TypeLevelTarget.food),
        new("firstangryscenes", "cam_tuc_gian_des", Rule: TypeLevel2.noAngry),
        new("firsttrashscenes", "cam_vuet_rac_des", Rule: TypeLevel2.notTrash),
        new("tutorialtargetcombo", "lesson_combos", Target: TypeLevelTarget.combo),
        new("firsttouchfailscenes", "des_type_9", Rule: TypeLevel2.notclickfail),
    ];

    readonly Picture icon = new Picture(null, 150).Pulsing();
    readonly Label text = new("", 470, Palette.Body with { Size = 29 }, lines: 3);

    public RulePanel() => FrameThemed(new Dialog(title: "new_challenge") { icon, text, Button.Green("ok", Close) });

    public void OpenTutorialMode(Lesson lesson)
    {
        // A target lesson brings its own icon, but a rule lesson takes that of the current map's
        // rule, so it must apply to Game.baseMap or icon and text would disagree.
        icon.ArtName = lesson.Target is { } target ? Icons.Of(target) : Icons.Of(Game.baseMap.typeLevel2);
        text.Text = Languagemanager.Get(lesson.TextKey);
        AppearWithChef(ChefMood.Show, onBack: Game.pauseControl.OpenPause);
    }

    public override void Close() => DisappearWithChef();

    public sealed record Lesson(string SeenKey, string TextKey, TypeLevel2? Rule = null, TypeLevelTarget? Target = null)
    {
        /// <summary>
        /// One match is enough: "firstlike" has no Rule and applies through its Target when the
        /// map's levelTarget is like.
        /// </summary>
        public bool AppliesTo(BaseMap map) => Rule == map.typeLevel2 || Target == map.levelTarget;
    }
}
