namespace Brindlow.Dev;

/// <summary>Prints frame after frame its number and a digest of the store as it left it, starting with the store as read.</summary>
sealed class FrameDigests
{
    readonly Store store;
    readonly TextWriter output;
    Dictionary<string, object> digested = [];
    string digest = "";
    int frame;

    public FrameDigests(Store store, TextWriter output)
    {
        this.store = store;
        this.output = output;
        Print();
    }

    public void Print()
    {
        // Most frames change nothing, and comparing costs far less than a digest.
        if (frame == 0 || !IsAsDigested())
        {
            digested = new(store.Values);
            digest = StoreDigest.Of(store);
        }
        output.WriteLine($"frame {frame++} {digest}");
    }

    bool IsAsDigested() =>
        digested.Count == store.Values.Count
        && store.Values.All(pair => digested.TryGetValue(pair.Key, out var value) && value.Equals(pair.Value));
}
