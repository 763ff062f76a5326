namespace Brindlow.Game;

/// <summary>A screen whose tabs each open a page of their own.</summary>
public interface ITabbed
{
    /// <summary>The names of its tab buttons.</summary>
    IReadOnlyList<string> TabNames { get; }

    /// <summary>Whether the tab of this name opens its page yet; one still locked shows its lock instead.</summary>
    bool CanOpen(string tab) => true;

    /// <summary>Whether the page of the tab of this name is the one shown.</summary>
    bool ShowsPageOf(string tab);
}
