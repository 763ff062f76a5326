namespace Brindlow.Game;

/// <summary>The drawing of a dish: one layer for each part of its id, each at that part's upgrade level.</summary>
public sealed partial class FoodRender : Node
{
    public const int Raw = 0;
    public const int Done = 1;
    public const int Burnt = 2;
    public const int Plated = 3;

    static readonly Template<FoodRender> objRender = Template.Of<FoodRender>();
    static readonly string[] stateSuffixes = ["-raw", "-done", "-burnt", ""];

    /// <summary>The key under which the drawing is pooled.</summary>
    public string nameId = "";

    public float scaleOnUi = 0.8f;

    readonly Node layers = [];
    readonly Animator anim;
    string drawnId = "";
    (string Id, int State) shown;

    public FoodRender()
    {
        Add(layers);
        anim = new Animator { Motions.Bump("placed", layers) }.In(this);
    }

    static GameManager Game => GameManager.instance;

    /// <summary>A drawing from the level's pool, at the parent's origin.</summary>
    public static FoodRender Take(string key, Node parent) => Game.Pool(objRender, key, parent).At(0, 0);

    /// <summary>The pictures of a dish, back to front, in a state and at the levels that the caller knows.</summary>
    public static IEnumerable<string> PicturesOf(Restaurant restaurant, string id, int state, Func<string, int> levelOf)
    {
        var parts = id.Split(DishId.Joint).Where(part => part != "" && !DishId.IsVariant(part)).ToList();
        if (parts.Count > 0 && Look(id, stateSuffixes[state], parts[0]) is { } whole)
            return [whole];
        var below = parts.Select(part =>
            Look(part, stateSuffixes[state], part) ?? Look(part, "", part) ?? restaurant.FoodArt(part)
        );
        return below.Concat(parts.Select(part => Look(part, "-top", part)).OfType<string>());

        string? Look(string name, string suffix, string food) =>
            Art.Exists(restaurant.FoodArt(name + suffix))
                ? Art.AtLevel(restaurant.FoodArt(name + suffix), levelOf(food))
                : null;
    }

    /// <summary>For a pan's food, which <see cref="Show"/> then shows.</summary>
    public void Init(string id) => drawnId = id;

    /// <summary>For a dish on a counter.</summary>
    /// <param name="look">The dish that it looks like, when that is another.</param>
    public void Init(string id, int index, string? look = null)
    {
        Init(id, look ?? id, index, s: false);
        anim.Play("placed");
    }

    /// <param name="s">The drawing is for an order bubble, and takes that scale.</param>
    public void Init(string id, string idname, int index, bool s)
    {
        nameId = id;
        drawnId = idname;
        Rotation = 0;
        layers.Zoom = 1;
        Scale = new(s ? scaleOnUi : 1);
        DrawLayers(index);
    }

    public void Show(int index)
    {
        Visible = true;
        DrawLayers(index);
        anim.Play("placed");
    }

    public void DePool() => DePool(nameId);

    public void DePool(string poolID) => Game.DePool(this, poolID);

    void DrawLayers(int state)
    {
        if (shown == (drawnId, state))
            return;
        shown = (drawnId, state);
        layers.DestroyChildren();
        layers.AddAll(PicturesOf(Game.restaurant, drawnId, state, Game.ShownLevelOf).Select(name => new Picture(name)));
    }
}
