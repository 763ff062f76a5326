/*
 * Builds a restaurant's kitchen scene and passes the level's start, the boosters and the requests
 * of auto serving on to its holders. The constructor makes the holders from their plans, sorts
 * them by class into the family arrays, and only then wires them, since Wire looks up other
 * holders by name. Init follows and starts the families in a fixed order. SwitchOn and
 * CheckFoodOnNewSyn walk a second, shorter order and pass over holders that are not visible.
 */
namespace Brindlow.Game;

/// <summary>A restaurant's kitchen in a level: its holders by family, the seats, and the trash can.</summary>
public sealed partial class KitchenManager : Node
{
    public const int SeatCount = 4;
    const float FirstSeat = -395;
    const float SeatSpacing = 305;
    const float CounterEdge = 14;

    /// <summary>
    /// One node for each seat, indexed by seat number from left to right. Seat 2, for example, is
    /// at -395 + 2 * 305 = 215, and the last seat at 520.
    /// </summary>
    public readonly List<Node> listPosition;

    /// <summary>Where customers come from and go to: left and right.</summary>
    public readonly Node[] posClamp = [new Node().At(0, CounterEdge), new Node().At(0, CounterEdge)];

    public readonly Node posTip = new Node().At(0, 10);
    public readonly Picture trashImg;
    public readonly Animator trashAnim;

    /// <summary>
    /// The family arrays hold the same objects as Holders, in the same order. A holder whose class
    /// has no family, such as SpaceKitchenAuto, is still built and wired, but its station starts it
    /// and serves from it.
    /// </summary>
    public readonly KitchenFireControl[] kitchenFires;
    public readonly AddOnToKitchenFire[] addOnToKitchenFires;
    public readonly SpaceKitchenFireToOder[] spaceKitchenFireToOders;
    public readonly AddOnToSpace[] addOnToSpaces;
    public readonly KitchenAutoControl[] kitchenAutoControls;
    public readonly KitchenBase[] kitchenBases;
    public readonly SpaceBase[] spaceBases;
    public readonly AddOnBase[] addOnBases;
    public readonly AddOnToKitchenAuto[] addOnToKitchenAutos;
    public readonly KitchenAutoMultiSpace[] kitchenAutoMultiSpaces;
    public readonly KitchenFireInstanceServe[] kitchenFireInstanceServes;
    public readonly SpaceKitchenInstanceServe[] spaceKitchenInstanceServes;
    public readonly AddOnKitchenInstanceServe[] addOnKitchenInstanceServes;
    public readonly AddonToAddonKitchenInstanceServe[] addonToAddonKitchenInstanceServes;
    public readonly SpaceMultAddOnToCustomer[] spaceMultAddOnToCustomers;
    public readonly AddOnToSpaceMultiToCustomer[] addOnToSpaceMultiToCustomers;

    readonly Restaurant restaurant;

    public KitchenManager(Restaurant restaurant)
    {
        this.restaurant = restaurant;
        listPosition =
        [
            .. Enumerable
                .Range(0, SeatCount)
                .Select(seat => new Node().At(FirstSeat + seat * SeatSpacing, CounterEdge)),
        ];
        trashImg = new Picture(restaurant.SceneArt("trash")).At(restaurant.trash);
        trashAnim = new Animator { Motions.Bump("trashrun", trashImg) };
        // This list must be complete before the families are taken from it and before any Wire
        // runs, as both search it.
        Holders = [.. restaurant.AllHolders.Select(Holder.Build)];
        Add(Street.With([.. listPosition, .. posClamp]));
        Add(new Picture(restaurant.SceneArt("table")));
        AddAll(restaurant.decor.Select(piece => new Picture(restaurant.SceneArt(piece.Look)).At(piece.At)));
        AddAll([trashImg, trashAnim, .. Holders, posTip]);

        kitchenFires = Family<KitchenFireControl>();
        addOnToKitchenFires = Family<AddOnToKitchenFire>();
        spaceKitchenFireToOders = Family<SpaceKitchenFireToOder>();
        addOnToSpaces = Family<AddOnToSpace>();
        kitchenAutoControls = Family<KitchenAutoControl>();
        kitchenBases = Family<KitchenBase>();
        spaceBases = Family<SpaceBase>();
        addOnBases = Family<AddOnBase>();
        addOnToKitchenAutos = Family<AddOnToKitchenAuto>();
        kitchenAutoMultiSpaces = Family<KitchenAutoMultiSpace>();
        kitchenFireInstanceServes = Family<KitchenFireInstanceServe>();
        spaceKitchenInstanceServes = Family<SpaceKitchenInstanceServe>();
        addOnKitchenInstanceServes = Family<AddOnKitchenInstanceServe>();
        addonToAddonKitchenInstanceServes = Family<AddonToAddonKitchenInstanceServe>();
        spaceMultAddOnToCustomers = Family<SpaceMultAddOnToCustomer>();
        addOnToSpaceMultiToCustomers = Family<AddOnToSpaceMultiToCustomer>();
        // Wiring is a pass of its own, so that a holder can feed one that comes later in the list.
        foreach (var holder in Holders)
            holder.Wire(this);
    }

