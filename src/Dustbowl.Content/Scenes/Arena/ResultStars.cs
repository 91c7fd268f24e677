using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Tweening;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The completion screen's stars: as many light up as the level's rating (from the level time), popping in
/// one after another on real time; the others stay dark.
/// </summary>
public sealed class ResultStars : Behaviour
{
    public GamePlayHud? hud;
    public Image[] stars = Array.Empty<Image>();

    public static readonly Color Unearned = new(0.22f, 0.18f, 0.16f, 0.85f);

    /// <summary>How many stars are lit now.</summary>
    public int shown { get; private set; }

    protected override void OnEnable()
    {
        shown = hud.Alive() ? GamePlayHud.StarsFor(hud.timeDuration) : 0;
        for (int i = 0; i < stars.Length; i++)
        {
            Image star = stars[i];
            bool earned = i < shown;
            star.color = earned ? Color.white : Unearned;
            Tweens.Kill(star.transform);
            if (!earned) continue;
            star.transform.localScale = new Vector3(0.2f);
            star.transform.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(0.3f + 0.35f * i).SetUpdate(true);
        }
    }
}
