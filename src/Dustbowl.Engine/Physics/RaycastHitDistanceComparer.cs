/*
 * Sorts RaycastAll's hits by distance through one shared instance, so sorting creates no comparer.
 */
namespace Dustbowl.Engine;

/// <summary>Nearest hit first.</summary>
internal sealed class RaycastHitDistanceComparer : IComparer<RaycastHit>
{
    public static readonly RaycastHitDistanceComparer Instance = new();

    public int Compare(RaycastHit x, RaycastHit y) => x.distance.CompareTo(y.distance);
}
