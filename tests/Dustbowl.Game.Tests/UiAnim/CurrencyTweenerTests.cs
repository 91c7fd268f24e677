/*
 * Tests CurrencyTweener, which makes a batch of coins from a template, leaves them in a heap for
 * about a second and then flies them to a target on the canvas. AddCurrency fills currencyPool at
 * once, and later frames move the coins. The first test follows two showers to the counter's
 * screen position; the second covers a missing template and the new pool made on each activation.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Xunit;
using static Dustbowl.Game.Tests.UiAnim.UiAnimRig;

namespace Dustbowl.Game.Tests.UiAnim;

public class CurrencyTweenerTests
{
    /// <summary>
    /// The callback builds a new coin when run, so coins share no object with each other.
    /// </summary>
    private static Prefab Coin() => new("Coin", () =>
    {
        var go = new GameObject("Coin");
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(24f, 24f);
        go.AddComponent<Image>();
        return go;
    });

    [Fact]
    public void Coins_appear_under_the_shower_then_fly_one_a_frame_onto_the_counters_place_on_screen()
    {
        using var game = new GameFixture();
        game.Host.FrameTime = 1.0 / 64;
        Canvas canvas = Canvas();
        // The counter sits near the top right corner: 1280 × 720 screen, canvas at its reference size.
        RectTransform counter = Child(canvas, "Coin Counter");
        // Anchored to the top right corner with a centred pivot, so anchoredPosition is the offset
        // from that corner to the counter's centre.
        counter.SetAnchorPoint(new Vector2(1f, 1f));
        counter.pivot = new Vector2(0.5f, 0.5f);
        counter.sizeDelta = new Vector2(60f, 40f);
        counter.anchoredPosition = new Vector2(-100.4f, -60.3f);
        RectTransform shower = Element(canvas, "Shower");
        CurrencyTweener ct = shower.gameObject.AddComponent<CurrencyTweener>();
        ct.currencyPrefab = Coin();
        ct.currencyAmount = 3;
        ct.targetTransform = counter;
        shower.gameObject.SetActive(true);
        game.Host.Step();

        ct.AddCurrency();
        // No frame has run since the call, so the coins are made inside AddCurrency.
        Assert.Equal(3, ct.currencyPool.Count);
        Assert.All(ct.currencyPool, c => Assert.Same(shower.transform, c.transform.parent));
        Assert.Contains(game.Host.Log.Entries, e => e.Message.Contains("Coins fly to <-100.4, -60.3>"));
        game.Host.Step(2);
        Vector3 heap = ct.currencyPool[0].transform.position;
        // The middle of the 1280 by 720 screen, where the shower sits.
        Assert.Equal(new Vector3(640f, 360f, 0f), heap);

        // A second of real time in which nothing moves, then one coin takes off each frame.
        game.Host.Step(61);
        Assert.All(ct.currencyPool, c => Assert.Equal(heap, c.transform.position));
        // Frames 64 and 65 after the call: the first coin is on its way while the third has not
        // left the heap.
        game.Host.Step(2);
        Assert.NotEqual(heap, ct.currencyPool[0].transform.position);
        Assert.Equal(heap, ct.currencyPool[2].transform.position);
        game.Host.Step(40);
        // 1280 - 100.4 = 1179.6 and 720 - 60.3 = 659.7 on screen (y up), snapped to whole pixels.
        var landing = new Vector3(1180f, 660f, 0f);
        Assert.All(ct.currencyPool, c => Assert.Equal(landing, c.transform.position));

        // Another shower adds to the pool; the first coins stay where they landed.
        ct.AddCurrency();
        Assert.Equal(6, ct.currencyPool.Count);
        // Long enough for the second batch to wait and fly. The check covers all six coins, so it
        // also shows that the first three were not sent off again.
        game.Host.Step(120);
        Assert.All(ct.currencyPool, c => Assert.Equal(landing, c.transform.position));
    }

    [Fact]
    public void Each_activation_starts_an_empty_pool_and_a_shower_without_a_template_warns()
    {
        using var game = new GameFixture();
        RectTransform shower = Element(Canvas(), "Shower");
        CurrencyTweener ct = shower.gameObject.AddComponent<CurrencyTweener>();
        Assert.Equal(50, ct.currencyAmount);
        shower.gameObject.SetActive(true);
        // With no template the call logs a warning and returns with the pool still empty, rather
        // than throwing.
        ct.AddCurrency();
        Assert.Empty(ct.currencyPool);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no coin template"));

        ct.currencyPrefab = Coin();
        ct.currencyAmount = 2;
        ct.AddCurrency();
        Assert.Equal(2, ct.currencyPool.Count);
        // Held to show that activation assigns a new list instead of clearing the old one; code
        // that keeps the earlier list no longer sees the current pool.
        List<RectTransform> first = ct.currencyPool;
        shower.gameObject.SetActive(false);
        shower.gameObject.SetActive(true);
        Assert.NotSame(first, ct.currencyPool);
        Assert.Empty(ct.currencyPool);
    }
}
