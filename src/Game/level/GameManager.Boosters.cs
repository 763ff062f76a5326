/*
 * Switches boosters on, runs the candy and cupcake treats, and carries a level on through its
 * continues. Boosters come from listBoots at the start or listBootOnPause after a pause; both ways
 * lead to SwitchOn, which hands all but the crazy combo to the kitchen. Candy sets isCandy until
 * CountCandy has counted enough frames. The continues grant time or customers, or renew customers
 * and burners, and then show the treats again.
 */
namespace Brindlow.Game;

// Boosters, the two treats, and the continues.
public sealed partial class GameManager
{
    const float CrazyComboWindow = 6;
    const int CandyFrames = 300;

    /// <summary>1 for each booster ticked in the pause.</summary>
    public readonly int[] listBootOnPause = new int[Booster.Count];

    public int countUseCandy;
    public int countUseCupcake;
    public int countSecond;
    public int countCustomer;
    public int countTimeItem;

    int countCandy;

    /// <summary>The pause has closed: switches on, and spends, the boosters ticked in it.</summary>
    public void ClosePause()
    {
        for (var booster = 0; booster < Booster.Count; booster++)
        {
            // InitItem copies the boosters chosen before the level into listBootOnPause, so they
            // are ticked here too; the IsOn test keeps them from being switched on and spent
            // again.
            if (listBootOnPause[booster] != 1 || IsOn(booster))
                continue;
            listBoots[booster] = 1;
            SwitchOn(booster);
            if (booster == Booster.BurnProofer)
                DailyMissionBase.instance.CheckMissionCount(Mission.Boosters, 1);
            Spend(booster, "pause");
        }
        tutorials.CheckInitTutorialItem();
    }

    /// <summary>Stops the clock and everyone's patience for a while.</summary>
    public void Candy()
    {
        // A second candy while one is running is ignored, and does not lengthen the first.
        if (isCandy)
            return;
        parCandy.Play();
        App.Audio.Play("candy");
        countCandy = 0;
        isCandy = true;
        listCharOder.ForEach(customer => customer.EatCanNow());
    }

    public void CupCake()
    {
        // The first customer with anything in listFood gets the cupcake; if there is none, nothing
        // is taken from the pool.
        if (listCharOder.Find(customer => customer.listFood.Count > 0) is not { } hungry)
            return;
        var cupcake = Pool(Template.Of<CupcakeFlyControl>(), canvasCam);
        cupcake.WorldPosition = uIControl.cupcakeIcon.WorldPosition;
        cupcake.Init(hungry);
    }

    public void AddTime() => Continue(30, TypeLevel1.time, isPaid: true);

    public void AddTime1() => Continue(10, TypeLevel1.time, isPaid: false);

    public void AddCusTomer() => Continue(3, TypeLevel1.countOder, isPaid: true);

    public void AddCusTomer1() => Continue(1, TypeLevel1.countOder, isPaid: false);

    public void SeconChance(TypeLevel2 _typeLevel2)
    {
        // The kind all passes both tests; a kind that passes neither leaves customers and burners
        // as they are.
        if (_typeLevel2 is TypeLevel2.noAngry or TypeLevel2.all)
            listCharOder.ForEach(customer => customer.ChangeTimeWait());
        if (_typeLevel2 is TypeLevel2.notFire or TypeLevel2.all)
            Array.ForEach(kitchenManager.kitchenFires, burner => burner.ClearMe());
        Time.Scale = 1;
        uIControl.ShowTreatsAgain();
        LevelReport.ContinuePaid();
    }

    /// <summary>Spends the boosters chosen before the level.</summary>
    void InitItem()
    {
        listBoots.CopyTo(listBootOnPause, 0);
        foreach (var booster in Enumerable.Range(0, Booster.Count).Where(IsOn))
        {
            DailyMissionBase.instance.CheckMissionCount(Mission.Boosters, 1);
            SpendChosen(booster);
        }
    }

    void CheckItemBoot()
    {
        foreach (var booster in Enumerable.Range(0, Booster.Count).Where(IsOn))
            SwitchOn(booster);
    }

    void SwitchOn(int booster)
    {
        App.Audio.Play("booster");
        // The crazy combo belongs to the interface, not the kitchen: maxTimeCombo becomes 6 only
        // when ShowCrazyCombo runs the callback.
        if (booster == Booster.CrazyCombo)
            uIControl.ShowCrazyCombo(() => maxTimeCombo = CrazyComboWindow);
        else
            kitchenManager.SwitchOn(booster);
    }

    void Spend(int booster, string placement, int cost = 1)
    {
        App.Store.AddInt(StoreKey.BoosterCount(booster), -cost);
        LevelReport.BoosterUsed(booster, placement);
    }

    // The candy counts frames, so it also runs out during a pause.
    void CountCandy()
    {
        // The 300th call after Candy stops it, as the count began at 0.
        if (isCandy && ++countCandy >= CandyFrames)
            StopCandy();
    }

    void StopCandy()
    {
        parCandy.Stop();
        countCandy = 0;
        isCandy = false;
    }

    void Continue(int amount, TypeLevel1 kind, bool isPaid)
    {
        RefillOrders();
        curType1 = amount;
        // Only a continue that grants time restarts the countdown; one that grants customers does
        // not.
        if (kind == TypeLevel1.time)
            Restart(CoolDownType1);
        ChangeType1(amount, kind);
        close.Visible = false;
        CallGenMap();
        uIControl.ShowTreatsAgain();
        if (isPaid)
            LevelReport.ContinuePaid();
    }
}
