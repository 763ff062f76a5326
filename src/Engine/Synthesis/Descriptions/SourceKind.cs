/*
 * A layer that gives no source gets Tone, the zero value.
 */
namespace Brindlow.Engine.Synthesis;

enum SourceKind
{
    Tone,
    Pluck,
    Noise,
}
