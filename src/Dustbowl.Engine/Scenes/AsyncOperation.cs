namespace Dustbowl.Engine;

/// <summary>
/// A scene being built in the background. progress runs 0..0.9 while building, sits at 0.9 while
/// allowSceneActivation is false, and reaches 1 with isDone once the scene is active.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once, on the frame the scene becomes active.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
