using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.World;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The camera that feeds the stadium screens: it draws into one small texture every few frames (the graphics
/// level's screen size and rate), and every screen face of the track shows that texture.
/// </summary>
public static class StadiumFeed
{
    public static Camera_Screen Build(OffRoadLayout track)
    {
        QualityPreset preset = QualitySettings.Preset(QualitySettings.GetQualityLevel());
        int width = Math.Max(64, preset.ScreenTextureWidth);
        var feed = new RenderTexture(width, Math.Max(36, width * 9 / 16)) { name = "StadiumFeed", wrapMode = WrapMode.Clamp };
        var eye = new GameObject(TrackConfig.CameraScreenName);
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 500f;
        camera.depth = -5f;
        camera.targetTexture = feed;
        camera.renderInterval = Math.Max(1, preset.ScreenEveryFrames);
        camera.cullingMask = ~MapRibbon.LayerMask;
        var picture = new Material(Color.white, "StadiumScreen") { mainTexture = feed, lit = false, vertexColors = false };
        foreach (MeshRenderer face in track.ScreenFaces) face.sharedMaterial = picture;
        return eye.AddComponent<Camera_Screen>();
    }
}
