using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.Menus;

/// <summary>
/// Plays a clip into a raw image whenever it becomes active: straight away if the clip is ready,
/// otherwise after one short wait, ready or not (the player starts the picture once it can). The
/// picture stays hidden until the clip's first frame is on it: an empty raw image draws a plain
/// white box, and a texture still being prepared is black.
/// </summary>
public sealed class VideoPlayerHandler : Behaviour
{
    public const float PrepareWait = 0.2f;

    public RawImage? rawimage;
    public VideoPlayer? vp;

    protected override void OnEnable()
    {
        if (!vp.Alive())
        {
            Debug.LogWarning($"VideoPlayerHandler on '{name}' has no video player.");
            return;
        }
        vp.Prepare();
        if (vp.isPrepared)
        {
            ShowAndPlay();
            return;
        }
        if (rawimage.Alive()) rawimage.enabled = false;
        StartCoroutine(ShowAfterWait());
    }

    private IEnumerator ShowAfterWait()
    {
        yield return new WaitForSeconds(PrepareWait);
        ShowAndPlay();
        while (vp.Alive() && !HasPicture()) yield return null;
        if (rawimage.Alive()) rawimage.enabled = true;
    }

    private void ShowAndPlay()
    {
        if (!vp.Alive()) return;
        if (rawimage.Alive())
        {
            rawimage.texture = vp.texture;
            if (HasPicture()) rawimage.enabled = true;
        }
        vp.Play();
    }

    private bool HasPicture() => vp!.isPrepared && vp.frame >= 0;
}
