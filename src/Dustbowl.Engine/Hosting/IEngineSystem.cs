namespace Dustbowl.Engine;

/// <summary>
/// A kit that rides the frame loop (physics, tweens, UI, audio). Each hook has an empty default, so
/// a system implements only the moments it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Systems run their hooks in ascending order (ties in the order they were added).</summary>
    int Order => 0;

    /// <summary>Once per physics step, after every FixedUpdate (the physics step and its callbacks).</summary>
    void FixedStep(float dt) { }

    /// <summary>After Update and the coroutines, before LateUpdate (tweens).</summary>
    void AfterCoroutines() { }

    /// <summary>After LateUpdate, before drawing (layout, audio).</summary>
    void BeforeRender() { }

    /// <summary>The old scene's objects are gone.</summary>
    void SceneUnloaded(Scene scene) { }

    /// <summary>The runtime is shutting down.</summary>
    void Shutdown() { }
}
