using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>Builds a sound manager's channels: child objects in channel order, one 2D audio source each.</summary>
internal static class SoundChannels
{
    public static AudioSource Add(Transform manager, string name, bool loop = false)
    {
        var child = new GameObject(name);
        child.transform.SetParent(manager, false);
        AudioSource source = child.AddComponent<AudioSource>();
        // Nothing sounds until a manager operation asks for it.
        source.playOnAwake = false;
        source.loop = loop;
        source.spatialBlend = 0f;
        return source;
    }
}
