using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// A one-shot flip-book (an unlock animation): shows its pictures on the object's image in order,
/// all of them within 0.4 s of game time, and stops on the last. The count of pictures shown is
/// kept, so activating the object again shows nothing new.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    private const float PlaySeconds = 0.4f;

    public Sprite[] sprites = Array.Empty<Sprite>();
    public int counter;

    protected override void OnEnable() => StartCoroutine(Play());

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Play()
    {
        Sprite[] pictures = sprites ?? Array.Empty<Sprite>();
        if (counter >= pictures.Length) yield break;
        Image? image = GetComponent<Image>();
        if (image == null)
        {
            Debug.LogWarning($"SpriteAnimation on '{name}' has no image to show its pictures on.");
            yield break;
        }
        var wait = new WaitForSeconds(PlaySeconds / pictures.Length);
        // Once every picture has been shown there is nothing left to change.
        while (counter < pictures.Length)
        {
            image.sprite = pictures[counter];
            counter++;
            if (counter < pictures.Length) yield return wait;
        }
    }
}
