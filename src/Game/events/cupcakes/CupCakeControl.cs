using static Brindlow.Game.CupcakeBakery;

namespace Brindlow.Game;

/// <summary>The cupcake house on a map. It stands on its position, and a tap leads inside.</summary>
public sealed partial class CupCakeControl : Node
{
    public const int targetKey = KeysToOpen;

    static SceneController Scene => SceneController.Current;

    public void Init()
    {
        RenewDailySkips();
        Refresh();
    }

    public void ClickButton()
    {
        Click();
        Tracker.LogClick("topleft_cupcake");
    }

    public void Click()
    {
        Scene.RePushValueNext();
        if (IsLocked)
        {
            Scene.PopupOf<CupcakeOpen>().InitLock(LevelsWithKeys());
            return;
        }
        if (App.Store.FirstTime(StoreKey.CupcakeHouseOpened))
            openFx.Play();
        Refresh();
        Scene.PopupOf<PopupCupCakeCollect>().Open();
    }

    /// <summary>Points at the newly opened house. Tapping past it ends the lesson for good.</summary>
    public void CreateTutorial()
    {
        Refresh();
        PointAtHouse(onOutside: () =>
        {
            Scene.tutorialControl.Close();
            App.Store.SetInt(StoreKey.CupcakeHouseOpened, 1);
            Refresh();
        });
    }

    /// <summary>The lesson that a starter pack held back. This time it waits for the tap on the house.</summary>
    public void CallEndStarterPack()
    {
        if (DataUserControl.instance.indexWorld == 0 && !IsLocked && !WasOpened)
            PointAtHouse(onOutside: null);
    }

    void PointAtHouse(Action? onOutside)
    {
        Scene.BringIntoView(this);
        Scene.tutorialControl.Init(
            new TutorialStep(TutorialMode.Highlight)
            {
                Text = Languagemanager.Get("txt_tutorial_41"),
                First = new(door.WorldPosition, 2),
                Bubble = new(100, -250),
                ShowsHand = true,
                IsFlipped = true,
                OnTap = (Action)Scene.tutorialControl.Close + Click,
                OnOutside = onOutside,
            }
        );
    }
}
