namespace Dustbowl.Engine;

/// <summary>How a filled image reveals itself; each method has its own origin enum.</summary>
public enum FillMethod
{
    /// <summary>Origin: <see cref="OriginHorizontal"/>.</summary>
    Horizontal,
    /// <summary>Origin: <see cref="OriginVertical"/>.</summary>
    Vertical,
    /// <summary>A quarter turn about a corner. Origin: <see cref="Origin90"/>.</summary>
    Radial90,
    /// <summary>A half turn about the middle of an edge. Origin: <see cref="Origin180"/>.</summary>
    Radial180,
    /// <summary>A full turn about the centre. Origin: <see cref="Origin360"/>.</summary>
    Radial360,
}
