/*
 * Fixes the order and timing of the Behaviour callbacks: waking, enabling, starting, the frame
 * calls, disabling and destroying. Most of the tests attach a Recorder, which writes each callback
 * to a journal list as "id.callback", then step a HeadlessHost and compare the journal with the
 * expected sequence. Small behaviours cover the rest: they throw, spawn another behaviour, or look
 * at their children from inside a callback. Journals are often cleared halfway, so that only the
 * callbacks after that point are compared.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every callback it gets into a shared journal.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// While this is null, Note drops the entry instead of failing, so callbacks that come
        /// before the journal is set leave no trace.
        /// </summary>
        public List<string>? Journal;
        public string Id = "";
        private void Note(string what) => Journal?.Add($"{Id}.{what}");
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnGUI() => Note("OnGUI");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>
    /// On an active object Awake and OnEnable have already passed unrecorded when this returns. A
    /// test that wants to see them must add to an inactive object and activate it afterwards.
    /// </summary>
    private static Recorder Add(GameObject go, List<string> journal, string id)
    {
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Id = id;
        return r;
    }

    [Fact]
    public void First_frame_runs_the_callbacks_in_engine_order()
    {
        using var host = new HeadlessHost();
        host.Runtime.TimeState.fixedDeltaTime = 1f / 60f;
        var journal = new List<string>();
        // The journal is handed over after AddComponent, so the object starts inactive to let it see Awake.
        var go = new GameObject("a");
        go.SetActive(false);
        Add(go, journal, "a");
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);
        journal.Clear();
        // As a float, 1f / 60f is slightly larger than the double 1.0 / 60.0, so a frame of
        // exactly 1/60 s could fall just short of a fixed step. The extra microsecond makes sure
        // FixedUpdate runs in this frame.
        host.Step(1, 1.0 / 60.0 + 1e-6);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnGUI" }, journal);
    }

    [Fact]
    public void Deactivating_and_reactivating_a_parent_reaches_the_children_and_start_runs_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        Add(child, journal, "c");
        Assert.Empty(journal); // inactive parent: no Awake yet
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();

        // FixedUpdate and LateUpdate end in "Update" as well, so one suffix removes three frame
        // callbacks and leaves only the lifecycle ones.
        var lifecycle = journal.Where(s => !s.EndsWith("Update") && !s.EndsWith("OnGUI")).ToList();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.OnDisable", "c.OnEnable" }, lifecycle);
        // While inactive for a whole frame it got no Update.
        Assert.Equal(2, journal.Count(s => s == "c.Update"));
    }

    [Fact]
    public void Disabled_component_gets_no_frame_calls_but_its_object_stays_active()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = Add(go, journal, "a");
        host.Step();
        journal.Clear();
        r.enabled = false;
        // Three whole frames pass, yet the only entry is the OnDisable raised by clearing enabled.
        host.Step(3);
        Assert.Equal(new[] { "a.OnDisable" }, journal);
        Assert.True(go.activeInHierarchy);
        Assert.False(r.isActiveAndEnabled);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_and_destroys()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("victim");
        var child = new GameObject("child");
        child.transform.SetParent(go.transform);
        Add(go, journal, "v");
        Add(child, journal, "k");
        host.Step();
        journal.Clear();

        // This only schedules the destruction: the flag stays false and Find still returns the
        // object until the next step has run.
        EngineObject.Destroy(go);
        Assert.False(go.destroyed);
        Assert.Same(go, GameObject.Find("victim")); // still there for the rest of this frame
        host.Step();
        Assert.True(go.destroyed);
        Assert.True(child.destroyed);
        Assert.Null(GameObject.Find("victim"));
        Assert.Contains("v.OnDisable", journal);
        Assert.Contains("v.OnDestroy", journal);
        Assert.Contains("k.OnDestroy", journal);
        // Only the order of v's own two callbacks is fixed; where the child's fall between them is
        // left open.
        Assert.True(journal.IndexOf("v.OnDisable") < journal.IndexOf("v.OnDestroy"), $"journal: {string.Join(", ", journal)}");
        journal.Clear();
        // One more frame must stay silent: no second OnDestroy and no late frame call from either
        // object.
        host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroy_with_a_delay_follows_the_game_clock()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("later");
        EngineObject.Destroy(go, 1f);
        // 0.9 s falls short of the 1 s delay; 0.2 s more makes 1.1 s, which is past it even if the
        // time is rounded to whole frames.
        host.StepSeconds(0.9);
        Assert.False(go.destroyed);
        host.StepSeconds(0.2);
        Assert.True(go.destroyed);
    }

    [Fact]
    public void A_prefab_wakes_only_once_its_whole_tree_is_built()
    {
        using var host = new HeadlessHost();
        // Stays -1 if Awake never reports, which cannot be mistaken for a count of 0 from an Awake
        // that came too early.
        int childrenSeenInAwake = -1;
        var prefab = new Prefab("bike", () =>
        {
            var root = new GameObject("bike");
            // Seen is set after AddComponent returns and the wheels are parented later still. An
            // Awake inside AddComponent would find no callback and leave -1, so a count of 4 shows
            // that it ran after the loop.
            root.AddComponent<ChildCounter>().Seen = n => childrenSeenInAwake = n;
            for (int i = 0; i < 4; i++) new GameObject("wheel" + i).transform.SetParent(root.transform);
            return root;
        });
        var made = EngineObject.Instantiate(prefab, new System.Numerics.Vector3(1, 2, 3), Rotation.Euler(0, 90, 0));
        Assert.Equal(4, childrenSeenInAwake);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.transform.position);
    }

    [Fact]
    public void A_parent_switched_on_sees_its_children_active_in_its_OnEnable_and_they_enable_after_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var dialog = new GameObject("dialog");
        var label = new GameObject("label");
        label.transform.SetParent(dialog.transform);
        var watcher = dialog.AddComponent<ActiveChildWatcher>();
        watcher.Journal = journal;
        Add(label, journal, "label");
        // Gets the first Awake and OnEnable out of the way, so that the journal cleared below
        // holds only what the second activation causes.
        host.Step();
        dialog.SetActive(false);
        journal.Clear();

        dialog.SetActive(true);
        // Being the first entry, it comes before label.OnEnable; the count of 1 shows that the
        // label was already active in the hierarchy although its own OnEnable had not run.
        Assert.Equal("dialog.OnEnable children active: 1", journal[0]);
        Assert.Contains("label.OnEnable", journal);
    }

    private sealed class ActiveChildWatcher : Behaviour
    {
        public List<string>? Journal;
        protected override void OnEnable()
        {
            int active = 0;
            for (int i = 0; i < transform.childCount; i++)
                if (transform.GetChild(i).gameObject.activeInHierarchy) active++;
            Journal?.Add("dialog.OnEnable children active: " + active);
        }
    }

    private sealed class ChildCounter : Behaviour
    {
        public Action<int>? Seen;
        protected override void Awake() => Seen?.Invoke(transform.childCount);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_keep_running()
    {
        using var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Thrower>();
        var journal = new List<string>();
        Add(new GameObject("good"), journal, "g");
        host.Step(2);
        // One Update per step shows that the exception cut short neither the frame it was thrown
        // in nor the next one.
        Assert.Equal(2, journal.Count(s => s == "g.Update"));
        Assert.True(host.Log.Contains("boom", LogLevel.Error));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Behaviour_created_during_update_starts_next_frame_before_its_first_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.Journal = journal;
        host.Step();
        // In the frame that spawns it, the new behaviour may only wake and enable; Start and the
        // frame callbacks have to wait for the next step.
        Assert.DoesNotContain(journal, s => s.StartsWith("n.") && s != "n.Awake" && s != "n.OnEnable");
        host.Step();
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start", "n.Update" },
            journal.Where(s => s.StartsWith("n.") && (s.EndsWith("Awake") || s.EndsWith("Enable") || s.EndsWith("Start") || s == "n.Update")).Take(4));
    }

    private sealed class Spawner : Behaviour
    {
        public List<string>? Journal;
        /// <summary>
        /// Limits the spawner to one object. Without it, each frame would add another recorder with
        /// the same id and the order in the journal would mean nothing.
        /// </summary>
        private bool _done;
        protected override void Update()
        {
            if (_done) return;
            _done = true;
            var go = new GameObject("spawned");
            // Created and filled in before it is attached, so its Awake and OnEnable already have
            // a journal to write to, even though the object is active.
            var r = new Recorder { Journal = Journal, Id = "n" };
            go.AddComponent(r);
        }
    }
}
