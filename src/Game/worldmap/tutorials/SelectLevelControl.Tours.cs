/*
 * Chains tutorial steps that lead from the map to the customer collection and the dress-up scene.
 * Each step hands tutorialControl a TutorialStep whose OnTap starts the following one, often
 * through HoldUntil, which holds the overlay while a popup opens. PointAtCollection is the shared
 * entry for both collection tours, which differ in their text and in what follows.
 */
namespace Brindlow.Game;

// The tours that lead away from the map. Only InitTutorialCustomer8 is started at present.
public sealed partial class SelectLevelControl
{
    const int StickerBoxLevel = 9;

    static readonly Vector2 bubbleBelow = new(-250, -200);

    /// <summary>The collection's button, which the collection brings.</summary>
    public Node? btnShopcustomer;

    /// <summary>
    /// PointingAtPlay takes the play button's position at once, so popUpSelect must already be in
    /// place.
    /// </summary>
    public void InitTutorial0() => tutorialControl.Init(PointingAtPlay());

    public void InitTutorialCustomer8() =>
        PointAtCollection(
            Languagemanager.Get("tutorial_customer_ready"),
            () => PopupOf<CollectCustomerUI>().InitTutorialCustomer9()
        );

    public void InitTutorialCustomer0() =>
        PointAtCollection(Languagemanager.Get("tutorial_customers_open"), InitTutorialCustomer1);

    public void InitTutorialCustomize(Node btnCustomize)
    {
        // Stored when the step is shown, not when it is tapped, so skipping the step leaves the
        // same mark.
        App.Store.SetInt("tuttorial_customize", 3);
        tutorialControl.Init(
            Pointing(new(btnCustomize, 1.2f), () => LoadingControl.instance.Loading(SceneName.DressUp)) with
            {
                Text = Languagemanager.Get("tutorial_customize1"),
                Bubble = new(-200, 0),
            }
        );
    }

    /// <summary>
    /// A tap closes the overlay, opens the collection, then holds for half a second before next
    /// runs. Clearing OnOutside removes the skip that Pointing sets up. Until the collection has
    /// brought its button, the bottom bar is highlighted instead.
    /// </summary>
    void PointAtCollection(string text, Action next) =>
        tutorialControl.Init(
            Pointing(
                new(btnShopcustomer ?? hud.Bottom, 1.1f),
                (() => PopupOf<CollectCustomerUI>().Init()) + HoldUntil(next)
            ) with
            {
                Text = text,
                OnOutside = null,
            }
        );

    void InitTutorialCustomer1() =>
        tutorialControl.Init(
            new(TutorialMode.Message)
            {
                Text = Languagemanager.Get("tutorial_collection_shows"),
                Bubble = bubbleBelow,
                OnTap = tutorialControl.Close + (Action)MentionStickerBoxes,
            }
        );

    void MentionStickerBoxes()
    {
        // The tap that led here has already closed the overlay, so a player below this level
        // simply ends the tour.
        if (DataUserControl.instance.OverallLevel < StickerBoxLevel)
            return;
        tutorialControl.Init(
            Pointing(new(Vector2.Zero, 1.3f), HoldUntil(InitTutorialCustomer2, 0.6)) with
            {
                Text = Languagemanager.Get("tutorial_buy_boxes"),
                Bubble = bubbleBelow,
                OnOutside = null,
            }
        );
    }

    /// <summary>
    /// Runs 0.6 seconds after the tap and ends the hold that HoldUntil began.
    /// </summary>
    void InitTutorialCustomer2() => tutorialControl.Close();
}
