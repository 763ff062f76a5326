namespace Brindlow.Dev;

/// <summary>The pictures of one feature.</summary>
public interface IGalleryPage
{
    /// <summary>The folder of src/Game whose screens these are.</summary>
    string Folder { get; }

    IEnumerable<Shot> Shots();
}

/// <param name="Stage">Brings a game that is not launched yet to the moment of the picture.</param>
public sealed record Shot(string Name, Action<TestGame> Stage);
