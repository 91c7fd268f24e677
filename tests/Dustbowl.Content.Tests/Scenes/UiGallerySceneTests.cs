/*
 * Checks the UI gallery by stepping frames and reading either component state or the draw lists
 * the UI builds for the screen and for the immediate GUI. The constructor loads the scene into a
 * new host for each test, so the frame counts and seconds below are measured from a fresh load.
 * Many assertions depend on that timing: they look at moments when a slide has ended or a bearing
 * has moved away from zero. Sound is checked through simulated clicks and the voices of the host's
 * audio backend.
 */
using System.Numerics;
using Dustbowl.Content;
using Dustbowl.Content.Scenes;
using Dustbowl.Content.Scenes.UiGallery;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes;

/// <summary>
/// The UI gallery on the headless host, at 1280×720 and 60 frames a second of real time: what the
/// desktop would draw, and that everything that moves does so on real time while the game is paused.
/// </summary>
public sealed class UiGallerySceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(GameScenes.CreateRegistry());

    public UiGallerySceneTests() => _host.LoadScene(UiGalleryScene.Name);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A missing object and a missing component both end in an exception naming the type and the
    /// object, so callers can use the result without a null check.
    /// </summary>
    private static T Find<T>(string objectName) where T : Component =>
        GameObject.Find(objectName)?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} on '{objectName}'");

    [Fact]
    public void After_two_seconds_the_lists_hold_text_and_pictures_and_the_toast_has_slid_in_on_a_paused_game()
    {
        double gameBefore = _host.Runtime.TimeState.gameTime;
        _host.Step(120);

        Assert.Equal(UiGalleryPause.PausedScale, Time.timeScale);
        // The 120 frames are two real seconds, so this passes only if game time runs at less than
        // 0.0005 of real speed.
        Assert.True(_host.Runtime.TimeState.gameTime - gameBefore < 0.001, "game time moved although the game is paused");
        TweenManager toast = Find<TweenManager>("Paused Toast");
        RectTransform toastRect = toast.rect!;
        Assert.False(Tweens.IsTweening(toastRect), "the toast's real-time slide did not finish");
        Assert.Equal(new Vector2(0f, toast.endY), toastRect.anchoredPosition);
        // It sits at the bottom middle of the screen, fully on it.
        Rect box = toastRect.screenRect;
        // The centre is half of 1280. Screen y grows downwards, so yMax is the bottom edge, 14
        // pixels above the lower border at 720.
        Assert.Equal(640f, box.x + box.width * 0.5f, 1);
        Assert.Equal(720f - 14f, box.yMax, 1);

        UiDrawList list = _host.Runtime.UI.DrawList;
        // Here triangles counts draw commands that are not text, not single triangles; one command
        // may carry many.
        int texts = 0, triangles = 0, textured = 0, clipped = 0;
        bool sawTitle = false, sawFeed = false;
        foreach (ref readonly UiDrawCommand c in list.Commands)
        {
            if (c.kind == UiCommandKind.Text)
            {
                texts++;
                Assert.True(c.textLength > 0 && c.fontSize > 0f, $"text of {c.textLength} chars at size {c.fontSize}");
                if (c.Chars.SequenceEqual("DUSTBOWL  \u2022  UI GALLERY".AsSpan())) sawTitle = true;
            }
            else
            {
                triangles++;
                Assert.True(c.vertexCount > 0 && c.vertexCount % 3 == 0, $"{c.vertexCount} vertices");
                if (c.texture != null) textured++;
                if (c.texture is RenderTexture) sawFeed = true;
            }
            if (c.clipped) clipped++;
        }
        Assert.InRange(texts, 80, 2000);
        Assert.InRange(triangles, 100, 2000);
        // Integer division: of 101 commands, at least 51 must have a texture.
        Assert.True(textured > triangles / 2, "most pictures should be sprites");
        Assert.True(sawTitle, "the title line is missing");
        Assert.True(sawFeed, "the raw image of the camera feed is missing");
        Assert.True(clipped > 10, "the scroll view and carousel should clip what is inside them");
    }

    [Fact]
    public void Carousel_flip_book_and_radial_fill_all_move_on_real_time()
    {
        CarouselTweener carousel = Find<CarouselTweener>("Carousel");
        UiGalleryCarouselDots lights = Find<UiGalleryCarouselDots>("Carousel");
        SpriteAnimationManager book = Find<SpriteAnimationManager>("Coin Flip-book");
        Image dial = GameObject.Find("Radial 360")!.transform.Find("Fill")!.gameObject.GetComponent<Image>()!;
        var seenFrames = new HashSet<int>();
        var seenFills = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            _host.Step();
            seenFrames.Add(Array.IndexOf(book.sprites, book.targetImage!.sprite));
            // Fill amounts are sorted into tenths, 0.37 into 3, so tiny changes do not count as
            // movement; three different tenths are required below.
            seenFills.Add((int)(dial.fillAmount * 10f));
        }
        // At one picture a frame, the 60 steps show them all as long as the book has no more than
        // 60.
        Assert.Equal(UiGallerySprites.CoinFrames, seenFrames.Count); // paused, the next picture every frame
        Assert.True(seenFills.Count >= 3, "the radial fill did not go round");
        RectTransform[] panels = carousel.carouselObjects;
        // One second has passed, so the first panel must still be resting in place.
        Assert.Equal(0, lights.current);
        Assert.Equal(Vector2.Zero, panels[0].anchoredPosition);

        // Every 2 s the panel on show slides out right and the next slides in from the left, in 0.5 s.
        _host.StepSeconds(1.6);
        // Now at 2.6 s: the slide that began at 2.0 s ended at 2.5 s, which leaves 0.1 s to spare.
        AssertOnShow(panels, 1, "RACE");
        Assert.Equal(1, lights.current);
        Assert.Equal(UiGalleryScene.Name, _host.ActiveScene.name);
        // Exactly one period further, at 4.6 s, again just after a slide.
        _host.StepSeconds(2.0);
        AssertOnShow(panels, 2, "GARAGE");
        Assert.Equal(lights.dotOn, lights.dots[2].color);
        Assert.Equal(lights.dotOff, lights.dots[0].color);
    }

    /// <summary>
    /// Holds only between slides, since it wants the shown panel at rest in the centre and the
    /// others switched off.
    /// </summary>
    private static void AssertOnShow(RectTransform[] panels, int shown, string title)
    {
        Assert.Equal(title, panels[shown].gameObject.name);
        for (int i = 0; i < panels.Length; i++)
            Assert.Equal(i == shown, panels[i].gameObject.activeSelf);
        Assert.Equal(Vector2.Zero, panels[shown].anchoredPosition);
    }

    [Fact]
    public void The_radar_sweep_is_drawn_turned_clockwise_by_its_bearing()
    {
        _host.Step(47);
        UiGalleryRadar radar = Find<UiGalleryRadar>("Radar Area");
        UiDrawList gui = _host.Runtime.UI.GuiDrawList;
        int at = -1;
        // If the sweep texture is drawn more than once, the last command is the one measured.
        for (int i = 0; i < gui.Count; i++)
            if (ReferenceEquals(gui[i].texture, radar.sweep)) at = i;
        Assert.True(at >= 0, "the sweep was not drawn");
        Vector2 topLeft = default, topRight = default;
        foreach (UiVertex v in gui.VerticesOf(gui[at]))
        {
            // Corners are recognised by their exact texture coordinates, v being 1 at the top. A
            // corner repeated by a second triangle just sets the same value again.
            if (v.uv == new Vector2(0f, 1f)) topLeft = v.position;
            if (v.uv == new Vector2(1f, 1f)) topRight = v.position;
        }
        // The direction of the picture's top edge is its rotation: unturned it points right (0°),
        // turned by 90° it points straight down, (0, 1). Atan2 answers in -180..180, so -90 is
        // brought to 270 to compare with a bearing.
        Vector2 edge = topRight - topLeft;
        // Screen y runs down, so a clockwise turn tips the picture's top edge downwards at its right end.
        float drawn = (MathF.Atan2(edge.Y, edge.X) * Mathf.Rad2Deg + 360f) % 360f;
        // Measures the short way round the circle: 359.8° against 0.1° differs by 359.7, which the
        // minimum turns into 0.3.
        float delta = MathF.Abs(drawn - radar.bearing) % 360f;
        Assert.True(MathF.Min(delta, 360f - delta) < 0.5f, $"sweep drawn at {drawn}°, bearing {radar.bearing}°");
        // Near zero, a sweep drawn without any rotation would pass too, so the bearing must have
        // moved well away from it.
        Assert.InRange(radar.bearing, 10f, 350f);
    }

    [Theory]
    [InlineData("Sound Coin", "coin", false)]
    [InlineData("Sound Engine", "engine_loop", true)]
    public void A_sound_button_plays_its_clip_when_clicked(string button, string clip, bool loops)
    {
        _host.Step(2);
        Rect box = GameObject.Find(button)!.GetComponent<RectTransform>()!.screenRect;
        _host.Input.Click(box.x + box.width * 0.5f, box.y + box.height * 0.5f);
        // Down, up (the click), then the frame whose audio pass hands the request to the backend.
        _host.Step(3);

        UiGallerySoundBoard board = Find<UiGallerySoundBoard>("Sound Board");
        Assert.Equal(clip, board.lastPlayed?.name);
        NullAudioVoice? voice = _host.Audio.Find(board.lastPlayed!);
        Assert.NotNull(voice);
        // The two flags are opposites here: the coin plays as a one-shot, the engine as a looping
        // voice.
        Assert.Equal(loops, voice.Loop);
        Assert.Equal(!loops, voice.IsOneShot);
    }
}
