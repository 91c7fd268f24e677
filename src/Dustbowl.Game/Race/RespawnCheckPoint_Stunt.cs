using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>A reset zone: any vehicle entering it is put back at <see cref="CheckPointStart"/>.</summary>
public sealed class RespawnCheckPoint_Stunt : Behaviour
{
    public static RespawnCheckPoint_Stunt? gsh;
    public Transform? CheckPointStart;

    internal static void ResetStatics() => gsh = null;
}
