/*
 * Decides when the hour of discounted gems runs and keeps its record. Opening the gem top-up and
 * ending a round of free-gem ads can each ask for a sale, and both go through TryStartGemSale,
 * which holds to the wait between sales. LoadGemOffers reads the record, and changes are written
 * back by SaveDataGetmoreGem.
 */
namespace Brindlow.Game;

public sealed partial class DataUserControl
{
    const int GemSaleLevel = 15;

    public DataOfferGemInGetmoreGem dataOfferGemInGetmoreGem = new();

    static bool HasGemSaleLevel => DataLevelControl.instance.CheckLevelGreaterOrEqual(GemSaleLevel);

    bool IsGemSaleRunning => App.Clock.UtcNow < dataOfferGemInGetmoreGem.TimeEnd;

    public bool CheckPackOfferGetmoreGem() =>
        RemoteConfigController.SalePacksAreOn && HasGemSaleLevel && IsGemSaleRunning;

    /// <summary>The gem top-up opens for the first time in a scene, which can start a sale for a past buyer.</summary>
    public bool CallWhenShowGetmoreGem()
    {
        if (CheckPack9kStartmenu() || !HasGemSaleLevel)
            return false;
        if (IsGemSaleRunning)
            return true;
        // The count goes up before it is tested: from 0, the first opening makes it 1 and starts
        // nothing, the second makes it 2 and can.
        return ++dataOfferGemInGetmoreGem.countShowGetmoreGem > 1 && infoUser.countIAP > 0 && TryStartGemSale();
    }

    /// <summary>A round of five free-gem ads has ended. True when that has started a sale.</summary>
    public bool CallWhenEndShowGem5()
    {
        if (CheckPack9kStartmenu())
            return false;
        if (!IsGemSaleRunning)
        {
            // 3 is already past the test for more than 1, so if no sale can start now, the very
            // next counted opening of the top-up may start one.
            dataOfferGemInGetmoreGem.countShowGetmoreGem = 3;
            if (HasGemSaleLevel && TryStartGemSale())
                return true;
        }
        SaveDataGetmoreGem();
        return false;
    }

    public void CallWhenBuyGetmoreGem()
    {
        // Ends the sale at once, as it runs only while now is before TimeEnd. TimeCanCreate stays,
        // so the two days still count from the sale's start.
        dataOfferGemInGetmoreGem.TimeEnd = App.Clock.UtcNow;
        SaveDataGetmoreGem();
    }

    public void SaveDataGetmoreGem() => App.Store.Save(DataOfferGemInGetmoreGem.Key, dataOfferGemInGetmoreGem);

    void LoadGemOffers()
    {
        dataOfferGemInGetmoreGem = App.Store.LoadOrCreate(
            DataOfferGemInGetmoreGem.Key,
            () => new DataOfferGemInGetmoreGem()
        );
        if (dataOfferGemInGetmoreGem.Repair(App.Clock.UtcNow))
            SaveDataGetmoreGem();
        dataFirstx2Gem = new() { startDate = default };
    }

    bool TryStartGemSale()
    {
        if (App.Clock.UtcNow <= dataOfferGemInGetmoreGem.TimeCanCreate)
            return false;
        dataOfferGemInGetmoreGem.StartSale(App.Clock.UtcNow);
        SaveDataGetmoreGem();
        return true;
    }
}
