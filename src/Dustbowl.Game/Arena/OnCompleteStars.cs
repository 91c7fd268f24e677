using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.Arena;

/// <summary>
/// A result screen's star row: the first frame it is shown it lets the game clock run, then reveals
/// <see cref="starcount"/> stars one after another on real time (0.15, 0.20, 0.25 s … after the screen) and stops
/// the game clock behind the screen. Anything waiting on game time waits until someone raises the clock again.
/// </summary>
public sealed class OnCompleteStars : Behaviour
{
    public const float FrozenTimeScale = 0.0000001f;
    public const float FirstDelay = 0.1f;
    public const float StarInterval = 0.05f;

    /// <summary>How many stars to reveal.</summary>
    public int starcount;
    /// <summary>The star objects in reveal order, hidden at first.</summary>
    public GameObject?[] stars = Array.Empty<GameObject?>();

    protected override void Start()
    {
        if (starcount > stars.Length)
            Debug.LogWarning($"OnCompleteStars on '{name}' has {stars.Length} stars for a count of {starcount}; it reveals those it has.");
        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        Time.timeScale = 1f;
        // Each moment is counted from the screen's first frame, so slow frames do not push the later stars back.
        double shown = Time.realtimeSinceStartupAsDouble;
        double due = shown + FirstDelay;
        while (Time.realtimeSinceStartupAsDouble < due) yield return null;

        int count = Math.Min(starcount, stars.Length);
        for (int i = 0; i < count; i++)
        {
            due = shown + FirstDelay + StarInterval * (i + 1);
            while (Time.realtimeSinceStartupAsDouble < due) yield return null;
            GameObject? star = stars[i];
            if (star.Alive()) star.SetActive(true);
        }
        Time.timeScale = FrozenTimeScale;
    }
}
