/*
 * Offers a one-time gem reward in two variants that share one popup. The constructor builds a
 * dialog for each entry of the table, Open shows one of them, and GoToPage marks the offer as
 * taken, grants the gems and opens the page. Callers can ask IsOnOffer first, as Open does not
 * check.
 */
namespace Brindlow.Game;

/// <summary>Gems for a visit to the maker's page: one face asks for a like, the other for feedback.</summary>
public sealed class LikeFBControl : ScenePopup
{
    public const int LikeFace = 0;
    public const int FeedbackFace = 1;

    const string Source = "like_fanpage";

    /// <summary>
    /// The order must match LikeFace and FeedbackFace, which are positions in this table and in the
    /// views built from it: 0 gives 10 gems, 1 gives 15.
    /// </summary>
    static readonly Face[] faces =
    [
        new(StoreKey.LikedPage, 10, "page", "like_us_title", "liek_fb_des", "liek_fb_button"),
        new(StoreKey.GaveFeedback, 15, "feedback", "feed_back_title", "feedback_des", "feedback_button"),
    ];

    readonly Dialog[] views;

    public LikeFBControl() => views = [.. faces.Select(face => Frame(ViewOf(face)))];

    public static bool IsOnOffer(int index) => App.Current.Store.IsNotYetTaken(faces[index].Key);

    public void Open(int index)
    {
        views.ShowOnly(index);
        Appear();
    }

    Dialog ViewOf(Face face)
    {
        var banner = new Node
        {
            new Picture("ui/kit/rays", 250).At(110, 0).Spinning(),
            new Picture($"icons/map-buttons/{face.Art}", 150).At(-110, 0).Swaying(),
            new Picture(Icons.Gem, 110).At(110, 10).Bobbing(),
            new Label($"+{face.Gems}", 140, Palette.Outlined(46, Hue.Purple)).At(110, -56),
        };
        return new Dialog(face.Title, Close) { RibbonHue = Hue.Blue }.With(
            banner.Sized(480, 200),
            Label.Key(face.Text, 540, lines: 2),
            new Row { Button.Red("later", Close, 220), Button.Green(face.Button, () => GoToPage(face), 300) }
        );
    }

    void GoToPage(Face face)
    {
        // This is the same key that IsOnOffer looks up, so each variant is used up separately.
        Store.SetInt(face.Key, 1);
        Close();
        Scene.rewardUIControl.Init([RewardId.Gems], [face.Gems], Source);
        DataLevelControl.OpenFanPage();
    }

    sealed record Face(string Key, int Gems, string Art, string Title, string Text, string Button);
}
