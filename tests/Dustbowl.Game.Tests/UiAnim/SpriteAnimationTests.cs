/*
 * Checks two flip books that swap the sprite of an Image. SpriteAnimation plays its pictures once,
 * a tenth of a second of game time each, and counts them in a counter that outlives deactivation.
 * SpriteAnimationManager cycles without end and sizes each wait by the length of a frame. The
 * tests step frame by frame and record which picture is showing, so they check the timing as well
 * as the order.
 */
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class SpriteAnimationTests
{
    [Fact]
    public void Four_pictures_change_every_tenth_of_a_second_stop_on_the_fourth_and_never_play_again()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas(), "Padlock");
        Image image = rt.gameObject.AddComponent<Image>();
        SpriteAnimation flip = rt.gameObject.AddComponent<SpriteAnimation>();
        flip.sprites = Pictures(4);

        rt.gameObject.SetActive(true);
        Assert.Same(flip.sprites[0], image.sprite);
        var changes = new List<(double Time, Sprite? Picture)>();
        Sprite? last = image.sprite;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            // Only a change of picture is recorded, so the list should hold three entries: the
            // first picture was already up before the loop.
            if (ReferenceEquals(image.sprite, last)) continue;
            last = image.sprite;
            changes.Add((game.Host.Runtime.TimeState.gameTime, last));
        }
        Assert.Equal(new[] { flip.sprites[1], flip.sprites[2], flip.sprites[3] }, changes.Select(c => c.Picture));
        double frameTime = game.Host.FrameTime;
        for (int i = 0; i < changes.Count; i++)
        {
            // The first picture appeared before any frame ran, at game time 0, so the first gap is
            // measured from there.
            double since = changes[i].Time - (i == 0 ? 0 : changes[i - 1].Time);
            // A wait can only end on a frame, so a gap may exceed 0.1 s by up to one frame; the
            // 1e-6 absorbs rounding.
            Assert.InRange(since, 0.1 - 1e-6, 0.1 + frameTime + 1e-6);
        }
        Assert.Equal(4, flip.counter);

        // Shown again, the same object keeps its count: nothing new plays.
        image.sprite = null;
        rt.gameObject.SetActive(false);
        rt.gameObject.SetActive(true);
        game.Host.Step(30);
        Assert.Null(image.sprite);
        Assert.Equal(4, flip.counter);
    }

    [Fact]
    public void A_paused_flip_book_waits_on_game_time()
    {
        using var game = new GameFixture();
        Time.timeScale = 0f;
        RectTransform rt = Element(Canvas(), "Padlock");
        Image image = rt.gameObject.AddComponent<Image>();
        SpriteAnimation flip = rt.gameObject.AddComponent<SpriteAnimation>();
        flip.sprites = Pictures(2);
        rt.gameObject.SetActive(true);
        // The first picture comes with the activation itself, even at time scale 0; only the wait
        // for the second one is held up, so the counter stays at 1.
        game.Host.Step(60);
        Assert.Same(flip.sprites[0], image.sprite);
        Assert.Equal(1, flip.counter);
        Time.timeScale = 1f;
        game.Host.Step(60);
        Assert.Same(flip.sprites[1], image.sprite);
    }

    [Fact]
    public void The_endless_flip_book_shows_its_own_image_a_picture_every_two_frames_at_60_fps_and_every_frame_when_paused()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas(), "Coin");
        Image image = rt.gameObject.AddComponent<Image>();
        SpriteAnimationManager book = rt.gameObject.AddComponent<SpriteAnimationManager>();
        book.sprites = Pictures(3);
        Assert.Equal(1.15f, book.timeDelay);

        rt.gameObject.SetActive(true);
        Assert.Same(image, book.targetImage);
        Assert.Same(book.sprites[0], image.sprite);
        // The first wait is the length of a frame that has not run yet (none), so picture 1 comes at
        // once; from then on each wait is 1.15 frames, so every picture holds for two frames.
        var seen = new List<int>();
        for (int frame = 1; frame <= 12; frame++)
        {
            game.Host.Step();
            seen.Add(Array.IndexOf(book.sprites, image.sprite));
        }
        Assert.Equal(new[] { 1, 1, 2, 2, 0, 0, 1, 1, 2, 2, 0, 0 }, seen);

        // Paused, a frame lasts next to no game time: the next picture every frame.
        Time.timeScale = 0.0001f;
        // Lets the wait that was set at full speed run out, so that the frames counted below have
        // waits sized by the tiny frame time.
        game.Host.Step(2);
        int at = Array.IndexOf(book.sprites, image.sprite);
        for (int frame = 1; frame <= 6; frame++)
        {
            game.Host.Step();
            // The index wraps after the last picture: from at = 2, the six frames show 0, 1, 2, 0,
            // 1, 2, two full rounds.
            Assert.Equal((at + frame) % 3, Array.IndexOf(book.sprites, image.sprite));
        }
    }

    [Fact]
    public void Without_pictures_the_endless_flip_book_does_nothing()
    {
        using var game = new GameFixture();
        RectTransform rt = Element(Canvas(), "Coin");
        Image image = rt.gameObject.AddComponent<Image>();
        rt.gameObject.AddComponent<SpriteAnimationManager>();
        rt.gameObject.SetActive(true);
        game.Host.Step(10);
        Assert.Null(image.sprite);
        // An empty book is a valid state: the image stays without a sprite and nothing is logged
        // at warning level or above.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
