/*
 * Tests OnDisablePosition, which plays a prop's clips and lets its body settle when the module
 * around it is shown, and puts the prop back when the module is hidden. Module builds the props
 * under an inactive parent, and a test then switches that parent on and off and steps the host
 * between. Results are read from the audio sources the prop makes for itself, from isKinematic and
 * from the local position. Clip lengths and step times are chosen together, so changing one means
 * checking the other.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class OnDisablePositionTests : IDisposable
{
    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Silent mono at 8000 samples a second: 0.5 s is 4000 samples. Only the length matters to the
    /// tests.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    /// <summary>A module holding <paramref name="props"/> props side by side, built hidden so they start when it shows.</summary>
    private static (GameObject module, OnDisablePosition[] props) Module(int props, bool bodies, params AudioClip[] clips)
    {
        var module = new GameObject("Module");
        module.SetActive(false);
        var made = new OnDisablePosition[props];
        for (int i = 0; i < props; i++)
        {
            var prop = new GameObject($"Barrel{i}");
            prop.transform.SetParent(module.transform, false);
            // Local to the module, 3 apart. The prop at index 0 is the first child, which the
            // settling rule treats differently.
            prop.transform.localPosition = new Vector3(i * 3f, 0.5f, 0f);
            // Bodies start kinematic, so a body found free later was freed by the prop's own code.
            if (bodies) prop.AddComponent<Rigidbody>().isKinematic = true;
            made[i] = prop.AddComponent<OnDisablePosition>();
            // The clips can be given after the component is added because the inactive module
            // keeps it from starting until a test shows it.
            made[i].audioClips = clips;
        }
        return (module, made);
    }

    /// <summary>
    /// The tests read the sources by position: index 0 belongs to the first clip and index 1 to the
    /// second.
    /// </summary>
    private static AudioSource[] Sources(OnDisablePosition prop) => prop.gameObject.GetComponents<AudioSource>();

    [Fact]
    public void One_clip_plays_once_without_looping()
    {
        (GameObject module, OnDisablePosition[] props) = Module(1, bodies: false, Clip("creak", 0.5f));
        module.SetActive(true);
        Host.Step();

        AudioSource source = Assert.Single(Sources(props[0]));
        Assert.True(source.isPlaying);
        Assert.False(source.loop);
        Assert.False(source.playOnAwake);
    }

    [Fact]
    public void With_two_clips_the_second_starts_after_the_first_in_real_time_and_loops()
    {
        (GameObject module, OnDisablePosition[] props) = Module(1, bodies: false, Clip("start", 0.5f), Clip("hum", 0.3f));
        module.SetActive(true);
        Time.timeScale = 0.2f; // the chain waits on real time, whatever the game clock does
        Host.Step();

        AudioSource[] sources = Sources(props[0]);
        Assert.Equal(new[] { "start", "hum" }, sources.Select(s => s.clip!.name));
        Assert.Equal(new[] { false, true }, sources.Select(s => s.loop));
        Assert.True(sources[0].isPlaying);
        Assert.False(sources[1].isPlaying);

        Host.StepSeconds(0.4);
        Assert.False(sources[1].isPlaying);
        // About 0.6 s of real time in all, past the 0.5 s clip. At a time scale of 0.2 the game
        // clock has moved only 0.12 s, so a wait on game time would still be silent here.
        Host.StepSeconds(0.2);
        Assert.True(sources[1].isPlaying);
        // Ten times the length of the 0.3 s clip, so only looping can keep it playing.
        Host.StepSeconds(3);
        Assert.True(sources[1].isPlaying);
    }

    [Fact]
    public void Only_props_after_the_first_child_settle_for_three_seconds_of_real_time()
    {
        (GameObject module, OnDisablePosition[] props) = Module(3, bodies: true);
        module.SetActive(true);
        // At half speed the checks at 2.9 s and 3.1 s fall at about 1.45 s and 1.55 s of game
        // time, so a wait of three game seconds would fail the last one.
        Time.timeScale = 0.5f;
        Host.Step();
        Rigidbody[] bodies = props.Select(p => p.GetComponent<Rigidbody>()!).ToArray();

        // The first child keeps its kinematic body throughout, the others are freed as soon as
        // they start.
        Assert.Equal(new[] { true, false, false }, bodies.Select(b => b.isKinematic));
        Host.StepSeconds(2.9);
        Assert.Equal(new[] { true, false, false }, bodies.Select(b => b.isKinematic));
        Host.StepSeconds(0.2);
        Assert.Equal(new[] { true, true, true }, bodies.Select(b => b.isKinematic));
    }

    [Fact]
    public void Hiding_puts_the_prop_back_and_silences_its_sounds_and_showing_again_plays_them_from_the_start()
    {
        (GameObject module, OnDisablePosition[] props) = Module(2, bodies: true, Clip("start", 0.5f), Clip("hum", 0.3f));
        // The second prop, because the first child does not settle and would leave the body check
        // below without meaning.
        OnDisablePosition prop = props[1];
        Vector3 start = prop.transform.localPosition;
        module.SetActive(true);
        // It falls while it settles, and gets knocked about.
        Host.StepSeconds(1);
        AudioSource[] first = Sources(prop);
        Assert.True(first[1].isPlaying);
        prop.transform.localPosition += new Vector3(1f, -0.4f, 2f);
        prop.transform.localRotation = Rotation.Euler(0f, 0f, 80f);

        module.SetActive(false);
        Host.Step();
        Assert.Equal(start, prop.transform.localPosition);
        Assert.NotEqual(Quaternion.Identity, prop.transform.localRotation); // the turn is not reset
        Assert.All(Sources(prop), s => Assert.False(s.isPlaying || s.enabled, "a hidden prop's sound is still on"));
        // Hidden after about 1 s of the 3 s settling time, so the body is still free: hiding does
        // not make it kinematic.
        Assert.False(prop.GetComponent<Rigidbody>()!.isKinematic);

        // Shown again: the same two sources (nothing made afresh), the chain from its first clip.
        module.SetActive(true);
        Host.Step();
        AudioSource[] again = Sources(prop);
        Assert.Equal(first, again);
        Assert.True(again[0].isPlaying && again[0].enabled);
        // The second clip was playing when the module was hidden, so its silence shows that the
        // chain began again and did not resume.
        Assert.False(again[1].isPlaying);
        Host.StepSeconds(0.6);
        Assert.True(again[1].isPlaying);
    }

    [Fact]
    public void Showing_and_hiding_a_prop_again_and_again_allocates_nothing()
    {
        (GameObject module, OnDisablePosition[] props) = Module(3, bodies: true, Clip("start", 0.2f), Clip("hum", 0.3f));
        // Three rounds before the measurement take the one-time costs, such as making the audio
        // sources on the first show.
        for (int warm = 0; warm < 3; warm++)
        {
            module.SetActive(true);
            // Longer than the 0.2 s first clip, so the second one starts, but shorter than the 3 s
            // of settling, so each hide cuts the settling short.
            Host.StepSeconds(0.5);
            module.SetActive(false);
            Host.Step();
        }
        // The counter covers everything on this thread, so the host's own stepping must not
        // allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            module.SetActive(true);
            Host.StepSeconds(0.5);
            module.SetActive(false);
            Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, Sources(props[0]).Length);
    }

    [Fact]
    public void Without_a_rigid_body_or_clips_the_prop_still_goes_back_to_its_place()
    {
        (GameObject module, OnDisablePosition[] props) = Module(2, bodies: false);
        module.SetActive(true);
        // Past the three seconds of settling, so that wait has also run its course on a prop with
        // no body.
        Host.StepSeconds(4);
        Vector3 start = props[1].transform.localPosition;
        props[1].transform.localPosition = new Vector3(9f, 9f, 9f);
        module.SetActive(false);
        Host.Step();

        Assert.Equal(start, props[1].transform.localPosition);
        Assert.Empty(Sources(props[1]));
    }
}
