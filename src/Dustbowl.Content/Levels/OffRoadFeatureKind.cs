namespace Dustbowl.Content.Levels;

internal enum OffRoadFeatureKind
{
    /// <summary>A kicker up to a flat earth top and a ramp down: miss the top and you land on the ramp.</summary>
    Tabletop,
    /// <summary>A kicker over a trench with a landing ramp beyond: fall short and you are in the ravine.</summary>
    Ravine,
    /// <summary>Water beside the road on one side, with no fence between: run wide and you are in it.</summary>
    Lake,
}
