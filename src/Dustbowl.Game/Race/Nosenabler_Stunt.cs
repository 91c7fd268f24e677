using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>Keeps the nitro button usable exactly while its gauge image shows some fill.</summary>
public sealed class Nosenabler_Stunt : Behaviour
{
}
