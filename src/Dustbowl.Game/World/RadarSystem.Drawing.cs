using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

// The GUI pass, and how the HUD and the health component find the radar they switch.
public sealed partial class RadarSystem
{
    protected override void OnGUI()
    {
        if (!Show) return;
        // Put the tint and transform back afterwards: other behaviours draw after this one in the same pass.
        Color savedColor = GUI.color;
        Matrix3x2 savedMatrix = GUI.matrix;
        GUI.matrix = Matrix3x2.Identity;
        GUI.color = ColorMult;

        Vector2 centre = Centre;
        float yaw = transform.eulerAngles.Y;
        if (MapRotation) GUIUtility.RotateAroundPivot(-yaw, centre);
        var square = new Rect(inposition.X, inposition.Y, Size, Size);
        if (NavBG != null) GUI.DrawTexture(square, NavBG);
        for (int k = 0; k < EnemyTag.Length; k++)
        {
            string tag = EnemyTag[k];
            Texture? blip = k < Navtexture.Length ? Navtexture[k] : null;
            if (string.IsNullOrEmpty(tag) || blip == null) continue;
            _found.Clear();
            GameObject.FindGameObjectsWithTag(tag, _found);
            DrawNav(_found, blip);
        }
        // Always turned back by the heading: with a turning map this undoes it, without one it turns the overlays.
        GUIUtility.RotateAroundPivot(yaw, centre);

        int w = Screen.width, h = Screen.height;
        if (NavCompass != null)
        {
            float cw = w / AuthoredWidth * NavCompass.width, ch = h / AuthoredHeight * NavCompass.height;
            GUI.DrawTexture(new Rect(centre.X - cw / 2f, centre.Y - ch / 2f, cw, ch), NavCompass);
        }
        if (radarRotate != null)
        {
            GUI.BeginGroup(new Rect(0f, 0f, w, h));
            // Kept within a turn: the same picture, without the count ever running out of precision.
            rotationAngle = (rotationAngle + 1) % 360;
            GUIUtility.RotateAroundPivot(rotationAngle, centre);
            GUI.DrawTexture(square, radarRotate);
            GUI.EndGroup();
        }

        GUI.matrix = savedMatrix;
        GUI.color = savedColor;
    }

    /// <summary>The radar riding on this vehicle (on it or on one of its parts), if it has one.</summary>
    public static RadarSystem? On(GameObject? vehicle)
    {
        if (!vehicle.Alive()) return null;
        return vehicle.GetComponent<RadarSystem>() ?? vehicle.GetComponentInChildren<RadarSystem>(true);
    }

    /// <summary>The radar on the player's vehicle, else the first radar in the scene.</summary>
    public static RadarSystem? Find(GameObject? playerVehicle) =>
        On(playerVehicle) ?? FindObjectOfType<RadarSystem>(includeInactive: true);
}
