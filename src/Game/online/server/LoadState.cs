/*
 * Names the stages of a load; an unset field starts as NotAsked, the zero value.
 */
namespace Brindlow.Game;

public enum LoadState
{
    NotAsked,
    Loading,
    Failed,
    Loaded,
}
