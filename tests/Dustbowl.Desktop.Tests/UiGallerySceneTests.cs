/*
 * Runs the UI gallery scene without a window and inspects what it would draw and play. The
 * constructor loads the scene, each test steps the host a known number of frames, and the results
 * are read from the scene's components, the UI draw lists or the null audio backend. Real time
 * moves one sixtieth of a second per step while the game's time scale stays at the paused value,
 * so whatever moves here must be driven by real time.
 */
using System.Numerics;
using Dustbowl.Content;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>
/// The UI gallery on the headless host, at 1280×720 and 60 frames a second of real time: what the
/// desktop would draw, and that everything that moves does so on real time while the game is paused.
/// </summary>
public sealed class UiGallerySceneTests : IDisposable
{
    /// <summary>
    /// The host is given the game's scene registry so that the constructor can load the gallery by
    /// name.
    /// </summary>
    private readonly HeadlessHost _host = new(GameScenes.CreateRegistry());

    public UiGallerySceneTests() => _host.LoadScene(UiGalleryScene.Name);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Throws with the object's name when the object or its component is missing, so a renamed
    /// object gives a clear failure instead of a null reference later on.
    /// </summary>
    private static T Find<T>(string objectName) where T : Component =>
        GameObject.Find(objectName)?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} on '{objectName}'");

    [Fact]
    public void After_two_seconds_the_lists_hold_text_and_pictures_and_the_toast_has_slid_in_on_a_paused_game()
    {
        double gameBefore = _host.Runtime.TimeState.gameTime;
        // 120 frames at 60 a second make the two seconds.
        _host.Step(120);

        Assert.Equal(UiGalleryPause.PausedScale, Time.timeScale);
        // The small margin allows for a paused scale that is tiny rather than exactly zero.
        Assert.True(_host.Runtime.TimeState.gameTime - gameBefore < 0.001, "game time moved although the game is paused");
        UiGallerySlideIn toast = Find<UiGallerySlideIn>("Paused Toast");
        Assert.True(toast.arrived, "the toast's real-time tween did not finish");
        Assert.Equal(toast.shown, toast.rectTransform.anchoredPosition);
        // It sits at the bottom middle of the screen, fully on it.
        Rect box = toast.rectTransform.screenRect;
        // 640 is half of the 1280-wide screen. Screen y runs down, so a lower edge at 720 - 14 =
        // 706 leaves 14 pixels below the toast.
        Assert.Equal(640f, box.x + box.width * 0.5f, 1);
        Assert.Equal(720f - 14f, box.yMax, 1);

        UiDrawList list = _host.Runtime.UI.DrawList;
        int texts = 0, triangles = 0, textured = 0, clipped = 0;
        bool sawTitle = false, sawFeed = false;
        foreach (ref readonly UiDrawCommand c in list.Commands)
        {
            if (c.kind == UiCommandKind.Text)
            {
                texts++;
                Assert.True(c.textLength > 0 && c.fontSize > 0f);
                if (c.Chars.SequenceEqual("DUSTBOWL  \u2022  UI GALLERY".AsSpan())) sawTitle = true;
            }
            else
            {
                triangles++;
                // Vertices are listed three to a triangle, so a count that three does not divide
                // would mean a broken triangle.
                Assert.True(c.vertexCount > 0 && c.vertexCount % 3 == 0);
                if (c.texture != null) textured++;
                if (c.texture is RenderTexture) sawFeed = true;
            }
            if (c.clipped) clipped++;
        }
        // Wide ranges, so that small changes to the gallery's contents do not break the test while
        // an empty or runaway draw list does.
        Assert.InRange(texts, 80, 2000);
        Assert.InRange(triangles, 100, 2000);
        Assert.True(textured > triangles / 2, "most pictures should be sprites");
        Assert.True(sawTitle, "the title line is missing");
        Assert.True(sawFeed, "the raw image of the camera feed is missing");
        Assert.True(clipped > 10, "the scroll view and carousel should clip what is inside them");
    }

    [Fact]
    public void Carousel_flip_book_and_radial_fill_all_move_on_real_time()
    {
        UiGalleryCarousel carousel = Find<UiGalleryCarousel>("Carousel");
        UiGalleryFlipbook book = Find<UiGalleryFlipbook>("Coin Flip-book");
        Image dial = GameObject.Find("Radial 360")!.transform.Find("Fill")!.gameObject.GetComponent<Image>()!;
        var seenFrames = new HashSet<int>();
        var seenFills = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            // Stepped one frame at a time so that each in-between state is sampled; a single jump
            // of one second would show just the last one.
            _host.Step();
            seenFrames.Add(book.frame);
            // The fill is sorted into tenths by cutting off the rest, so 0.37 counts as 3. Three
            // different tenths are enough to show movement.
            seenFills.Add((int)(dial.fillAmount * 10f));
        }
        Assert.Equal(UiGallerySprites.CoinFrames, seenFrames.Count); // 12 a second for one second: every frame shows
        Assert.True(seenFills.Count >= 3, "the radial fill did not go round");
        Assert.Equal(0, carousel.slides);

        // A slide of 0.45 s starts every 2 s: the first is done by 2.6 s, the second by 4.6 s.
        _host.StepSeconds(1.6);
        // The second of stepping above plus 1.6 s makes 2.6 s, past the end of the first slide at
        // about 2.45 s.
        Assert.Equal(1, carousel.slides);
        Assert.Equal(1, carousel.current);
        RectTransform strip = carousel.strip!;
        // A finished slide leaves the strip back at zero with the new picture as its first child,
        // so the children's order changes and the strip's offset does not build up.
        Assert.Equal(Vector2.Zero, strip.anchoredPosition);
        Assert.Equal("RACE", strip.transform.GetChild(0).gameObject.name);
        Assert.Equal(UiGalleryScene.Name, _host.ActiveScene.name);
        _host.StepSeconds(2.0);
        Assert.Equal(2, carousel.slides);
        Assert.Equal("GARAGE", strip.transform.GetChild(0).gameObject.name);
        // After two slides the third dot is lit, and the first has gone back to its off colour.
        Assert.Equal(carousel.dotOn, carousel.dots[2].color);
        Assert.Equal(carousel.dotOff, carousel.dots[0].color);
    }

    [Fact]
    public void The_radar_sweep_is_drawn_turned_clockwise_by_its_bearing()
    {
        // 47 frames, about 0.78 s, turn the sweep well away from upright; the last assertion makes
        // sure of that, since an unturned picture would match a bearing near zero.
        _host.Step(47);
        UiGalleryRadar radar = Find<UiGalleryRadar>("Radar Area");
        UiDrawList gui = _host.Runtime.UI.GuiDrawList;
        int at = -1;
        for (int i = 0; i < gui.Count; i++)
            if (ReferenceEquals(gui[i].texture, radar.sweep)) at = i;
        Assert.True(at >= 0, "the sweep was not drawn");
        Vector2 topLeft = default, topRight = default;
        // Corners are found by texture coordinate rather than by vertex order. The picture's top
        // edge has v = 1.
        foreach (UiVertex v in gui.VerticesOf(gui[at]))
        {
            if (v.uv == new Vector2(0f, 1f)) topLeft = v.position;
            if (v.uv == new Vector2(1f, 1f)) topRight = v.position;
        }
        Vector2 edge = topRight - topLeft;
        // Screen y runs down, so a clockwise turn tips the picture's top edge downwards at its right end.
        float drawn = (MathF.Atan2(edge.Y, edge.X) * Mathf.Rad2Deg + 360f) % 360f;
        // Angles wrap at 360, so the shorter way round is taken: 359.8 against 0.1 differs by
        // 359.7, which counts as 0.3.
        float delta = MathF.Abs(drawn - radar.bearing) % 360f;
        Assert.True(MathF.Min(delta, 360f - delta) < 0.5f, $"sweep drawn at {drawn}°, bearing {radar.bearing}°");
        Assert.InRange(radar.bearing, 10f, 350f);
    }

    [Theory]
    [InlineData("Sound Coin", "coin", false)]
    [InlineData("Sound Engine", "engine_loop", true)]
    public void A_sound_button_plays_its_clip_when_clicked(string button, string clip, bool loops)
    {
        // The button's rectangle is read after two frames, once the loaded scene has had time to
        // lay itself out.
        _host.Step(2);
        Rect box = GameObject.Find(button)!.GetComponent<RectTransform>()!.screenRect;
        _host.Input.Click(box.x + box.width * 0.5f, box.y + box.height * 0.5f);
        // Down, up (the click), then the frame whose audio pass hands the request to the backend.
        _host.Step(3);

        UiGallerySoundBoard board = Find<UiGallerySoundBoard>("Sound Board");
        Assert.Equal(clip, board.lastPlayed?.name);
        NullAudioVoice? voice = _host.Audio.Find(board.lastPlayed!);
        Assert.NotNull(voice);
        // The looping clip must play as a source's own clip and the short one as a one-shot, so
        // the two flags are opposites.
        Assert.Equal(loops, voice!.Loop);
        Assert.Equal(!loops, voice.IsOneShot);
    }
}
