using Dustbowl.Engine;

namespace Dustbowl.Game.Arena;

/// <summary>
/// Carries the head-up display's timed sequences on an object of its own, so hiding the display (the garage
/// cut-scene does) does not stop a count-up, a respawn or a pending bonus.
/// </summary>
public sealed class HudSequenceRunner : Behaviour
{
}
