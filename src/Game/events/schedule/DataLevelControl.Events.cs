/*
 * Gives each DataLevelControl its own event manager, created with it.
 */
namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public readonly EventGameplayManager eventGameplayManager = new();
}
