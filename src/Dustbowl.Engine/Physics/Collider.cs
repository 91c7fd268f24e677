namespace Dustbowl.Engine;

/// <summary>Base of collision shapes. The physics layer fills in the shapes and their bodies.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and does not push back.</summary>
    public bool isTrigger { get; set; }
}
