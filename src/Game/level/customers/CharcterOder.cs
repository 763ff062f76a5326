/*
 * Carries one figure through visit after visit. Init walks it to a seat and InitTuotial puts it
 * there; PlaceOrder then starts the wait, and Leave walks it out to InvokeEndHappy, which frees
 * the seat and soon returns the figure to Game.character. CallStart must come first, since
 * BeginVisit works from timeWaitOri and Walk from speed. EndHappy decides after each cheer whether
 * the customer stays, judging by countIdFood and the bubble's visibility, while isDecrease keeps a
 * visit from being counted off twice.
 */
namespace Brindlow.Game;

/// <summary>A customer: walks to a seat, orders, waits, pays and leaves. The figure is reused for visit after visit.</summary>
public sealed partial class CharcterOder : Node, IComparable<CharcterOder>
{
    const float ExitOvershoot = 1.2f;
    const double RestBetweenVisits = 0.25;

    public readonly OrderBubble objFood = new OrderBubble().At(-128, 118).Off();

    /// <summary>The dishes still awaited.</summary>
    public readonly List<ListIDFoodRenderChar> listFood = [];

    public Node? posMove;

    /// <summary>The dishes whose delivery has not ended yet.</summary>
    public int countIdFood;

    readonly Figure figure;
    readonly Animator anim;
    readonly string voice;

    /// <summary>Seconds for a walk across the screen.</summary>
    float speed;

    /// <summary>The side point that the customer came from, and later leaves by.</summary>
    int ran;

    /// <summary>This visit has been counted off.</summary>
    bool isDecrease;

    bool finishHappy;

    public CharcterOder(string id, string voice)
    {
        this.voice = voice;
        figure = new Figure(CustomerCatalogue.Figure, id);
        anim = figure.Animator;
        anim[CustomerClips.Pleased].OnEnd(AfterHappyClip);
        anim[CustomerClips.Delighted].OnEnd(AfterHappyClip);
        AddAll([figure, objFood]);
    }

    /// <summary>Neither walking nor in the middle of cheering.</summary>
    public bool IsAtRest => anim.IsIn(CustomerClips.Idle) || anim.IsIn(CustomerClips.Angry);

    static GameManager Game => GameManager.instance;

    public void CallStart(float walkSeconds, float patience)
    {
        speed = walkSeconds;
        timeWait = timeWaitOri = patience;
    }

    /// <summary>Walks in to a seat with an order.</summary>
    public void Init(int[] idFood, Node pos)
    {
        // Comes before the position is set, because it draws the side, ran, from which the
        // customer enters.
        BeginVisit(idFood, pos, patience: 1, mayCarryTicket: true);
        Position = Game.posClamp[ran].Position;
        Walk(CustomerClips.Run, pos.Position, overshoot: 1, TakeSeat);
    }

    /// <summary>Stands at a seat at once, with a share of full patience.</summary>
    public void InitTuotial(int[] idFood, Node pos, float valueFun)
    {
        BeginVisit(idFood, pos, valueFun, mayCarryTicket: false);
        Position = pos.Position;
        PlaceOrder();
        objFood.Bump();
    }

    /// <summary>Leaves unserved.</summary>
    public void OutEndTime()
    {
        listFood.ForEach(slot => slot.PutDishAway());
        listFood.Clear();
        // A delivery still under way checks the bubble, so hiding it stops that delivery from
        // finishing the order and sending the customer off twice.
        objFood.Visible = false;
        countIdFood = 0;
        // A customer whose last dish was thanked for has been counted off already.
        if (!isDecrease)
            CountOff(VoiceLine.Angry);
        Leave(Patience < CalmFrom ? CustomerClips.RunAngry : CustomerClips.Run);
    }

    /// <summary>
    /// Orders by seconds left, not by share, so a sort puts the customer who will run out soonest
    /// first. A customer compares as greater than null.
    /// </summary>
    public int CompareTo(CharcterOder? other) => timeWait.CompareTo(other?.timeWait);

