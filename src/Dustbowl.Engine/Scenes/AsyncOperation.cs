namespace Dustbowl.Engine;

/// <summary>
/// A scene being built in the background. progress runs 0..0.9 while building, sits at 0.9 while
/// allowSceneActivation is false, and reaches 1 with isDone once the scene is active. A load that
/// cannot finish (an unknown scene, a builder that throws, a newer load taking its place) ends with
/// isDone and <see cref="failed"/>, so nobody waits on it for ever.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    /// <summary>The load ended without its scene becoming active.</summary>
    public bool failed { get; private set; }

    /// <summary>Raised once, on the frame the scene becomes active.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Fail()
    {
        if (isDone) return;
        failed = true;
        isDone = true;
        completed?.Invoke(this);
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
