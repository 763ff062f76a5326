namespace Brindlow.Dev;

// The slots, markers and pictures that each family needs.
public sealed partial class KitchenAudit
{
    /// <summary>How much of its id's count a holder can show. Null when its count is not something that it shows.</summary>
    int? Capacity(HolderPlan holder)
    {
        if (holder.Is<KitchenAutoControl>())
            return holder.Slots.Length - 1 + (PouredInto(holder)?.Slots.Length ?? 1);
        if (holder.Is<KitchenAutoIncrease>())
            return holder.Feeds.Length;
        if (holder.Is<StockingStation>() || holder.Is<AutoLineCounter>() || holder.Is<AddOnKitchenInstanceServe>())
            return null;
        return Math.Max(holder.Slots.Length, holder.Portions.Length);
    }

    /// <summary>The holder that an automatic station pours into; none where it names none the kitchen has.</summary>
    HolderPlan? PouredInto(HolderPlan holder) =>
        holders.FirstOrDefault(other => other.Name == holder.Feeds.ElementAtOrDefault(0));

    IEnumerable<ContentProblem> Room(HolderPlan holder)
    {
        if (DefinitionOf(holder) is not { } definition || holder.Is<Source>())
            yield break;
        var most = definition.Rows.Max(row => row.Slots);
        var room = holders.Where(other => other.Id == holder.Id).Sum(Capacity);
        if (Capacity(holder) is not null && room < most)
            yield return Problem(holder.Id, $"an upgrade gives {most}, but there are slots or markers for {room}");
    }

    IEnumerable<ContentProblem> Pictures(HolderPlan holder) =>
        restaurant
            .PicturesOf(holder)
            .Where(art => content.Art.Find(art) is null)
            .Select(art => Problem(holder.Name, $"there is no picture \"{art}\""));
}
