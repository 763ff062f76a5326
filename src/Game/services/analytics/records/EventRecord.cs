using System.Reflection;

namespace Brindlow.Game;

/// <summary>
/// An analytics event. Its properties are its parameters, in order; those left unset are not sent.
/// <code>new Feature_GEM { type = Flow._in, value = 20, placement = "shop" }.Log();</code>
/// </summary>
public abstract record EventRecord(string eventName)
{
    const string Unset = "NONE";

    public void Log() => Tracker.LogEvent(this);

    public IEnumerable<EventParameter> Parameters() =>
        from property in GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        orderby property.MetadataToken
        let text = TextOf(property.GetValue(this))
        where text is not (null or Unset)
        select new EventParameter(property.Name, text);

    static string? TextOf(object? value) =>
        value switch
        {
            bool yes => yes ? "_yes" : "_no",
            EventValue given => given.Text,
            _ => value?.ToString(),
        };
}

/// <summary>Whether something was gained or spent.</summary>
public enum Flow
{
    NONE,
    _in,
    _out,
}

/// <summary>Where in a visit to a screen an event lies.</summary>
public enum Phase
{
    NONE,
    _start,
    _action,
    _end,
}
