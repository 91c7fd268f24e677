namespace Dustbowl.Content.Levels;

/// <summary>
/// A jump or a hazard of an off-road track, placed at a fraction <see cref="At"/> of the lap (0 is the
/// finish line). The builder moves it on to the next straight long enough to take it at speed.
/// </summary>
/// <param name="Size">A tabletop's or ravine kicker's height in metres; unused for a lake.</param>
/// <param name="Length">A tabletop's flat top, a ravine's gap or a lake's shore, in metres.</param>
/// <param name="Side">The lake's side: -1 left, 1 right, 0 the outside of the loop.</param>
internal readonly record struct OffRoadFeature(OffRoadFeatureKind Kind, float At, float Size, float Length, int Side = 0)
{
    public static OffRoadFeature Table(float at, float height, float top) => new(OffRoadFeatureKind.Tabletop, at, height, top);

    public static OffRoadFeature Ravine(float at, float gap, float kick = 1f) => new(OffRoadFeatureKind.Ravine, at, kick, gap);

    public static OffRoadFeature Lake(float at, float length, int side = 0) => new(OffRoadFeatureKind.Lake, at, 0f, length, side);
}
