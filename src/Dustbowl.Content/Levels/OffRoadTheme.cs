using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>The colours of an off-road track's ground: the road, the verges and slopes, and the far hills.</summary>
internal readonly record struct OffRoadTheme(Color32 Road, Color32 Verge, Color32 Slope, Color32 Hills, Color32 Fence, float HillHeight);
