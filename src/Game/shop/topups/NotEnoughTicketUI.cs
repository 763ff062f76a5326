namespace Brindlow.Game;

/// <summary>Too few tickets for a sticker box. Its button leaves the boxes for the next level, where they are earned.</summary>
public sealed class NotEnoughTicketUI : ShortageNotice
{
    readonly Button earn;

    public NotEnoughTicketUI()
    {
        earn = Button.Green("play", GetSTicker).Named("Earn tickets");
        Tell("tickets_lacking", "icons/rewards/tickets-2", "tickets_lacking_hint", earn);
    }

    /// <summary>Its button leads on as the map's play shortcut does, so it is there only where that leads on.</summary>
    public void Init()
    {
        earn.Visible = App.Find<SelectLevelControl>() is not null && buttonHiddenSLM.LeadsAnywhere;
        Appear();
    }

    // A first customer whose page is full is shown the way to it first.
    void GetSTicker()
    {
        Close();
        var stage = StickerTutorial.Check();
        if (stage == StickerTutorial.Stage.NoCustomer)
            return;
        LeaveBoxes();
        if (stage == StickerTutorial.Stage.Ready)
            StickerTutorial.HandOver();
        else
            App.Find<SelectLevelControl>()?.buttonHiddenSLM.ButtonPlay();
    }

    static void LeaveBoxes()
    {
        if (Scene.Shows<CollectCustomerUI>())
            Scene.PopupOf<CollectCustomerUI>().Close();
        if (Scene.Shows<OpenBoxSticker>())
            Scene.PopupOf<OpenBoxSticker>().Leave();
    }
}
