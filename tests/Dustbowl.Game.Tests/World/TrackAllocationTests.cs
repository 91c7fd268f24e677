/*
 * Builds a ten-module ring carrying a full set of props, runs it past its one-off set-up work,
 * then compares the thread's allocation counter before and after 600 frames. The order matters:
 * everything is created and the player is set before the warm-up, and nothing that allocates may
 * be added between the two readings. TrackRing supplies the modules and the bike, and GameFixture
 * supplies the host that drives the frames.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

/// <summary>
/// A track with every one of its components, the culling passes and the screen camera's changes running:
/// steady play leaves the garbage collector nothing. Bytes are counted, never time.
/// </summary>
public sealed class TrackAllocationTests : IDisposable
{
    private const double FrameTime = 1.0 / 60.0;

    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_track_allocates_nothing_in_steady_play()
    {
        Host.FrameTime = FrameTime;
        var ring = new TrackRing(10, cameraPoints: true);
        // The modules bring their own tagged camera points; this named one rides on the bike, so
        // the screen camera has both kinds to work with.
        TrackRing.Child(ring.Player, Camera_Screen.OnBoardPointName, new Vector3(0f, 2f, -3f));
        var rig = new GameObject("ScreenRig");
        var cam = new GameObject(TrackConfig.CameraScreenName);
        cam.transform.SetParent(rig.transform, false);
        Camera_Screen screen = cam.AddComponent<Camera_Screen>();
        screen.interval = 2;
        screen.player = ring.Player;

        var clip = AudioClip.Create("hum", new float[800], 1, 8000);
        var crowdMaterial = new Material("Crowd");
        var riverMaterial = new Material("River");
        for (int i = 0; i < ring.Modules.Length; i++)
        {
            Transform module = ring.Modules[i].transform;
            Transform details = TrackRing.Child(module, TrackConfig.ScreenGrandparentName, Vector3.Zero);
            TrackRing.Child(TrackRing.Child(details, "Frame", Vector3.Zero), TrackConfig.ScreenName, new Vector3(0f, 8f, 30f));
            TrackRing.Child(module, TrackConfig.AudienceSoundName, new Vector3(0f, 2f, 25f));
            TrackRing.Child(module, "Barrel0", new Vector3(2f, 0f, 3f)).gameObject.AddComponent<OnDisablePosition>().audioClips =
                new AudioClip?[] { clip, clip };
            Transform crowd = TrackRing.Child(module, "Crowd", new Vector3(0f, 3f, 28f));
            AudienceController audience = crowd.gameObject.AddComponent<AudienceController>();
            audience.mAudienceMaterial = crowdMaterial;
            audience.mAudienceTextures = new Texture?[] { new Texture2D(2, 2), new Texture2D(2, 2), new Texture2D(2, 2) };
            TrackRing.Child(module, "Barrier", new Vector3(5f, 0f, 0f)).gameObject.AddComponent<Move>().speed = 5f;
            Transform river = TrackRing.Child(module, "River", new Vector3(0f, -1f, 40f));
            river.gameObject.AddComponent<MeshFilter>();
            river.gameObject.AddComponent<MeshRenderer>().sharedMaterial = riverMaterial;
            river.gameObject.AddComponent<TextureOffSet>();
        }
        ring.PlaceAt(40f);
        ring.Config.player = ring.Player;

        // Two seconds of warm-up. The player is already set, so the first culling pass, with its
        // one-time move of the colliders, falls in here and stays out of the count.
        Host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds: three culling passes and five camera changes.
        for (int i = 0; i < 600; i++) Host.Runtime.Frame(FrameTime);
        // The difference is taken before the asserts because Shown() itself builds a list and an
        // array.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that culling really ran: x = 40 is 40 m from module 0 and 60 m from module 1, so
        // module 0 and two on each side remain.
        Assert.Equal(new[] { 0, 1, 2, 8, 9 }, ring.Shown());
        Assert.Equal(0, allocated);
    }
}
