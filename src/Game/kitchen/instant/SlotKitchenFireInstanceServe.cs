namespace Brindlow.Game;

/// <summary>A pan from which the finished dish goes straight to a customer.</summary>
public sealed class SlotKitchenFireInstanceServe : Pan
{
    public int goldValue;

    /// <summary>The dish whose look the food has.</summary>
    public string objRender = "";

    public SlotKitchenFireInstanceServe(KitchenFireInstanceServe burner, int index)
        : base(burner, index)
    {
        DoubleTap = DoubleTap.OnBurntFood(window: 0.5);
        Hint = new BurnHint(this) { Says = "txt_tutorial_47", HeedsAllRules = true };
        Cooked += ServeIfAutomatic;
    }

    public void AddFood(string nameid, string obj, int value)
    {
        goldValue = value;
        objRender = obj;
        AddFood(nameid, obj);
    }

    /// <summary>Gives a finished dish to a customer who waits for it, if there is one.</summary>
    public bool Serve(bool isItem)
    {
        if (foodState != FoodState.finish)
            return false;
        var drawing = FoodRender.Take(nameId, this);
        drawing.Init(nameId, FoodRender.Plated, objRender);
        var isTaken = Game.Eat(nameId, drawing, goldValue, isItem);
        if (isTaken)
            Take();
        else
            drawing.DePool();
        return isTaken;
    }

    void ServeIfAutomatic()
    {
        if (Game.IsOn(Booster.AutoServing))
            Serve(isItem: true);
    }
}
