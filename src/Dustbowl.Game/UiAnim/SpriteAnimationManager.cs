using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// An endless flip-book on the object's image: the next picture after each frame's length of game
/// time × <see cref="timeDelay"/>, counted in real time, so it runs at about one picture every one
/// or two frames, tied to the frame rate.
/// </summary>
public sealed class SpriteAnimationManager : Behaviour
{
    public Sprite[] sprites = Array.Empty<Sprite>();
    public float timeDelay = 1.15f;
    public Image? targetImage;

    private readonly WaitForSecondsRealtime _wait = new(0f);

    protected override void OnEnable()
    {
        targetImage = GetComponent<Image>();
        StartCoroutine(Play());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Play()
    {
        if (sprites == null || sprites.Length == 0) yield break;
        if (targetImage == null)
        {
            Debug.LogWarning($"SpriteAnimationManager on '{name}' has no image to show its pictures on.");
            yield break;
        }
        int i = 0;
        while (true)
        {
            targetImage.sprite = sprites[i % sprites.Length];
            i = (i + 1) % sprites.Length;
            _wait.waitTime = Time.deltaTime * timeDelay;
            yield return _wait;
            if (targetImage == null || targetImage.destroyed || sprites.Length == 0) yield break;
        }
    }
}
