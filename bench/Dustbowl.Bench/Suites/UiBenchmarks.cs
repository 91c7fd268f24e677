/*
 * Builds a canvas of twelve panels in code, then measures a full frame of it and, separately, a
 * batch of pointer hit tests. Setup fills the pointer table and runs 120 steps before anything is
 * timed, so Raycasts has drawn frames to test against. Step serves both the warm-up and UiFrame:
 * it moves the pointer and changes the bars, then runs the frame. The frame counter carries on
 * between invocations.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// A menu-sized UI of about 300 elements (twelve panels of buttons in layout groups, texts with
/// shadows, icons, filled bars, sub-panels) laid out, hit-tested under a moving pointer and
/// recorded into the draw list, one frame at a time.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost? _host;
    private readonly List<Image> _bars = new();
    private readonly Vector2[] _pointer = new Vector2[16];
    private int _frame;

    public int Elements { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Canvas canvas = new GameObject("Menu").AddComponent<Canvas>();
        for (int p = 0; p < 12; p++) BuildPanel(canvas.rectTransform, p);
        // The remainder is taken before the addition, so x stays from 40 to below 1240 and y from
        // 30 to below 690. i = 6 gives (502, 156), as 786 wraps to 126.
        for (int i = 0; i < _pointer.Length; i++) _pointer[i] = new Vector2(40f + i * 77f % 1200f, 30f + i * 131f % 660f);
        for (int i = 0; i < 120; i++) Step();
        Elements = canvas.gameObject.GetComponentsInChildren<RectTransform>().Length;
        // The leading slashes mark the line as a comment in BenchmarkDotNet's output.
        Console.WriteLine($"// UI fixture: {Elements} elements, {_host.Runtime.UI.DrawList.Count} draw commands");
    }

    private void BuildPanel(RectTransform canvas, int index)
    {
        // Four columns 320 apart and three rows 230 apart, with the integer division picking the
        // row. index = 6 is column 2, row 1, at (160, -10).
        RectTransform panel = Element(canvas, "Panel" + index, new Vector2(-480f + (index % 4) * 320f, 220f - (index / 4) * 230f), new Vector2(300f, 220f));
        panel.gameObject.AddComponent<Image>().color = new Color(0.2f, 0.15f, 0.1f, 0.9f);
        panel.gameObject.AddComponent<CanvasGroup>();
        Text title = Element(panel, "Title", new Vector2(0f, 95f), new Vector2(280f, 24f)).gameObject.AddComponent<Text>();
        title.text = "GARAGE " + index;
        title.fontSize = 18;
        title.gameObject.AddComponent<Shadow>();
        Element(panel, "Icon", new Vector2(-120f, 95f), new Vector2(24f, 24f)).gameObject.AddComponent<Image>();

        RectTransform list = Element(panel, "Buttons", new Vector2(-70f, -20f), new Vector2(150f, 170f));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4f;
        layout.padding = RectOffset.All(4f);
        layout.childControlWidth = layout.childForceExpandWidth = true;
        for (int b = 0; b < 5; b++)
        {
            // The position stays zero because the list's layout group places its children; the
            // stats below are outside that group and need offsets of their own.
            RectTransform button = Element(list, "Button" + b, Vector2.Zero, new Vector2(140f, 28f));
            button.gameObject.AddComponent<Image>();
            button.gameObject.AddComponent<Button>();
            Text label = Element(button, "Label", Vector2.Zero, new Vector2(130f, 24f)).gameObject.AddComponent<Text>();
            label.text = "UPGRADE";
            label.alignment = TextAnchor.MiddleCenter;
        }
        for (int s = 0; s < 4; s++)
        {
            RectTransform stat = Element(panel, "Stat" + s, new Vector2(75f, 60f - s * 40f), new Vector2(140f, 34f));
            stat.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.4f);
            Text name = Element(stat, "Name", new Vector2(0f, 8f), new Vector2(130f, 16f)).gameObject.AddComponent<Text>();
            name.text = "SPEED";
            name.fontSize = 12;
            Image bar = Element(stat, "Bar", new Vector2(0f, -8f), new Vector2(130f, 10f)).gameObject.AddComponent<Image>();
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            // Kept so that Step can reach the bars of every panel without searching the hierarchy.
            _bars.Add(bar);
        }
    }

    private static RectTransform Element(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    private void Step()
    {
        _frame++;
        // Successive frames use successive points, so the pointer is somewhere else each frame and
        // comes round after 16.
        Vector2 p = _pointer[_frame % _pointer.Length];
        _host!.Input.MovePointer(p.X, p.Y);
        // Climbs from 0 to 0.99 and starts over every 100 frames: frame 250 gives 0.5. The fill
        // differs from the previous frame's, so the bars change in each measured frame.
        float fill = (_frame % 100) / 100f;
        for (int i = 0; i < _bars.Count; i++) _bars[i].fillAmount = fill;
        _host.Runtime.Frame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>A whole headless frame of the UI: behaviours, pointer routing, layout, draw list.</summary>
    [Benchmark]
    public void UiFrame() => Step();

    /// <summary>Sixteen pointer hit tests against the last drawn frame.</summary>
    [Benchmark]
    public int Raycasts()
    {
        UiSystem ui = _host!.Runtime.UI;
        int hits = 0;
        for (int i = 0; i < _pointer.Length; i++)
            if (ui.Raycast(_pointer[i]) != null) hits++;
        return hits;
    }
}
