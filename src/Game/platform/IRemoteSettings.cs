namespace Brindlow.Game;

public interface IRemoteSettings
{
    /// <summary>Answers whether fresh values arrived, on any thread.</summary>
    void Fetch(TimeSpan cacheLifetime, Action<bool> answer);

    /// <summary>Makes the fetched values the ones that <see cref="GetValue"/> reads. Answers on the main thread.</summary>
    void Activate(Action done);

    /// <summary>Empty for a key that the service does not have.</summary>
    string GetValue(string key);
}
