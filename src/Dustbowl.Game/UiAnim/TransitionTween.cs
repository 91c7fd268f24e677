using Dustbowl.Engine;

namespace Dustbowl.Game.UiAnim;

/// <summary>One camera shot of a cut-scene: where the camera starts, where it glides to, and how long that takes.</summary>
public sealed class TransitionTween
{
    public Transform? startingTransform;
    public Transform? endingTransform;
    public float tweenDuration = 3f;
}
