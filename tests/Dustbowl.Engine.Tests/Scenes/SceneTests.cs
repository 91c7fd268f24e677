/*
 * Drives scene loading through a HeadlessHost and checks what survives a change of scene, how a
 * background load advances, and what a failed load leaves behind. Registry supplies the scenes for
 * most tests: Menu and Broken are built in one call, Level by an iterator that yields after each
 * piece. Background loads move forward as the host steps, so tests step before they read progress
 * or activation. Manager.Instance is static and outlives a host, which is why the survivor test
 * clears it first.
 */
using System.Collections;
using Xunit;

namespace Dustbowl.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>A long-lived manager: the first instance survives scene changes, a later copy removes itself.</summary>
    private sealed class Manager : Behaviour
    {
        public static Manager? Instance;
        public int Counter;
        protected override void Awake()
        {
            // A second manager must leave before the lines below, or it would replace Instance and
            // the survivor's Counter would be lost to callers. The first one to wake finds
            // Instance null and falls through to claim it.
            if (Instance.Alive() && Instance != this)
            {
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// Set from Start, so a true value proves that the object went live and was not merely
        /// constructed.
        /// </summary>
        public bool Started;
        protected override void Start() => Started = true;
    }

    private static SceneRegistry Registry(int asyncSteps = 5)
    {
        var r = new SceneRegistry();
        r.Register("Menu", () =>
        {
            new GameObject("MenuRoot").AddComponent<Starter>();
            new GameObject("SoundManager").AddComponent<Manager>();
        });
        // The same number sets how many pieces Build makes and the step count registered for the
        // scene, keeping the two in agreement.
        r.Register("Level", () => Build(asyncSteps), asyncSteps);
        r.Register("Broken", () => throw new InvalidOperationException("bad scene"));
        return r;
    }

    /// <summary>
    /// Nothing here runs until the iterator is advanced. Each advance makes one piece, so five
    /// steps take five advances, and a sixth finds the end.
    /// </summary>
    private static IEnumerable Build(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            new GameObject("Piece" + i).AddComponent<Starter>();
            yield return null;
        }
    }

    [Fact]
    public void Survivors_keep_their_state_and_no_duplicate_is_made()
    {
        Manager.Instance = null;
        using var host = new HeadlessHost(Registry());
        host.LoadScene("Menu");
        var first = Manager.Instance!;
        first.Counter = 7;
        Assert.True(GameObject.Find("MenuRoot")!.GetComponent<Starter>()!.Started);

        host.LoadScene("Level");
        Assert.Null(GameObject.Find("MenuRoot"));
        // Building Menu again creates a second SoundManager, which destroys itself in Awake. The
        // step afterwards lets that removal finish before the managers are counted.
        host.LoadScene("Menu");
        host.Step();
        Assert.Same(first, Manager.Instance);
        Assert.Equal(7, first.Counter);
        Assert.Single(EngineObject.FindObjectsOfType<Manager>());
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Async_load_holds_at_point_nine_until_activation_is_allowed()
    {
        using var host = new HeadlessHost(Registry(asyncSteps: 5));
        host.LoadScene("Menu");
        AsyncOperation op = SceneManager.LoadSceneAsync("Level");
        // Cleared before the first step, so the load has no chance to activate. Twelve steps are
        // then more than the five pieces need, which leaves progress resting at its holding value.
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            seen.Add(op.progress);
        }
        Assert.Equal(seen.OrderBy(p => p), seen); // never goes backwards
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("MenuRoot"));   // the old scene keeps running meanwhile
        Assert.Null(GameObject.Find("Piece0"));        // built pieces are not live yet

        op.allowSceneActivation = true;
        // One step is enough because the pieces are already built; activation, their Start calls
        // and the removal of the old scene all have to happen within it.
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.True(GameObject.Find("Piece4")!.GetComponent<Starter>()!.Started);
        Assert.Null(GameObject.Find("MenuRoot"));
    }

    [Fact]
    public void Async_progress_climbs_while_building()
    {
        using var host = new HeadlessHost(Registry(asyncSteps: 5));
        AsyncOperation op = SceneManager.LoadSceneAsync("Level");
        host.Step();
        float early = op.progress;
        host.Step(2);
        // The range excludes both 0 and the 0.9 hold, so one step must have done part of the work
        // but not all of it.
        Assert.InRange(early, 0.01f, 0.89f);
        Assert.True(op.progress > early, $"progress {op.progress} after {early}");
        host.StepUntil(() => op.isDone, 20);
        Assert.True(op.isDone);
    }

    [Fact]
    public void Broken_or_unknown_scenes_leave_the_current_scene_running()
    {
        using var host = new HeadlessHost(Registry());
        host.LoadScene("Menu");
        host.LoadScene("Broken");
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        // The builder's exception ends up in the log as an error instead of reaching the caller of
        // LoadScene.
        Assert.True(host.Log.Contains("bad scene", LogLevel.Error));
        SceneManager.LoadScene("Nowhere");
        var op = SceneManager.LoadSceneAsync("Nowhere");
        host.Step(3);
        // Code that waits on isDone would otherwise wait forever for a scene that does not exist.
        Assert.True(op.isDone && op.failed, "a load that cannot start must end, marked failed");
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("MenuRoot"));
    }

    [Fact]
    public void Background_loads_that_break_or_are_replaced_end_as_failed()
    {
        var r = Registry(asyncSteps: 5);
        r.Register("BreaksLate", BreaksOnThirdStep);
        using var host = new HeadlessHost(r);
        host.LoadScene("Menu");

        AsyncOperation broken = SceneManager.LoadSceneAsync("BreaksLate");
        Assert.True(host.StepUntil(() => broken.isDone, 20));
        Assert.True(broken.failed);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);

        AsyncOperation first = SceneManager.LoadSceneAsync("Level");
        host.Step();
        AsyncOperation second = SceneManager.LoadSceneAsync("Level");
        // No step runs between the second request and this check, so the replaced load must be
        // ended during the call itself. Both requests name Level, which shows that a repeat starts
        // a new load instead of joining the first.
        Assert.True(first.isDone && first.failed, $"done {first.isDone}, failed {first.failed}");
        Assert.True(host.StepUntil(() => second.isDone, 20));
        Assert.False(second.failed);
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The exception comes on the third advance, after two objects have been made, so the load
    /// fails with a half-built scene in hand.
    /// </summary>
    private static System.Collections.IEnumerable BreaksOnThirdStep()
    {
        new GameObject("part 1");
        yield return null;
        new GameObject("part 2");
        yield return null;
        throw new InvalidOperationException("broken level");
    }

    [Fact]
    public void Each_scene_keeps_the_look_its_builder_gave_it()
    {
        var r = new SceneRegistry();
        r.Register("Night", () =>
        {
            RenderSettings.current.skybox = SkyMaterial.Night();
            RenderSettings.current.fog = true;
            new GameObject("lamp");
        });
        // Plain sets no look of its own, so it must get the defaults, Day without fog; settings
        // leaking from Night would show up in the last two assertions.
        r.Register("Plain", () => new GameObject("x"));
        using var host = new HeadlessHost(r);
        host.LoadScene("Night");
        Assert.Equal("Night", RenderSettings.current.skybox!.name);
        Assert.True(RenderSettings.current.fog);

        var op = SceneManager.LoadSceneAsync("Plain");
        host.StepUntil(() => op.isDone, 10);
        Assert.Equal("Day", RenderSettings.current.skybox.name);
        Assert.False(RenderSettings.current.fog);
    }
}
