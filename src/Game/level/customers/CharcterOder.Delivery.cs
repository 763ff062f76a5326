/*
 * Takes a served dish from claim to payment. EatFood takes the slot out of listFood at once and
 * starts Deliver, which thanks the customer, plays the effects and ends in FinishDish about a
 * second later. Two counts therefore run apart: listFood holds the dishes nobody has claimed,
 * while countIdFood also includes those still being delivered. DrawTicket and DrawTip settle the
 * rewards when a visit begins, and Pay hands them out once no dish is awaited.
 */
namespace Brindlow.Game;

public sealed partial class CharcterOder
{
    const double CarrierDelay = 0.6;
    const float PatienceForADish = 0.25f;
    const float SecondPileShift = 30;

    int valueTip;
    int countTicket;

    public bool CheckListFood(string id) => listFood.Exists(slot => slot.Dish == id);

    /// <summary>Claims a dish, and gives the spot to which it should fly; null when it is not awaited.</summary>
    public Node? EatFood(string idFood, bool isItem)
    {
        if (listFood.Find(awaited => awaited.Dish == idFood) is not { } slot)
            return null;
        // Removed before the delivery runs, so that a second dish of the same kind claims another
        // slot or is refused. Patience then stands still until FinishDish decides whether it
        // resumes.
        listFood.Remove(slot);
        Run(Deliver(slot, isItem));
        isCoolDown = false;
        return slot.Spot;
    }

    /// <summary>A dish has landed on the bubble.</summary>
    public void PlayAnimOder()
    {
        objFood.Bump();
        objFood.ShowPatience(Patience);
    }

    static void FlyToGoal<T>(Node from)
        where T : GoalFlight, new()
    {
        var screen = Game.uIControl;
        Game.Pool(Template.Of<T>(), screen.topUI)
            .Init(from.WorldPosition, screen.avarTarget.WorldPosition, screen.BumpTarget);
    }

    IEnumerator<Wait> Deliver(ListIDFoodRenderChar slot, bool isItem)
    {
        if (isItem)
            yield return Wait.Seconds(CarrierDelay);
        // The customer may have left during the carrier's delay; OutEndTime hides the bubble, and
        // nothing may be thanked or paid for after that.
        if (!objFood.Visible)
            yield break;
        slot.ShowServed();
        Thank();

        yield return Wait.Seconds(0.1);
        Game.AddCombo(slot.Spot);

        yield return Wait.Seconds(0.9);
        if (slot.IsShown && Game.baseMap.levelTarget == TypeLevelTarget.food)
            FlyToGoal<dishFlyControl>(slot);
        slot.Visible = false;
        slot.PutDishAway();

        // One who walked out meanwhile must not leave a second time.
        if (objFood.Visible)
            FinishDish();
    }

    void Thank()
    {
        if (listFood.Count > 0)
        {
            Cheer(CustomerClips.Pleased);
            // A dish gives back a quarter of full patience, capped at full: with 20 seconds in
            // all, 10 becomes 15 and 17 becomes 20. Customers compare by timeWait, so the seated
            // list is sorted again.
            timeWait = Math.Clamp(timeWait + PatienceForADish * timeWaitOri, 0, timeWaitOri);
            Game.SortSeated();
            return;
        }
        // If the last two dishes are claimed before either is thanked for, both calls find
        // listFood empty; isDecrease lets only the first count off and pay.
        if (!isDecrease)
        {
            CountOff(VoiceLine.Out);
            Pay();
        }
        Cheer(CustomerClips.Delighted);
    }

    void FinishDish()
    {
        // Patience resumes only if a dish is still unclaimed. With two deliveries left and both
        // already claimed, it stays stopped.
        isCoolDown = --countIdFood > 0 && listFood.Count > 0;
        if (countIdFood > 0)
            return;
        objFood.Visible = false;
        // At rest means that the cheering clip has already ended, so the customer must be sent off
        // here. Otherwise AfterHappyClip does it when the clip ends.
        if (finishHappy || IsAtRest)
            EndHappy();
    }

    void DrawTicket(bool mayCarryTicket)
    {
        // Next leaves out its upper bound: half of the visits that may carry a ticket show one,
        // and the count drawn below is 5, 6 or 7.
        objFood.ticket.Visible = mayCarryTicket && App.Random.Next(2) != 0;
        if (!objFood.ticket.Visible)
            countTicket = 0;
        else if (Game.baseMap.ticket.Length < 2)
            countTicket = App.Random.Next(5, 8);
    }

    /// <summary>
    /// Needs countIdFood to be set already, as the order's size picks the range: two dishes use
    /// tip2. A range of 3 and 6 gives a tip of 3 to 5.
    /// </summary>
    void DrawTip()
    {
        var map = Game.baseMap;
        int[][] tips = [map.tip1, map.tip2, map.tip3];
        if (
            map.levelTarget == TypeLevelTarget.gold
            && tips.ElementAtOrDefault(countIdFood - 1) is [var least, var beyond]
        )
            valueTip = App.Random.Next(least, beyond);
        objFood.likeImg.Visible = map.levelTarget == TypeLevelTarget.like;
    }

    void Pay()
    {
        if (Game.baseMap.levelTarget == TypeLevelTarget.like && Patience > CalmFrom)
            GiveLike();
        if (objFood.ticket.Visible)
            GiveTicket();
        if (Game.baseMap.levelTarget == TypeLevelTarget.gold)
            GiveTip();
    }

    void GiveLike()
    {
        Game.AddTarget(1, TypeLevelTarget.like);
        DailyMissionBase.instance.CheckMissionCount(Mission.Likes, 1);
        Game.Pool(Template.Of<LikeImgControl>(), Game.uIControl.topUI).WorldPosition = objFood.likeImg.WorldPosition;
        objFood.likeImg.Visible = false;
    }

    void GiveTicket()
    {
        objFood.ticket.Visible = false;
        FlyToGoal<TickitFlyControl>(objFood.ticket);
        Game.valueTicket += countTicket;
    }

    void GiveTip()
    {
        ArrchievementControl.instance.AddValueArchievement(Achievement.Tips, valueTip);
        Game.tipsOnTheirWay += valueTip;
        // FinishDish has not yet taken this dish off countIdFood, so it is at least 1 here, which
        // makes a pile of three coins.
        var pile = CoinTipImg.TemplateFor(countIdFood);
        var place = new Vector2(WorldPosition.X, Game.posTip.WorldPosition.Y);
        Game.Pool(pile, Game.posTip).Init(place, valueTip, iscallFX: true);
        if (Game.IsOn(Booster.PriceDoubler))
            Game.Pool(pile, Game.posTip).Init(place + new Vector2(SecondPileShift, 0), valueTip, iscallFX: false);
    }
}
