namespace Brindlow.Game;

// Who comes when, the clock, and the test that ends the level.
public sealed partial class GameManager
{
    const double SpawnRetry = 0.2;

    /// <summary>A time level sends nobody in its last seconds.</summary>
    internal const int LastCallSeconds = 5;

    /// <summary>The idle figures.</summary>
    public readonly List<CharcterOder> character = [];

    /// <summary>The seated customers, least patient first.</summary>
    public readonly List<CharcterOder> listCharOder = [];

    /// <summary>The orders still to hand out.</summary>
    public readonly List<ListOderChar> listOderChar = [];

    /// <summary>Seconds left, or customers still to send in.</summary>
    public int curType1;

    /// <summary>What the display shows: seconds left, or customers still to finish.</summary>
    public int countValueViewT1;

    public int countCustomerServe;
    public bool isLostCustomer;

    /// <summary>The free seats.</summary>
    public List<Node> listPosition => kitchenManager.listPosition;

    public bool IsTimeLevel => baseMap.typeLevel1 == TypeLevel1.time;

    bool CanSendCustomer =>
        character.Count > 0
        && listOderChar.Count > 0
        && listPosition.Count > 0
        && curType1 > (IsTimeLevel ? LastCallSeconds : 0);

    public void CallGenMap() => Restart(GenMap);

    public IEnumerator<Wait> GenMapFirt()
    {
        yield return Wait.Seconds(baseMap.timeFirtDelaySpawn);
        CallGenMap();
    }

    public void ChangeType1(int value, TypeLevel1 _type1)
    {
        if (_type1 != baseMap.typeLevel1)
            return;
        countValueViewT1 += value;
        uIControl.ShowLimit(countValueViewT1);
    }

    /// <summary>Sorts stably, so that customers of equal patience keep their turn.</summary>
    public void SortSeated()
    {
        var sorted = listCharOder.Order().ToList();
        listCharOder.Clear();
        listCharOder.AddRange(sorted);
    }

    /// <summary>Ends the level if every seat is free and the time or the customers are used up.</summary>
    public void TestEnd()
    {
        var isSpent = countValueViewT1 <= (IsTimeLevel ? 1 : 0);
        if (!isSpent || listPosition.Count < KitchenManager.SeatCount || LoadingControl.instance.CheckActtive())
            return;

        // A customer who sat near the exit is out before the tip has landed.
        CountTips(tipsOnTheirWay);
        if (curTarget >= baseMap.valueTarget)
            endGameControl.Init(curTarget, curValueCombo);
        else
            notiEndGame.Init(IsTimeLevel ? LossReason.OutOfTime : LossReason.OutOfCustomers);
    }

    void RefillOrders()
    {
        listOderChar.Clear();
        listOderChar.AddRange(baseMap.listOderChars);
    }

    IEnumerator<Wait> GenMap()
    {
        while (curType1 >= 1)
        {
            if (CanSendCustomer)
            {
                yield return Wait.Seconds(SendCustomer() ? baseMap.timeDelaySpawn : SpawnRetry);
                continue;
            }
            if (listOderChar.Count == 0)
                RefillOrders();
            else if (character.Count > 0 && listPosition.Count > 0)
                yield break;
            yield return Wait.Seconds(SpawnRetry);
        }
    }

    bool SendCustomer()
    {
        var seat = listPosition[App.Random.Next(listPosition.Count)];
        var figure = character[App.Random.Next(character.Count)];
        if (listCharOder.Find(seated => seated.posMove == seat || seated == figure) is { } inTheWay)
        {
            listPosition.RemoveAll(free => free == seat && free == inTheWay.posMove);
            character.RemoveAll(idle => idle == figure && idle == inTheWay);
            return false;
        }

        if (!IsTimeLevel)
            curType1--;
        var order = App.Random.Next(listOderChar.Count);
        figure.Init(listOderChar[order].value, seat);
        listOderChar.RemoveAt(order);
        if (!IsTimeLevel && listOderChar.Count <= baseMap.listOderChars.Length - baseMap.valueType1)
            ShowClosed();
        return true;
    }

    IEnumerator<Wait> CoolDownType1()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (!isCandy)
                countValueViewT1 = --curType1;
            if (curType1 < 0)
                break;
            uIControl.ShowLimit(curType1);
            if (baseMap.timeDelaySpawn == curType1)
                ShowClosed();
        }

        if (listCharOder.Count == 0)
            TestEnd();
        foreach (var customer in listCharOder.Where(seated => seated.IsAtRest).ToList())
            customer.OutEndTime();
    }

    void ShowClosed() => close.Visible = true;
}
