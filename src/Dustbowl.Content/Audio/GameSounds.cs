using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// Every sound and tune of the game, synthesised at start (44.1 kHz). Loops: the engine (about 2 s,
/// 80 firings; follow the revs with pitch), the crowd (6 s, stereo) and the three music tracks (stereo):
/// menu 90 BPM × 4 bars (10.7 s), arena 140 BPM × 8 bars (13.7 s), race 126 BPM × 8 bars (15.2 s). One-shots
/// are 0.06 s (click) to 2.6 s (jingles). The same build always gives the same samples.
/// </summary>
public sealed class GameSounds
{
    private GameSounds() { }

    public AudioClip EngineLoop { get; private set; } = null!;
    public AudioClip ButtonClick { get; private set; } = null!;
    public AudioClip Coin { get; private set; } = null!;
    public AudioClip Whoosh { get; private set; } = null!;
    public AudioClip BoxBreak { get; private set; } = null!;
    public AudioClip Explosion { get; private set; } = null!;
    public AudioClip Boost { get; private set; } = null!;
    public AudioClip PowerUp { get; private set; } = null!;
    public AudioClip Unlock { get; private set; } = null!;
    public AudioClip LevelComplete { get; private set; } = null!;
    public AudioClip LevelFail { get; private set; } = null!;
    public AudioClip CountdownBeep { get; private set; } = null!;
    public AudioClip CountdownGo { get; private set; } = null!;
    /// <summary>The off-road race's start: "3, 2, 1" and go in one clip.</summary>
    public AudioClip CountdownRace { get; private set; } = null!;
    public AudioClip CrowdLoop { get; private set; } = null!;
    public AudioClip MenuMusic { get; private set; } = null!;
    public AudioClip ArenaMusic { get; private set; } = null!;
    public AudioClip RaceMusic { get; private set; } = null!;

    /// <summary>The clips meant to be played with loop on.</summary>
    public IReadOnlyList<AudioClip> Loops => new[] { EngineLoop, CrowdLoop, MenuMusic, ArenaMusic, RaceMusic };

    public IReadOnlyList<AudioClip> All => new[]
    {
        EngineLoop, ButtonClick, Coin, Whoosh, BoxBreak, Explosion, Boost, PowerUp, Unlock,
        LevelComplete, LevelFail, CountdownBeep, CountdownGo, CountdownRace, CrowdLoop, MenuMusic, ArenaMusic, RaceMusic,
    };

    /// <summary>Makes every clip. Each is independent of the others, so by default they are made side by side.</summary>
    public static GameSounds Build(bool parallel = true)
    {
        var s = new GameSounds();
        // Longest first, so the side-by-side build ends with the short ones.
        Action[] jobs =
        {
            () => s.RaceMusic = RaceTheme.Build(),
            () => s.ArenaMusic = ArenaTheme.Build(),
            () => s.MenuMusic = MenuTheme.Build(),
            () => s.CrowdLoop = Audio.CrowdLoop.Build(),
            () => s.EngineLoop = Audio.EngineLoop.Build(),
            () => s.LevelComplete = Jingles.LevelComplete(),
            () => s.LevelFail = Jingles.LevelFail(),
            () => s.Explosion = Audio.Explosion.Build(),
            () => s.Boost = Audio.Boost.Build(),
            () => s.BoxBreak = Audio.BoxBreak.Build(),
            () => s.Whoosh = Audio.Whoosh.Build(),
            () => s.PowerUp = Chimes.PowerUp(),
            () => s.Unlock = Chimes.Unlock(),
            () => s.Coin = UiSounds.Coin(),
            () => s.ButtonClick = UiSounds.Click(),
            () => s.CountdownBeep = Countdown.Beep(),
            () => s.CountdownGo = Countdown.Go(),
            () => s.CountdownRace = Countdown.Sequence(),
        };
        if (parallel) Parallel.Invoke(jobs);
        else
            foreach (Action job in jobs) job();
        return s;
    }
}
