namespace Dustbowl.Content.Levels;

/// <summary>What lies between one track sample and the next.</summary>
internal enum TrackStretch
{
    Road,
    /// <summary>The kicker up to a jump's lip.</summary>
    Kicker,
    /// <summary>Nothing: the air over a jump's gap.</summary>
    Gap,
    /// <summary>The landing ramp after a gap.</summary>
    Landing,
}
