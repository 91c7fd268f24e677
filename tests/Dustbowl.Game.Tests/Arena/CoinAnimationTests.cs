/*
 * Checks the coins that fly to the counter when a reward is paid, both on a hand-built reward
 * screen and on the real level completion screen. Open builds the small scene and fills a Screen
 * holder with its canvas, camera, counter and manager; Pay then moves the pointer, spawns one coin
 * and returns it. Tests step the host by fixed times and compare pixel positions with the
 * counter's. The fixture must be open and stepped once before Pay is called, and each test
 * disposes it.
 */
using System.Numerics;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class CoinAnimationTests
{
    /// <summary>
    /// Filled by the scene builder when the scene loads, so its fields are null until LoadScene has
    /// run inside Open.
    /// </summary>
    private sealed class Screen
    {
        public Canvas canvas = null!;
        public CoinAnimationManager manager = null!;
        public RectTransform counter = null!;
        public Camera camera = null!;

        /// <summary>Where a UI element's pivot is on screen right now (pixels, origin top left).</summary>
        public Vector2 Pixel(GameObject go)
        {
            // The pivot's world position needs a different conversion for each canvas kind to
            // reach top-left pixels.
            Vector3 w = CanvasPoints.WorldOf(go.GetComponent<RectTransform>()!);
            // An overlay canvas is treated as one unit per pixel with y upwards on a
            // 720-pixel-high screen, so world y 220 becomes pixel y 500.
            if (canvas.renderMode == RenderMode.ScreenSpaceOverlay) return new Vector2(w.X, 720f - w.Y);
            // Camera and world canvases go through the camera, whose result is used with no flip
            // of y.
            Vector3 p = camera.WorldToScreenPoint(w);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// A minimal 40 by 40 coin with just an image, so the tests need no game content for the
    /// manager to spawn.
    /// </summary>
    private static readonly Prefab Marker = new("Coin", () =>
    {
        var go = new GameObject("Coin");
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(40f, 40f);
        go.AddComponent<Image>();
        return go;
    });

    /// <summary>A reward screen: a canvas of the given kind with the coin counter at its top right.</summary>
    private static (GameFixture game, Screen s) Open(RenderMode mode)
    {
        // The builder runs at LoadScene, not at Register, and writes what it makes into the
        // captured Screen.
        var scenes = new SceneRegistry();
        var s = new Screen();
        scenes.Register("Reward", () =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            Camera cam = s.camera = camera.AddComponent<Camera>();
            var root = new GameObject("Reward Screen");
            s.canvas = root.AddComponent<Canvas>();
            s.canvas.renderMode = mode;
            s.canvas.worldCamera = cam;
            s.canvas.planeDistance = 10f;
            if (mode == RenderMode.WorldSpace)
            {
                // At scale 0.01 the 1280 by 720 canvas measures 12.8 by 7.2 world units, placed 10
                // units along z, the same distance as the camera canvas's plane.
                root.transform.position = new Vector3(0f, 0f, 10f);
                root.transform.localScale = new Vector3(0.01f);
                RectTransform.Of(root).sizeDelta = new Vector2(1280f, 720f);
            }
            var counter = new GameObject("Coins Counter");
            counter.transform.SetParent(root.transform, false);
            s.counter = counter.AddComponent<RectTransform>();
            // Anchored to the top right corner, so the negative offset below moves the counter
            // left and down into the screen.
            s.counter.SetAnchorPoint(new Vector2(1f, 1f));
            s.counter.anchoredPosition = new Vector2(-80f, -50f);
            s.counter.sizeDelta = new Vector2(60f, 60f);
            counter.AddComponent<Image>();
            s.manager = counter.AddComponent<CoinAnimationManager>();
            s.manager._canvas = s.canvas;
            s.manager.markerPrefab = Marker;
        });
        var game = new GameFixture(scenes);
        game.Host.LoadScene("Reward");
        // One frame runs before the caller gets the screen, so the manager's start-up and the
        // first layout are not part of a measured flight.
        game.Host.Step();
        return (game, s);
    }

    /// <summary>
    /// Centre of the drawn box in screen pixels, directly comparable with the counter's own
    /// screenRect.
    /// </summary>
    private static Vector2 OnScreen(GameObject go) => go.GetComponent<RectTransform>()!.screenRect.center;

    /// <summary>
    /// The pos argument is passed on to SpawnCoins; the tests show that it matters on a world space
    /// canvas and is ignored on a screen canvas.
    /// </summary>
    private static GameObject Pay(GameFixture game, Screen s, Vector2 pointer, Vector3 pos = default)
    {
        // The pointer has to be moved and a frame stepped before spawning, because the coin reads
        // its start from the current pointer position.
        game.Host.Input.MovePointer(pointer.X, pointer.Y);
        game.Host.Step();
        // Landed coins stay as children, so the old count is also the index of the new coin: with
        // one coin already there, the next is child 1.
        int before = s.counter.transform.childCount;
        s.manager.SpawnCoins(pos);
        Assert.Equal(before + 1, s.counter.transform.childCount);
        return s.counter.transform.GetChild(before).gameObject;
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay)]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    public void On_a_screen_canvas_the_coin_starts_where_the_player_touched_and_lands_on_the_counter(RenderMode mode)
    {
        var (game, s) = Open(mode);
        using (game)
        {
            Assert.Same(s.manager, CoinAnimationManager.instance);
            var touch = new Vector2(300f, 500f);
            // The point (5, 5, 5) is a decoy: a coin that used it would not start at the touch.
            GameObject coin = Pay(game, s, touch, new Vector3(5f, 5f, 5f));
            if (mode == RenderMode.ScreenSpaceOverlay) Assert.Equal(new Vector3(300f, 720f - 500f, 0f), s.manager.finalPos);
            Vector2 start = s.Pixel(coin);
            Assert.True(Vector2.Distance(touch, start) < 0.5f, $"the coin started at {start}");

            Vector2 counter = s.counter.screenRect.center;
            // After half a second less than half of the distance may be left, while the coin is
            // still active.
            game.Host.StepSeconds(0.5);
            Vector2 mid = OnScreen(coin);
            Assert.True(Vector2.Distance(mid, counter) < Vector2.Distance(start, counter) * 0.5f, $"half way it is at {mid}");
            Assert.True(coin.activeSelf);

            // Brings the flight to 1.05 seconds. A landed coin is switched off at the counter's
            // anchor, not destroyed or moved to another parent.
            game.Host.StepSeconds(0.55);
            Assert.False(coin.activeSelf);
            Assert.Equal(Vector2.Zero, coin.GetComponent<RectTransform>()!.anchoredPosition);
            Assert.Same(s.counter.transform, coin.transform.parent);
        }
    }

    [Fact]
    public void On_a_world_space_canvas_the_coin_starts_at_the_given_point()
    {
        var (game, s) = Open(RenderMode.WorldSpace);
        using (game)
        {
            // Lies on the canvas plane at z 10 and within its 12.8 by 7.2 extent. The pointer is
            // put elsewhere to show that it plays no part here.
            var at = new Vector3(-2f, 1.5f, 10f);
            GameObject coin = Pay(game, s, new Vector2(900f, 100f), at);
            Assert.Equal(at, s.manager.finalPos);
            Vector3 placed = CanvasPoints.WorldOf(coin.GetComponent<RectTransform>()!);
            Assert.True(Vector3.Distance(at, placed) < 0.01f, $"the coin started at {placed}");
        }
    }

    [Fact]
    public void Two_quick_payments_fly_two_coins_each_on_its_own_time()
    {
        var (game, s) = Open(RenderMode.ScreenSpaceOverlay);
        using (game)
        {
            GameObject first = Pay(game, s, new Vector2(200f, 600f));
            // The first coin is still in flight when the second is paid, so a shared timer or a
            // reused coin would show up below.
            game.Host.StepSeconds(0.4);
            GameObject second = Pay(game, s, new Vector2(1000f, 650f));
            Assert.NotSame(first, second);
            Assert.True(Vector2.Distance(s.Pixel(second), new Vector2(1000f, 650f)) < 0.5f,
                $"the second payment starts at {s.Pixel(second)}");
            Assert.True(first.activeSelf);

            // The first coin is now past 1.05 seconds and has landed; the second is only 0.65
            // seconds old and must still be away from the anchor.
            game.Host.StepSeconds(0.65);
            Assert.False(first.activeSelf);
            Assert.True(second.activeSelf);
            Assert.NotEqual(Vector2.Zero, second.GetComponent<RectTransform>()!.anchoredPosition);
            game.Host.StepSeconds(0.4);
            Assert.False(second.activeSelf);
        }
    }

    [Fact]
    public void Coins_still_land_over_a_stopped_game_clock()
    {
        var (game, s) = Open(RenderMode.ScreenSpaceOverlay);
        using (game)
        {
            // Set before the payment, so the whole flight runs under the frozen time scale and can
            // land on time only if it follows real time.
            Time.timeScale = OnCompleteStars.FrozenTimeScale;
            GameObject coin = Pay(game, s, new Vector2(640f, 600f));
            game.Host.StepSeconds(1.05);
            Assert.False(coin.activeSelf);
        }
    }

    [Fact]
    public void The_completion_screen_flies_the_reward_onto_its_coin_row()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        arena.Host.Input.MovePointer(640f, 600f);
        arena.Hud.ShowLevelCompleteDialog();
        Transform target = arena.Hud.LevelComplete!.GetComponentInChildren<CoinAnimationManager>(true)!.transform;
        // Just before the payment: the target has no coin children yet, so the count checked next
        // comes from this reward alone.
        arena.Seconds(2.9);
        Assert.Equal(0, target.childCount);

        // At 3.5 seconds every coin of the payment has been spawned and at least one is still on
        // its way.
        arena.Seconds(0.6);
        Assert.True(arena.Hud.LevelComplete.activeSelf);
        Assert.Equal(ArenaHudCoinWatch.CoinsPerPayment, target.childCount);
        Assert.True(Flying(target) > 0, $"{Flying(target)} coins flying");
        // The row's icon and the landing spot are one place on screen.
        Rect icon = arena.Hud.totalCash!.transform.parent!.Find("Icon")!.gameObject.GetComponent<RectTransform>()!.screenRect;
        Assert.True(Vector2.Distance(icon.center, target.gameObject.GetComponent<RectTransform>()!.screenRect.center) < 1f,
            $"icon at {icon.center}, landing spot at {target.gameObject.GetComponent<RectTransform>()!.screenRect.center}");

        arena.Seconds(1.5);
        Assert.Equal(0, Flying(target));
    }

    /// <summary>
    /// Counts active children only, since childCount includes the coins that have already landed.
    /// </summary>
    private static int Flying(Transform target)
    {
        int n = 0;
        for (int i = 0; i < target.childCount; i++)
            if (target.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }
}
