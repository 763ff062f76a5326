namespace Brindlow.Game;

/// <summary>One place of a counter: it holds a dish and its value, serves it, and throws it away on a double tap.</summary>
public class ServingPlace : FoodPlace
{
    const double WrongTapDelay = 0.5;
    static readonly Sound served = new("serve");

    public readonly Picture plate = [];

    /// <summary>The price doubler's marker.</summary>
    public readonly Node item = new Picture("level/parts/doubled") { Depth = 1 }
        .At(32, -22)
        .Off();

    public int goldValue;
    public FoodRender? foodRender;

    readonly DoubleTap doubleTap = DoubleTap.OnUnwantedDish();

    public ServingPlace(string name, Action onTap)
    {
        Button = new TapArea(name, onTap, this, TapArea.SlotSize);
        AddAll([plate, Button, item]);
    }

    public TapArea Button { get; }
    public bool HoldsDish => foodState == FoodState.finish;
    public bool IsWanted => HoldsDish && Game.IsWanted(nameId);

    /// <summary>Auto serving is on, and would serve this dish now.</summary>
    public bool IsDueForAutoServing => Game.IsOn(Booster.AutoServing) && IsWanted;

    /// <summary>The place now holds this dish, worth so much more than before.</summary>
    /// <param name="look">The dish that it looks like, when that is another.</param>
    public virtual void Put(string id, int vlua, string? look = null)
    {
        nameId = id;
        goldValue += vlua;
        foodState = FoodState.finish;
        foodRender?.DePool();
        foodRender = FoodRender.Take(id, this);
        foodRender.Init(id, FoodRender.Plated, look);
    }

    /// <summary>Offers the dish to the customers; one that is taken flies off and leaves the place empty.</summary>
    public bool Serve(bool isItem)
    {
        if (foodRender is null || !Game.Eat(nameId, foodRender, goldValue, isItem))
            return false;
        Remove();
        served.Play();
        return true;
    }

    /// <summary>Serves the dish. If nobody wants it, the player's tap, but not auto serving's, is a failed one.</summary>
    public void ClickMe(bool isItem)
    {
        if (!Serve(isItem) && !isItem)
            ClickFail();
    }

    /// <summary>Empties the place and lets go of the drawing, which belongs to its flight now.</summary>
    public virtual void Remove()
    {
        foodRender = null;
        foodState = FoodState.wait;
        nameId = "";
        goldValue = 0;
        doubleTap.Reset();
        Cancel(CallClickFail);
    }

    /// <summary>Empties the place and puts the drawing away.</summary>
    public void RemoveClean()
    {
        foodRender?.DePool();
        Remove();
    }

    /// <summary>A tap on a dish that nobody wants.</summary>
    public void ClickFail()
    {
        if (!HoldsDish)
            return;
        if (!doubleTap.IsArmed && Game.baseMap.typeLevel2 == TypeLevel2.notclickfail && !IsPending(CallClickFail))
            After(WrongTapDelay, CallClickFail);
        if (!doubleTap.Tap())
            return;
        RemoveClean();
        Game.ChangeTrash(this, isItem: false, countTra: 1);
    }

    public void CallClickFail() => Game.CheckType2(TypeLevel2.notclickfail, this);
}
