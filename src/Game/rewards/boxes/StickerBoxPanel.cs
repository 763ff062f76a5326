using static Brindlow.Game.Feature_CUSTOMERS_SHOP_NEW;

namespace Brindlow.Game;

/// <summary>Sells sticker boxes and opens them one by one. The collection's tab and the map's popup both show one.</summary>
public partial class StickerBoxPanel : Node
{
    const double SecondsToCards = 1.5;

    readonly string target;
    StructCharacter structCharacter = new();
    List<StructItemCharacterOpen> itemCache = [];
    int? maxLevel;
    int indexBox;

    /// <summary>The boxes of this purchase that are still shut.</summary>
    int countBuy;

    /// <summary>The fragments and the new stickers that this purchase has given.</summary>
    int countJ;
    int countS;

    /// <summary>Raised with the record's fragments, once the player has seen where they came from.</summary>
    public event Action<int>? FragmentsChanged;

    /// <summary>Raised when a box fills a customer's page.</summary>
    public event Action? CustomerCompleted;

    /// <summary>From the purchase until its last box is collected. Leaving meanwhile would lose boxes.</summary>
    public bool IsOpening { get; private set; }

    static SceneController Scene => SceneController.Current;

    StickerBoxOffer Offer =>
        indexBox == 0 && StickerBoxOffer.FreeBoxesLeft > 0 ? StickerBoxOffer.Free : StickerBoxOffer.ForSale[indexBox];

    public void Open(StructCharacter record)
    {
        maxLevel ??= App.Store.GetInt(StoreKey.MaxLevel);
        structCharacter = record;
        Visible = true;
        FragmentsChanged?.Invoke(record.countJiggsaw);
        ChangeActiveButton(0);
        CollectionLog.Shown(POPUP_NAME._box_ui);
    }

    public void OpenBtn(StickerBoxOffer offer)
    {
        Sounds.Button.Play();
        if (!offer.IsAffordable)
        {
            Scene.PopupOf<NotEnoughTicketUI>().Init();
            return;
        }
        (countBuy, countJ, countS) = (offer.Boxes, 0, 0);
        IsOpening = OpenBox1();
        if (IsOpening)
            offer.Pay(target);
        else
            Scene.PopupOf<NoCustomerAvailableUI>().Init();
        Scene.UiUpdate();
    }

    /// <summary>The button under the cards: on to the next box, or to the summary.</summary>
    public void CollectAfterShow()
    {
        Sounds.Button.Play();
        HideCards();
        if (countBuy > 0 && OpenBox1())
            return;
        IsOpening = false;
        FragmentsChanged?.Invoke(structCharacter.countJiggsaw);
        Scene.PopupOf<FinishOpenSticker>().Init(countS, countJ, () => ChangeActiveButton(indexBox));
    }

    // The boxes that are still shut have been paid for.
    protected override void ApplicationQuitting()
    {
        while (IsOpening && countBuy > 0)
            IsOpening = DrawBox();
    }

    void next() => Turn(1);

    void previous() => Turn(-1);

    void Turn(int by)
    {
        Sounds.Button.Play();
        var sizes = StickerBoxOffer.ForSale.Count;
        ChangeActiveButton((indexBox + by + sizes) % sizes);
    }

    void ChangeActiveButton(int index)
    {
        indexBox = index;
        ShowOffer(Offer);
    }

    /// <returns>False when there was nothing to draw.</returns>
    bool OpenBox1()
    {
        if (!DrawBox())
            return false;
        Scene.isCanBack = false;
        ShakeBox();
        Run(ActiveStickerShow);
        return true;
    }

    bool DrawBox()
    {
        itemCache = new StickerDraw(CustomerCatalogue.Current.Sorted, structCharacter, maxLevel ?? 0).OpenBox();
        if (itemCache.Count == 0)
            return false;
        countBuy--;
        itemCache.ForEach(Keep);
        structCharacter.Save();
        CollectionLog.Did(ACTION_NAME._open_box);
        return true;
    }

    void Keep(StructItemCharacterOpen sticker)
    {
        if (sticker.isJiggsaw)
        {
            var fragments = CustomerCatalogue.Current.rewardSameJiggsaw[sticker.Quality];
            countJ += fragments;
            structCharacter.countJiggsaw = Counting.AddedUpToTheTop(structCharacter.countJiggsaw, fragments);
            return;
        }
        countS++;
        sticker.Entry.listUnlock[sticker.Index] = 1;
        sticker.Entry.listUnlockNew[sticker.Index] = 1;
        CollectionLog.Did(ACTION_NAME._collect_sticker, sticker.Customer);
        if (!sticker.Entry.OwnsAllOf(sticker.Customer))
            return;
        CustomerCompleted?.Invoke();
        CollectionLog.Did(ACTION_NAME._character_really_unlock, sticker.Customer);
    }

    IEnumerator<Wait> ActiveStickerShow()
    {
        yield return Wait.Seconds(SecondsToCards);
        ShowCards(itemCache);
    }
}
