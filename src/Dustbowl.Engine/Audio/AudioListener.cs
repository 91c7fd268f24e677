namespace Dustbowl.Engine;

/// <summary>
/// The ears of the scene, usually on the camera. Sound is heard while at least one listener is enabled
/// on an active object; 3D sources are placed relative to the first one. <see cref="volume"/> and
/// <see cref="pause"/> act on everything.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Overall volume 0..1 of the running engine.</summary>
    public static float volume
    {
        get => Runtime.Require().Audio.ListenerVolume;
        set => Runtime.Require().Audio.ListenerVolume = value;
    }

    /// <summary>Holds every sound where it is (positions stop moving) until cleared.</summary>
    public static bool pause
    {
        get => Runtime.Require().Audio.ListenerPaused;
        set => Runtime.Require().Audio.ListenerPaused = value;
    }

    protected override void OnEnable() => Runtime.Require().Audio.Listeners.Add(this);

    protected override void OnDisable() => Runtime.Current?.Audio.Listeners.Remove(this);
}
