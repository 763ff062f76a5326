/*
 * Opens the gem and heart top-ups from any scene and names the scene for analytics. The switch
 * takes the first arm that fits, and a scene that fits none counts as game play.
 */
namespace Brindlow.Game;

public abstract partial class SceneController
{
    /// <summary>Where analytics says that gems bought in this scene were received.</summary>
    public virtual string BoughtGemsSource =>
        App.Scenes.CurrentName switch
        {
            SceneName.DressUp => "decor_scene_item",
            var name when name == SceneName.CurrentMap => "select_level",
            var name when name.StartsWith("Upgrade") => "upgrade",
            _ => "game_play",
        };

    public void OpenGetmoreSpoon() => PopupOf<GetMoreSpoon>().Open();

    public void OpenGetMoreHeart(string source) => PopupOf<GetmoreHeart>().Open(source);
}
