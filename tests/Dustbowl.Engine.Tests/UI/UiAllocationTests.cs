/*
 * Builds one crowded screen and checks that stepping it, once warmed up, allocates no managed
 * memory on the test's thread. The screen mixes a HUD canvas, a menu with layout groups and a
 * scroll view, a world-space bar and an immediate-mode radar drawn by a small behaviour. A local
 * function steps the host while it moves the pointer, clicks, scrolls and changes image fills. It
 * runs once to get first-use allocations out of the way, then again between two readings of the
 * thread's allocation counter.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

public class UiAllocationTests
{
    private sealed class RadarGui : Behaviour
    {
        public Texture2D? Map, Blip;
        private float _turn;

        protected override void OnGUI()
        {
            // The angle grows with each call, so the blips get a new matrix instead of a repeated
            // one.
            _turn += 3f;
            Engine.GUI.BeginGroup(new Rect(20f, 20f, 160f, 160f));
            Engine.GUI.DrawTexture(new Rect(0f, 0f, 160f, 160f), Map);
            // Saved after the map is drawn and restored before the label, so only the blips turn.
            // The pivot (80, 80) is the middle of the 160 by 160 map, in the group's own
            // coordinates.
            Matrix3x2 saved = Engine.GUI.matrix;
            GUIUtility.RotateAroundPivot(_turn, new Vector2(80f, 80f));
            Engine.GUI.color = new Color(1f, 0.3f, 0.2f);
            for (int i = 0; i < 6; i++) Engine.GUI.DrawTexture(new Rect(70f + i * 8f, 40f, 8f, 8f), Blip);
            Engine.GUI.matrix = saved;
            Engine.GUI.color = Color.white;
            Engine.GUI.Label(new Rect(0f, 140f, 160f, 20f), "RADAR");
            Engine.GUI.EndGroup();
            Engine.GUI.Box(new Rect(200f, 20f, 120f, 40f), "2nd / 6");
        }
    }

    [Fact]
    public void A_busy_screen_allocates_nothing_frame_after_frame()
    {
        using var host = UiKit.Host();
        Canvas hud = UiKit.Canvas("Hud", sortingOrder: 1);
        Image health = UiKit.Image(hud, "Health", new Vector2(-400f, 300f), new Vector2(300f, 24f));
        health.type = ImageType.Filled;
        health.fillMethod = FillMethod.Horizontal;
        Image dial = UiKit.Image(hud, "Nitro", new Vector2(500f, -250f), new Vector2(120f, 120f));
        dial.type = ImageType.Filled;
        for (int i = 0; i < 6; i++)
        {
            Text t = UiKit.Centred(hud, "Stat" + i, new Vector2(-500f, 200f - i * 30f), new Vector2(200f, 28f)).gameObject.AddComponent<Text>();
            t.text = "Coins 4500 and some";
            t.fontSize = 20;
            t.gameObject.AddComponent<Outline>();
        }

        Canvas menu = UiKit.Canvas("Menu");
        RectTransform panel = UiKit.Centred(menu, "Panel", Vector2.Zero, new Vector2(700f, 500f));
        panel.gameObject.AddComponent<Image>();
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
        RectTransform row = UiKit.Centred(panel, "Buttons", new Vector2(0f, 200f), new Vector2(680f, 60f));
        var rowLayout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.spacing = 4f;
        rowLayout.childControlWidth = rowLayout.childForceExpandWidth = true;
        int clicks = 0;
        for (int i = 0; i < 6; i++)
        {
            Button b = UiKit.Button(row, "Button" + i, Vector2.Zero, new Vector2(100f, 50f));
            b.onClick.AddListener(() => clicks++);
            Text label = UiKit.Centred(b, "Label", Vector2.Zero, new Vector2(100f, 50f)).gameObject.AddComponent<Text>();
            label.text = "PLAY";
            label.alignment = TextAnchor.MiddleCenter;
            label.gameObject.AddComponent<Shadow>();
        }
        RectTransform view = UiKit.Centred(panel, "Levels", new Vector2(0f, -50f), new Vector2(600f, 300f));
        view.gameObject.AddComponent<Image>();
        RectTransform content = UiKit.Element(view, "Content", new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        // Element left both anchors and the pivot at the top left. Moving one anchor to the top
        // right ties the width to the view, and the top pivot makes the fitted height grow
        // downwards.
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.spacing = 10f;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 10; i++)
        {
            Button card = UiKit.Button(content, "Card" + i, Vector2.Zero, new Vector2(580f, 90f));
            Text name = UiKit.Centred(card, "Name", Vector2.Zero, new Vector2(500f, 40f)).gameObject.AddComponent<Text>();
            name.text = "Level with a long name that wraps";
        }
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        Slider slider = UiKit.Image(panel, "Volume", new Vector2(0f, -220f), new Vector2(300f, 20f)).gameObject.AddComponent<Slider>();
        slider.fillRect = UiKit.Image(slider, "Fill", Vector2.Zero, Vector2.Zero).rectTransform;

        var cam = new GameObject("Cam") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 2f, -10f);
        Canvas bar = UiKit.Canvas("EnemyBar");
        bar.renderMode = RenderMode.WorldSpace;
        bar.rectTransform.sizeDelta = new Vector2(2f, 0.3f);
        bar.transform.position = new Vector3(0f, 2f, 0f);
        bar.gameObject.AddComponent<Image>();

        var radar = new GameObject("Radar").AddComponent<RadarGui>();
        radar.Map = new Texture2D(16, 16);
        radar.Blip = new Texture2D(2, 2);

        Vector2[] stops = { new(640f, 200f), new(640f, 330f), new(100f, 100f), new(640f, 570f), new(700f, 420f) };
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                // Pointer y runs down from the top: the button row sits 200 above the centre of a
                // 720-high screen, so 360 - 200 = 160. The pointer stays there for frames 7 and 8
                // of each 25 because a click lands only on the frame after the press.
                Vector2 p = f % 25 is 7 or 8 ? new Vector2(700f, 160f) : stops[f % stops.Length];
                host.Input.MovePointer(p.X, p.Y);
                if (f % 10 == 3) host.Input.Scroll(-1f);
                if (f % 25 == 7) host.Input.Click(p.X, p.Y);
                if (f % 25 == 12) host.Input.PointerDown();
                if (f % 25 == 16) host.Input.PointerUp();
                health.fillAmount = 0.5f + 0.4f * MathF.Sin(f * 0.1f);
                dial.fillAmount = (f % 60) / 60f;
                host.Step();
            }
        }
        // Two full 25-frame input cycles and one 60-frame dial cycle run before measuring. The
        // counter f restarts at 0 in the next call, so the measured frames repeat a script that
        // has already run.
        Frames(60);
        int elements = host.Runtime.UI.DrawList.Count;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        // Read before the asserts, because their interpolated messages allocate too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // An empty screen would also allocate nothing, so these checks make sure the canvases
        // drew, a button was clicked and the radar ran. One radar pass makes nine draw calls (map,
        // six blips, label, box), hence more than 8.
        Assert.True(elements > 50, $"the fixture drew only {elements} commands");
        Assert.True(clicks > 0, $"{clicks} clicks");
        Assert.True(host.Runtime.UI.GuiDrawList.Count > 8, $"only {host.Runtime.UI.GuiDrawList.Count} gui commands");
        Assert.Equal(0, host.Log.Count(LogLevel.Warning) + host.Log.Count(LogLevel.Error));
        Assert.Equal(0L, allocated);
    }
}
