namespace Brindlow.Game;

/// <summary>Too few tickets for a sticker box. Its button sends the player off to earn some.</summary>
public sealed class NotEnoughTicketUI : ShortageNotice
{
    public NotEnoughTicketUI() =>
        Tell(
            "tickets_lacking",
            "icons/rewards/tickets-2",
            "tickets_lacking_hint",
            Button.Green("play", GetSTicker).Named("Earn tickets")
        );

    static SelectLevelControl? Map => Scene as SelectLevelControl;

    public void Init() => Appear();

    static void LeaveTheBoxes()
    {
        if (Scene.Shows<CollectCustomerUI>())
            Scene.PopupOf<CollectCustomerUI>().Close();
        if (Scene.Shows<OpenBoxSticker>())
            Scene.PopupOf<OpenBoxSticker>().Close();
    }

    void GetSTicker()
    {
        Close();
        if (Store.GetInt(StoreKey.StickerTutorialDone) == 0 && StickerBoxOffer.HasUsedFreeBox)
        {
            if (StructCharacter.Load().Find(CustomerCatalogue.TutorialCustomer) is not { } first)
                return;
            if (first.isUnlock || first.OwnsAll)
                Store.SetInt(StoreKey.StickerTutorialDone, 1);
            if (first is { isUnlock: false, OwnsAll: true })
            {
                LeaveTheBoxes();
                Scene.tutorialControl.Hold();
                After(0.5, () => Map?.InitTutorialCustomer8());
                return;
            }
        }
        LeaveTheBoxes();
        Map?.buttonHiddenSLM.ButtonPlay();
    }
}
