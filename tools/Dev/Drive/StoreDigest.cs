using System.Security.Cryptography;
using System.Text;

namespace Brindlow.Dev;

/// <summary>A short text that tells one store's contents from another's, whatever the order of its keys.</summary>
public static class StoreDigest
{
    public static string Of(Store store)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (key, value) in store.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            hash.AppendData(
                Encoding.UTF8.GetBytes(FormattableString.Invariant($"{key}\0{value.GetType().Name}\0{value}\n"))
            );
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 12);
    }
}
