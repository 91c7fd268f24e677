using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// What the race HUD reads out: the place badge and the track and lap box along the top left, the mini-map at the
/// top right under the buttons, the speed over the pedals (hidden until "Go!") and the big count-down text.
/// </summary>
internal static class RaceHudGauges
{
    /// <summary>Rivals on the mini-map: a cool blue that stands out from the pale road ribbon and the orange player.</summary>
    private static readonly Color32 RivalBlip = new(64, 150, 240, 255);

    public const float TopRowY = ArenaHudControls.TopRowY;
    public const float MapSize = 200f;
    public static readonly Vector2 PlaceSize = new(140f, 87f);

    public static void Build(Canvas canvas, ArenaHudSprites art, RaceHudSprites race, Gameplay_Script_Handler_Stunt gsh,
        RaceHudSetup setup, int racers, out GameObject kmh, out RaceMiniMap map)
    {
        PlaceBadge(canvas, race, gsh);
        TrackBox(canvas, art, gsh, setup.trackName, setup.laps);
        map = MiniMap(canvas, art, race, gsh, racers);
        kmh = Speed(canvas, art, gsh);
    }

    /// <summary>The place badge beside the pause button; it shows nothing until the race has places.</summary>
    private static void PlaceBadge(Canvas canvas, RaceHudSprites race, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform rt = Place(canvas, "Position", TopLeft, new Vector2(106f, TopRowY + 8f), PlaceSize);
        Image image = Picture(rt, race.PlaceBadges[0]);
        image.preserveAspect = true;
        image.enabled = false;
        gsh.positionImage = image;
    }

    /// <summary>"Track 3" over "LAP 1/2" on a panel.</summary>
    private static void TrackBox(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh, string trackName, int laps)
    {
        RectTransform box = Place(canvas, "TrackBox", TopLeft, new Vector2(260f, TopRowY), new Vector2(196f, 72f));
        Picture(box, art.Panel, null, ImageType.Sliced);
        gsh.trackText = Label(box, "Track", trackName, Top, new Vector2(0f, -8f), new Vector2(176f, 28f), 20,
            UiArt.Sand);
        Text lap = Label(box, "Lap", RaceLapLabel.TextFor(1, Math.Max(1, laps)), Bottom, new Vector2(0f, 8f), new Vector2(176f, 32f), 26,
            UiArt.Cream);
        RaceLapLabel follow = box.gameObject.AddComponent<RaceLapLabel>();
        follow.race = gsh;
        follow.label = lap;
        follow.laps = Math.Max(1, laps);
    }

    /// <summary>The speed in km/h on a panel over the gas and brake pedals; hidden until the count-down's "Go!".</summary>
    private static GameObject Speed(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform box = Place(canvas, "Speed", BottomRight, new Vector2(-24f, 150f), new Vector2(200f, 92f));
        Picture(box, art.Panel, null, ImageType.Sliced);
        Text value = Label(box, "Value", "0", new Vector2(0f, 0.5f), new Vector2(14f, 2f), new Vector2(112f, 64f), 54, UiArt.Cream,
            TextAnchor.MiddleRight);
        Label(box, "Unit", "KM/H", new Vector2(1f, 0.5f), new Vector2(-14f, -8f), new Vector2(56f, 30f), 18, UiArt.Accent,
            TextAnchor.MiddleLeft);
        RaceSpeedometer meter = box.gameObject.AddComponent<RaceSpeedometer>();
        meter.race = gsh;
        meter.label = value;
        box.gameObject.SetActive(false);
        return box.gameObject;
    }

    /// <summary>The map under the top right buttons: the camera's picture in a framed well, the blips over it.</summary>
    private static RaceMiniMap MiniMap(Canvas canvas, ArenaHudSprites art, RaceHudSprites race, Gameplay_Script_Handler_Stunt gsh,
        int racers)
    {
        RectTransform well = Place(canvas, "MiniMap", TopRight, new Vector2(-20f, -112f), new Vector2(MapSize, MapSize));
        Picture(well, art.Well, null, ImageType.Sliced);
        RectTransform viewRect = Fill(well, "View", 6f);
        RawImage view = viewRect.gameObject.AddComponent<RawImage>();
        view.raycastTarget = false;
        RectTransform blips = Fill(viewRect, "Blips");
        var opponents = new Image[racers - 1];
        for (int i = 0; i < opponents.Length; i++) opponents[i] = Blip(blips, race, "Opponent" + (i + 1), 13f, RivalBlip);
        Image player = Blip(blips, race, "Player", 16f, UiArt.Accent);
        Picture(Fill(well, "Frame"), race.MapFrame, null, ImageType.Sliced);

        var eye = new GameObject("Map_Camera");
        Camera camera = eye.AddComponent<Camera>();
        camera.orthographic = true;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.36f, 0.27f, 0.19f);
        camera.depth = -5f;
        gsh.Map_Camera = camera;

        RaceMiniMap map = well.gameObject.AddComponent<RaceMiniMap>();
        map.race = gsh;
        map.mapCamera = camera;
        map.view = view;
        map.blips = blips;
        map.playerBlip = player;
        map.opponentBlips = opponents;
        // The camera draws into its texture from the first frame, never onto the screen.
        map.FollowQuality();
        return map;
    }

    private static Image Blip(RectTransform layer, RaceHudSprites race, string name, float size, Color32 colour)
    {
        RectTransform rt = Place(layer, name, Centre, Vector2.Zero, new Vector2(size, size));
        Image image = Picture(rt, race.Blip, colour);
        image.enabled = false;
        return image;
    }

    /// <summary>The count-down's "3", "2", "1", "Go!" in the middle of the screen, hidden until the count-down.</summary>
    public static void Countdown(Canvas canvas, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform rt = Place(canvas, "Countdown", Centre, new Vector2(0f, 80f), new Vector2(640f, 220f));
        Text text = TextOn(rt, "", 150, UiArt.Gold, TextAnchor.MiddleCenter, shadow: 5f);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Outline outline = rt.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(UiArt.Ink.r / 255f, UiArt.Ink.g / 255f, UiArt.Ink.b / 255f, 0.9f);
        outline.effectDistance = new Vector2(3f, -3f);
        rt.gameObject.SetActive(false);
        gsh.setGo_text = text;
    }
}
