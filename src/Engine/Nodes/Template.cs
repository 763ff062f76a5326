namespace Brindlow.Engine;

/// <summary>How to make copies of a node. The name is the key under which a pool keeps them.</summary>
public sealed record Template<T>(string Name, Func<T> Build)
    where T : Node;

public static class Template
{
    /// <summary>A template for a class that has only one look, named after the class.</summary>
    public static Template<T> Of<T>()
        where T : Node, new() => new(typeof(T).Name, static () => new T());
}
