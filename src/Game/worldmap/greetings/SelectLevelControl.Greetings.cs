namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    /// <summary>How each <see cref="StartPopup"/> is opened. A code without an entry opens nothing.</summary>
    public readonly Dictionary<int, Action> Greetings = new()
    {
        [StartPopup.NewWorldGift] = () => Current.PopupOf<NewWorldGiftUI>().Open(),
    };

    /// <summary>When each of <see cref="StartPopup.Offers"/> may be chosen.</summary>
    public readonly Dictionary<int, TimedOffer> TimedOffers = [];

    /// <summary>Set where the dress-up scene was left unnamed, so that the map asks for a name once.</summary>
    public const string SuggestsName = "suggest_name";

    /// <summary>The code chosen when the map was created.</summary>
    public int valueCheckOpenSLM;

    /// <summary>The next level opens once the popup on the screen has closed.</summary>
    public bool isWaitNext;

    /// <summary>False until the run's first opening of the map has been dealt with.</summary>
    public static ref bool iShowStarterPack => ref App.Current.State<FirstOpening>().isOver;

    /// <summary>Opens the cupcake house, for a player who came back through its notification.</summary>
    public Action? OpenCupcakeHouse { get; set; }

    static bool IsOfferCapReached =>
        DataUserControl.instance.countShowOffer > DataUserControl.instance.progressionUser.amountLimitShow;

    bool IsBusy => IsCovered || ShowsStarterPack;

    bool IsCovered => tutorialControl.Visible || Shows<ShopControl>() || Shows<PopUpSelectMap>();

    public int CheckStartGame() => PopupChooser.AtFirstOpening();

    public int CheckReopenSelectlevel() => new PopupChooser(TimedOffers, RePushValueNext).AtReopening();

    /// <summary>Opens a further popup, under the run's cap on offers.</summary>
    public void CloseDailybonus(int index)
    {
        if (IsOfferCapReached)
        {
            Greet(StartPopup.IgnoresCap(index) ? index : StartPopup.None);
            return;
        }
        DataUserControl.instance.countShowOffer++;
        if (index == StartPopup.DailyReward)
            iShowStarterPack = false;
        Greet(index);
    }

    /// <summary>
    /// Goes on to the next greeting once the ask for a name has closed, without asking again: a player who closes it
    /// unnamed would otherwise see it open at once, and could never reach the map.
    /// </summary>
    public void GreetAfterTheAskForAName()
    {
        if (App.Store.GetInt(SuggestsName) == 1)
            App.Store.SetInt(SuggestsName, 0);
        CloseDailybonus(new PopupChooser(TimedOffers, RePushValueNext).AtReopening(asksName: false));
    }

    public override void RePushValueNext()
    {
        isWaitNext |= DataPlayScenes.next;
        DataPlayScenes.next = false;
    }

    public override bool OpenNextStartPopup() => CloseStartOpenPopup() != 0;

    public override void PlayWaitingLevel()
    {
        if (isWaitNext && !IsBusy && Progress.GetNextLevel() != DataLevelControl.NoLevel)
            OfferNextLevel();
    }

    public void DeactiveIgnoreBack() => DeactiveObject(null);

    void OfferNextLevel()
    {
        if (Hearts.CanPlay)
            buttonHiddenSLM.ButtonPlay();
        else
            OpenGetMoreHeart("select_map");
    }

    void DelayStart()
    {
        if (FirebaseControl.instance.TakeCupcakeNotice())
        {
            OpenCupcakeHouse?.Invoke();
            return;
        }
        MarkLevel(Progress.GetNextLevelMax());
        if (iShowStarterPack)
        {
            CloseDailybonus(valueCheckOpenSLM);
        }
        else
        {
            iShowStarterPack = StartPopup.EndsFirstOpening(valueCheckOpenSLM);
            Greet(valueCheckOpenSLM);
        }
        EndAnimSelectLevel();
    }

    void Greet(int code)
    {
        if (code == StartPopup.None)
            CloseStartOpenPopup();
        else
            Greetings.GetValueOrDefault(code)?.Invoke();
    }

    sealed class FirstOpening
    {
        public bool isOver;
    }
}
