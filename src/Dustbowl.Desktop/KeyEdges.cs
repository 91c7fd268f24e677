namespace Dustbowl.Desktop;

/// <summary>
/// A key's press and release since the last frame, from what raylib keeps of one event poll: whether the key
/// was held at the last frame, whether it is held now, and whether it is in the poll's queue of pressed keys.
/// </summary>
internal static class KeyEdges
{
    public static void From(bool wasHeld, bool held, bool queued, out bool pressed, out bool released)
    {
        pressed = queued || (held && !wasHeld);
        // A queued press of a key not held now, or of one already held at the last frame, came with a release.
        released = (wasHeld && !held) || (queued && (!held || wasHeld));
    }
}
