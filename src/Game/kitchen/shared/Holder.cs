namespace Brindlow.Game;

/// <summary>A station, a counter or a source, and the start-up that they all share. One that is not in play is hidden.</summary>
public abstract class Holder : Node
{
    static readonly Sound newdoan = new("new-station");

    protected readonly Picture render = [];

    protected Holder(HolderPlan plan)
    {
        Plan = plan;
        Name = plan.Name;
        Position = plan.At;
        Add(render);
    }

    public HolderPlan Plan { get; }

    /// <summary>What decides whether it is in play, and which upgrade it shows.</summary>
    public abstract Upgradable Definition { get; }

    protected static GameManager Game => GameManager.instance;

    public static IEnumerable<Type> Classes =>
        typeof(Holder).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Holder)));

    public static Holder Build(HolderPlan plan) =>
        plan.Type is { } type && Activator.CreateInstance(type, plan) is Holder holder
            ? holder
            : throw new ArgumentException($"There is no holder class \"{plan.Class}\".");

    /// <summary>Finds the holders that it feeds, once all exist.</summary>
    public virtual void Wire(KitchenManager kitchen) { }

    public abstract void Init();

    /// <summary>Serves this dish if it is ready here, and says whether it was.</summary>
    public virtual bool CheckFoodOnNewSyn(string gid) => false;

    /// <summary>The burn proofer has come on.</summary>
    public virtual void ActiveBoot1() { }

    /// <summary>The price doubler has come on.</summary>
    public virtual void ActiveBoot2() { }

    /// <summary>Auto serving has come on.</summary>
    public virtual void ActiveBoots4() { }

    /// <summary>The name of a scene picture at this holder's upgrade level.</summary>
    public string? LookOf(string? picture) =>
        picture is null ? null : Art.AtLevel(Game.restaurant.SceneArt(picture), Game.ShownLevelOf(Definition.id));

    /// <summary>Takes, if the holder is in play, up to so many of the slots or portions that are left for its id.</summary>
    protected int TakeShare(int most = int.MaxValue)
    {
        var count = Game.IsInPlay(Definition) ? Math.Clamp(Game.listCountSlots[Definition.id], 0, most) : 0;
        Game.listCountSlots[Definition.id] -= count;
        return count;
    }

    /// <summary>Starts a holder with its share of its id's slots. It is in play when that share is above 0.</summary>
    protected int StartUp(IReadOnlyList<Node> slots, bool hasLockMarker = false)
    {
        var count = TakeShare(slots.Count);
        for (var i = 0; i < slots.Count; i++)
            slots[i].Visible = i < count;
        if (!ShowIf(count > 0) && hasLockMarker)
            Parent?.Add(new Picture("level/parts/lock-plate").At(Position));
        return count;
    }

    /// <param name="announces">It sparkles in the first level in which it is in play.</param>
    protected bool ShowIf(bool isInPlay, bool announces = true)
    {
        Visible = isInPlay;
        if (!isInPlay)
            return false;
        render.ArtName = LookOf(Plan.Look);
        if (announces)
            AnnounceIfNew();
        return true;
    }

    /// <summary>Puts a topping onto the first of the dishes that this holder names, which are tried from the last.</summary>
    protected bool Top(IToppable counter, BaseFood topping) =>
        Plan.IdAddOn.Reverse().Any(dish => counter.AddOn(dish, Plan.Topped(dish), Game.RowOf(topping).Value));

    /// <summary>
    /// Makes the holder's own picture a button, which bumps when tapped. A picture that could not be read, told of as
    /// its sheet was read, leaves a slot's size to tap where the holder stands, so that the level can still be played.
    /// </summary>
    protected TapArea TapOnLook(Action onTap)
    {
        var look = Art.Shown(Game.restaurant.SceneArt(Plan.Look ?? Plan.SlotLook ?? ""));
        var (size, centre) = look is null ? (TapArea.SlotSize, Vector2.Zero) : (look.Bounds.Size, look.Bounds.Centre);
        var area = new TapArea(Name, onTap, render, size).At(centre).In(this);
        area.SendToBack();
        return area;
    }

    void AnnounceIfNew()
    {
        if (Game.eventType != EventType.none)
            return;
        var open = DataLevelControl.instance.dataOpen.dataOpens[Game.indexUpgrade].data[Definition.id];
        if (open.ingame != 0)
            return;
        open.ingame = 1;
        Game.isChangeNewOpen = true;
        Add(new NewEffect());
        newdoan.Play();
    }
}