    /// <summary>Behind the counter, where the customers are.</summary>
    public Node Street { get; } = [];

    public IReadOnlyList<Holder> Holders { get; }

    /// <summary>Holders of one id share its slots, so this order decides who gets them.</summary>
    IEnumerable<Holder> InStartOrder =>
        [
            .. kitchenFires,
            .. kitchenBases,
            .. spaceBases,
            .. addOnBases,
            .. spaceMultAddOnToCustomers,
            .. addOnToSpaceMultiToCustomers,
            .. addOnToKitchenFires,
            .. spaceKitchenFireToOders,
            .. addOnToSpaces,
            .. kitchenAutoControls,
            .. kitchenAutoMultiSpaces,
            .. addOnToKitchenAutos,
            .. kitchenFireInstanceServes,
            .. spaceKitchenInstanceServes,
            .. addOnKitchenInstanceServes,
            .. addonToAddonKitchenInstanceServes,
        ];

    /// <summary>The order in which boosters reach the holders, and in which auto serving asks them for a dish.</summary>
    IEnumerable<Holder> InServingOrder =>
        [
            .. kitchenBases,
            .. spaceBases,
            .. kitchenFires,
            .. spaceMultAddOnToCustomers,
            .. kitchenAutoControls,
            .. kitchenAutoMultiSpaces,
            .. kitchenFireInstanceServes,
        ];

    /// <summary>
    /// Needs the wiring done by the constructor: KitchenAutoControl, for one, uses its Init to set
    /// up the counters that Wire found for it.
    /// </summary>
    public void Init()
    {
        foreach (var holder in InStartOrder)
            holder.Init();
    }

    /// <summary>Has the first holder with this dish ready serve it, for auto serving.</summary>
    public bool CheckFoodOnNewSyn(string id) =>
        InServingOrder.Any(holder => holder.Visible && holder.CheckFoodOnNewSyn(id));

    /// <summary>
    /// Boosters other than these three change nothing here; InstantCook, for one, is looked up with
    /// IsOn by the code that it affects. With AutoServing, stations try at once to serve what their
    /// counters hold, so earlier holders get the first chance at a waiting customer.
    /// </summary>
    public void SwitchOn(int booster)
    {
        foreach (var holder in InServingOrder.Where(holder => holder.Visible))
        {
            if (booster == Booster.BurnProofer)
                holder.ActiveBoot1();
            else if (booster == Booster.PriceDoubler)
                holder.ActiveBoot2();
            else if (booster == Booster.AutoServing)
                holder.ActiveBoots4();
        }
    }

    /// <summary>The holders of a class among those named, in the order named.</summary>
    public T[] Named<T>(IEnumerable<string> names)
        where T : Holder => [.. names.Select(Find).OfType<T>()];

    /// <summary>
    /// Returns the first holder of that name. An unknown name throws, and as Wire runs in the
    /// constructor, a wrong feed stops the kitchen from being built. A known name of another class
    /// is no error: Named leaves it out, which lets SpaceKitchenAuto ask one feed list for two
    /// classes.
    /// </summary>
    Holder Find(string name) =>
        Holders.FirstOrDefault(holder => holder.Name == name)
        ?? throw new ContentException(
            new($"kitchens/{restaurant.name}.json", "feeds", $"there is no holder \"{name}\"")
        );

    /// <summary>
    /// Matches subclasses too, so a NewSpaceKitchenFireToOder is found among the
    /// SpaceKitchenFireToOder holders.
    /// </summary>
    T[] Family<T>() => [.. Holders.OfType<T>()];
}
