namespace Brindlow.Dev;

/// <summary>
/// The wheel's plan of jackpots once the walk is over: a wait for more spins than any plan draws holds every jackpot
/// back for good, as a level past the wheel's does, which its table holds it to.
/// </summary>
public static class WheelPlan
{
    public static IEnumerable<string> FaultsOf(Store store)
    {
        var wheel = AfterTheWalk.Parse(store.Values.GetValueOrDefault(StoreKey.Wheel));
        var wait = IndexedTables.IntIn(wheel, nameof(DataEventGameSpin.nextTimeCanJackpot));
        var longest = DataEventGameSpin.LongestWait;
        if (wait < 0 || wait > longest)
            yield return $"\"{StoreKey.Wheel}\" plans its jackpot after {wait} spins, where a plan waits {longest} at most, after the walk";
    }
}