    void BeginVisit(int[] idFood, Node seat, float patience, bool mayCarryTicket)
    {
        isCoolDown = isDecrease = finishHappy = eatingCandy = false;
        // The share scales the full time: 20 seconds at 0.4 leaves 8.
        timeWait = timeWaitOri * patience;
        objFood.Visible = false;
        objFood.ShowPatience(patience);
        listFood.Clear();
        listFood.AddRange(objFood.Order([.. idFood.Select(DishOf)]));
        // Set before DrawTip, which chooses the tip range by it.
        countIdFood = idFood.Length;
        DrawTicket(mayCarryTicket);
        DrawTip();
        // Takes the figure and the seat off the free lists, so that neither is handed out again
        // during this visit. InvokeEndHappy and ReAddCharr put them back.
        Game.character.Remove(this);
        Game.listPosition.Remove(posMove = seat);
        ran = App.Random.Next(2);
        figure.Scale = new(ran == 1 ? 1 : -1, 1);

        // Falls back to the first dish for an entry without a usable id, so idFoodOder must not be
        // empty.
        static string DishOf(int entry) =>
            Game.idFoodOder.ElementAtOrDefault(entry) is { id: not "" and var id } ? id : Game.idFoodOder[0].id;
    }

    void Walk(string clip, Vector2 goal, float overshoot, Action arrived)
    {
        // Walkers pass behind those who are seated.
        Depth = -1;
        anim.Play(clip);
        this.CancelTweens();
        // Time follows the distance to the goal itself: 4 seconds for a 1000-wide screen gives 2
        // for a walk of 500. An overshoot of 1.2 covers 600 in those 2 seconds, so the customer
        // walks out faster and ends beyond the side point.
        var seconds = speed * Vector2.Distance(Position, goal) / Game.sizeWidth;
        this.MoveLocalTo(Vector2.Lerp(Position, goal, overshoot), seconds).Then(arrived);
    }

    void TakeSeat()
    {
        // On a time level with less than 2 left, the customer turns away without ordering.
        if (Game.IsTimeLevel && Game.countValueViewT1 < 2)
        {
            OutEndTime();
            return;
        }
        PlaceOrder();
        if (Game.IsOn(Booster.AutoServing))
            foreach (var slot in listFood.AsEnumerable().Reverse().ToList())
                Game.kitchenManager.CheckFoodOnNewSyn(slot.Dish);
    }

    void PlaceOrder()
    {
        Depth = 0;
        objFood.Visible = true;
        App.Audio.Play("order");
        Say(VoiceLine.In);
        anim.Play(CustomerClips.Idle);
        isCoolDown = true;
        Game.listCharOder.Add(this);
        Game.SortSeated();
    }

    void CountOff(VoiceLine farewell)
    {
        Game.ChangeType1(-1, TypeLevel1.countOder);
        isDecrease = true;
        Say(farewell);
    }

    void Say(VoiceLine line) => Voices.Of(voice, line)?.Play();

    void AfterHappyClip()
    {
        anim.Play(CustomerClips.Idle);
        EndHappy();
    }

    void EndHappy()
    {
        // Both hold once FinishDish has ended the last delivery. If a cheer ends sooner, the
        // customer stays, and FinishDish calls here again.
        if (countIdFood <= 0 && !objFood.Visible)
        {
            Leave(CustomerClips.Run);
            Game.countCustomerServe++;
            DailyMissionBase.instance.CheckMissionCount(Mission.HappyCustomers, 1);
            return;
        }
        if (countIdFood <= 0)
            (finishHappy, isCoolDown) = (true, false);
        // When a time level has run out, a customer with dishes outstanding leaves at the end of
        // the cheer.
        if (!Game.IsTimeLevel || Game.countValueViewT1 > 0)
            RefillAfterCandy();
        else
            OutEndTime();
    }

    void Leave(string clip)
    {
        isCoolDown = eatingCandy = false;
        // Leaves by the side opposite to the one it came from, so the facing chosen in BeginVisit
        // still suits the walk.
        ran = 1 - ran;
        Walk(clip, Game.posClamp[ran].Position, ExitOvershoot, InvokeEndHappy);
    }

    void InvokeEndHappy()
    {
        anim.Play(CustomerClips.Wait);
        isCoolDown = false;
        // Brings the figure back from the overshoot to the side point.
        Position = Game.posClamp[ran].Position;
        // Someone who turned away in TakeSeat was never listed, so Remove gives false and no
        // sorting is needed.
        if (Game.listCharOder.Remove(this))
            Game.SortSeated();
        // The check keeps a seat from being listed twice, which would let two customers take it.
        if (posMove is not null && !Game.listPosition.Contains(posMove))
            Game.listPosition.Add(posMove);
        After(RestBetweenVisits, ReAddCharr);
        Game.TestEnd();
    }

    void ReAddCharr()
    {
        if (!Game.character.Contains(this))
            Game.character.Add(this);
    }
}
