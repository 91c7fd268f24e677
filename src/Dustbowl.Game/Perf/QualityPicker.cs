using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Perf;

/// <summary>
/// Chooses the graphics level for this computer while the game is played: when the median frame of a few seconds of
/// play stays over the frame budget, it steps the level down one (never below Low), keeps the choice in the profile
/// and, the first time it chooses, says so on screen. Loading, pauses and a scene's first seconds are not measured,
/// and neither a level fixed on the command line nor one the player picked in the settings is ever changed.
/// </summary>
public sealed class QualityPicker : Behaviour
{
    /// <summary>One frame at 60 a second, and the median frame time above which play counts as too slow.</summary>
    public const float FrameBudget = 1f / 60f;
    public const float SlowFrame = 0.020f;
    /// <summary>Seconds of play judged at a time.</summary>
    public const float Window = 3f;
    /// <summary>Seconds left unmeasured after a scene starts, a pause ends or the level changes.</summary>
    public const float SettleTime = 2f;
    /// <summary>A game clock slower than this is a pause or a freeze, not play.</summary>
    public const float PlayingTimeScale = 0.5f;
    public const float NoticeSeconds = 4f;
    public const float FadeSeconds = 1f;

    /// <summary>The line on the scene's canvas that tells the player; hidden until then.</summary>
    public Text? notice;
    /// <summary>The line's panel, when it has one: shown, hidden and faded as a whole.</summary>
    public CanvasGroup? noticeGroup;

    private int _count;
    private int _slowCount;
    private float _windowTime;
    private float _settle;
    private float _noticeLeft;
    private bool _playerChose;
    private int _level = -1;
    private Color _noticeColor = Color.white;

    /// <summary>The sentence shown the first time the game chooses a level for the player.</summary>
    public static string NoticeText(int level) =>
        "Graphics set to " + QualitySettings.Preset(level).Name + " for this computer; change it in Settings";

    protected override void Start()
    {
        _settle = SettleTime;
        _playerChose = GraphicsChoice.ChosenByPlayer();
        if (notice.Alive()) _noticeColor = notice.color;
        NoticeRoot()?.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        FadeNotice(dt);
        if (QualitySettings.lockedForRun || QualitySettings.restartPending || _playerChose) return;
        int level = QualitySettings.GetQualityLevel();
        if (level != _level)
        {
            // Changed here or in the settings: judge the new level's frames only, once they have settled.
            _level = level;
            _playerChose = GraphicsChoice.ChosenByPlayer();
            Restart(settle: true);
            return;
        }
        if (Time.timeScale < PlayingTimeScale)
        {
            Restart(settle: true);
            return;
        }
        if (_settle > 0f)
        {
            _settle -= dt;
            return;
        }

        _count++;
        if (dt > SlowFrame) _slowCount++;
        _windowTime += dt;
        if (_windowTime < Window) return;
        // The median frame is over the limit exactly when more than half the frames are.
        bool slow = _slowCount * 2 > _count;
        // After a change the renderer needs a moment before its frames show the new cost.
        Restart(settle: slow);
        if (slow) StepDown();
    }

    private void StepDown()
    {
        int level = QualitySettings.GetQualityLevel();
        if (level <= QualitySettings.Low) return;
        bool firstChoice = !GraphicsChoice.HasStored();
        int lower = level - 1;
        QualitySettings.SetQualityLevel(lower, applyExpensiveChanges: true);
        GraphicsChoice.Store(lower);
        Debug.Log("Frames too slow (median over " + (int)(SlowFrame * 1000f) + " ms): graphics set to " +
            QualitySettings.Preset(lower).Name);
        // Multisampling is fixed when the window opens: until the next start the frames still pay for it, so
        // measuring on would only push the level down further than this computer needs.
        if (UsesMultisampling(level) != UsesMultisampling(lower)) QualitySettings.restartPending = true;
        if (firstChoice) Tell(lower);
    }

    private static bool UsesMultisampling(int level) => QualitySettings.Preset(level).AntiAliasing == AntiAliasing.Msaa4x;

    private void Tell(int level)
    {
        if (!notice.Alive()) return;
        notice.text = NoticeText(level);
        _noticeLeft = NoticeSeconds + FadeSeconds;
        SetNoticeAlpha(1f);
        NoticeRoot()?.SetActive(true);
    }

    private void FadeNotice(float dt)
    {
        if (_noticeLeft <= 0f || !notice.Alive()) return;
        _noticeLeft -= dt;
        if (_noticeLeft <= 0f)
        {
            NoticeRoot()?.SetActive(false);
            return;
        }
        SetNoticeAlpha(Math.Clamp(_noticeLeft / FadeSeconds, 0f, 1f));
    }

    private GameObject? NoticeRoot() =>
        noticeGroup.Alive() ? noticeGroup.gameObject : notice.Alive() ? notice.gameObject : null;

    private void SetNoticeAlpha(float alpha)
    {
        if (noticeGroup.Alive())
        {
            noticeGroup.alpha = alpha;
            return;
        }
        if (!notice.Alive()) return;
        Color c = _noticeColor;
        c.a *= alpha;
        notice.color = c;
    }

    private void Restart(bool settle)
    {
        _count = 0;
        _slowCount = 0;
        _windowTime = 0f;
        if (settle) _settle = SettleTime;
    }
}
