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

    public static Holder Build(HolderPlan plan) =>
        typeof(Holder).Assembly.GetType($"{typeof(Holder).Namespace}.{plan.Class}") is { IsAbstract: false } type
        && type.IsAssignableTo(typeof(Holder))
        && Activator.CreateInstance(type, plan) is Holder holder
            ? holder
            : throw new ArgumentException($"There is no holder class \"{plan.Class}\".");

    /// <summary>Finds the holders that it feeds, once all exist.</summary>
    public virtual void Wire(KitchenManager kitchen) { }

    public abstract void Init();

    /// <summary>Serves this dish if it is ready here, and says whether it was.</summary>
    public virtual bool CheckFoodOnNewSyn(string gid) => false;

    /// <summary>A booster has just come on.</summary>
    public virtual void SwitchOn(int booster) { }

    /// <summary>The name of a scene picture at this holder's upgrade level.</summary>
    public string? LookOf(string? picture) =>
        picture is null ? null : Art.AtLevel(Game.restaurant.SceneArt(picture), Game.LevelOf(Definition.id));

    /// <summary>Starts a holder that has no slots, and says whether it is in play.</summary>
    protected bool StartUp() => ShowIf(Game.IsInPlay(Definition), hasLockMarker: false);

    /// <summary>Starts a holder with its share of its id's slots. It is in play when that share is above 0.</summary>
    protected int StartUp(IReadOnlyList<Node> slots, bool hasLockMarker = false)
    {
        var count = Game.IsInPlay(Definition) ? Math.Clamp(Game.listCountSlots[Definition.id], 0, slots.Count) : 0;
        Game.listCountSlots[Definition.id] -= count;
        for (var i = 0; i < slots.Count; i++)
            slots[i].Visible = i < count;
        ShowIf(count > 0, hasLockMarker);
        return count;
    }

    protected bool ShowIf(bool isInPlay, bool hasLockMarker)
    {
        Visible = isInPlay;
        if (isInPlay)
        {
            render.ArtName = LookOf(Plan.Look);
            AnnounceIfNew();
        }
        else if (hasLockMarker)
        {
            Parent?.Add(new Picture("level/parts/lock-plate").At(Position));
        }
        return isInPlay;
    }

    /// <summary>Makes the holder's own picture a button, which bumps when tapped.</summary>
    protected TapArea TapOnLook(Action onTap)
    {
        var look = Art.Named(Game.restaurant.SceneArt(Plan.Look ?? Plan.SlotLook ?? ""));
        var area = new TapArea(Name, onTap, render, look.Bounds.Size).At(look.Bounds.Centre).In(this);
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
