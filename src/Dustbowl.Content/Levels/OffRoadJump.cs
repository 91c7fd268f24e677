namespace Dustbowl.Content.Levels;

/// <summary>A jump as laid on the lap: where its kicker starts, its lip, the gap (empty for a tabletop) and where it settles.</summary>
internal readonly record struct OffRoadJump(OffRoadFeatureKind Kind, float KickerStart, float Lip, float GapEnd, float End, float Kick)
{
    public bool Gap => Kind == OffRoadFeatureKind.Ravine;
}
