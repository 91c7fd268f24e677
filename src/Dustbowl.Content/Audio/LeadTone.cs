namespace Dustbowl.Content.Audio;

/// <summary>The shapes a lead voice can take.</summary>
internal enum LeadTone
{
    /// <summary>A sine with a touch of breath: the lonely whistle.</summary>
    Whistle,
    Square,
    Saw,
}
