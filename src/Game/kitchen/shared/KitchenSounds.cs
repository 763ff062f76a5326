/*
 * Keeps the kitchen's sounds in shared static fields; Pan, for one, plays four of them as its food
 * changes state or is taken.
 */
namespace Brindlow.Game;

public static class KitchenSounds
{
    public static readonly Sound startCook = new("cook-start");
    public static readonly Sound endCook = new("cook-done");
    public static readonly Sound clickCook = new("take");
    public static readonly Sound overCook = new("burn");
    public static readonly Sound Pour = new("pour");
    public static readonly Sound Repair = new("repair");
    public static readonly Sound Topping = new("topping");
}
