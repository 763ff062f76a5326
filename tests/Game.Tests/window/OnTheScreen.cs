namespace Brindlow.Game.Tests;

/// <summary>
/// Tests that open windows on the one screen take turns, so that a search for the game's window by its title never
/// finds another test's window, which may close before the mouse reaches it.
/// </summary>
[CollectionDefinition(nameof(OnTheScreen))]
public sealed class OnTheScreen;
