/*
 * Draws each ramp or obstacle into the kit's shared mesh builder and adds one simple collider in
 * the same place. The caller passes the floor height at the item's centre and a number that makes
 * the collider's name unique within its level. Reach restates the obstacle sizes as its own
 * figures, so a change to a shape in Obstacle needs a matching change there.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>Ramps and solid obstacles of an arena floor: drawn into the scenery, each with its collider.</summary>
internal static class ArenaObstacles
{
    public static void Ramp(LevelKit kit, RampDesign r, float floorY, int index)
    {
        var foot = new Vector3(r.X, floorY, r.Z);
        ArenaProps.Ramp(kit.Art.Builder, foot, r.Yaw, r.Width, r.Length, r.Height);
        // Half sizes, as the ramp is centred on its foot point. It climbs along its own +z from 0
        // at -l to Height at +l: a length of 5 and a height of 0.9 make a slope of about 10
        // degrees.
        float w = r.Width * 0.5f, l = r.Length * 0.5f;
        // A little below the floor at the foot, so the lip never catches a wheel on an uneven floor.
        kit.Hull("Ramp" + index, foot, Rotation.Euler(0f, r.Yaw, 0f), new[]
        {
            new Vector3(-w, -0.3f, -l), new Vector3(w, -0.3f, -l), new Vector3(-w, -0.3f, l), new Vector3(w, -0.3f, l),
            new Vector3(-w, 0f, -l), new Vector3(w, 0f, -l), new Vector3(-w, r.Height, l), new Vector3(w, r.Height, l),
        });
    }

    public static void Obstacle(LevelKit kit, ObstacleDesign o, float floorY, int index)
    {
        MeshBuilder b = kit.Art.Builder;
        var foot = new Vector3(o.X, floorY, o.Z);
        Quaternion turn = Rotation.Euler(0f, o.Yaw, 0f);
        // The obstacle's own x axis after turning, so parts set out along it stay in line with the
        // turned collider.
        Vector3 across = Vector3.Transform(Vector3.UnitX, turn);
        float s = o.Size;
        string name = o.Kind + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (o.Kind)
        {
            case ObstacleKind.Tyres:
            {
                // Size changes the number of stacks, not the tyres. Size 1 gives 4 stacks over
                // 3.52 m, centred at -1.32, -0.44, 0.44 and 1.32; at least two are placed however
                // small the size.
                int stacks = Math.Max(2, (int)MathF.Round(4f * s));
                float span = stacks * 0.88f;
                for (int i = 0; i < stacks; i++)
                    ArenaProps.TyreStack(b, foot + across * (-span * 0.5f + 0.44f + i * 0.88f), 3, (i & 1) == 0, 0.03f);
                kit.Box(name, foot + new Vector3(0f, 0.45f, 0f), new Vector3(span, 0.9f, 0.86f), turn, 0.5f);
                break;
            }
            case ObstacleKind.Blocks:
            {
                // Only the length scales. The concrete fills 0 to 0.84 m and the red cap 0.84 to 1
                // m, which together match the 1 m collider.
                var size = new Vector3(3.2f * s, 1f, 0.9f);
                Matrix4x4 place = ArtParts.Place(foot, turn);
                b.AddBox(new Vector3(0f, 0.42f, 0f), new Vector3(size.X, 0.84f, size.Z), LevelPalette.Concrete, place);
                b.AddBox(new Vector3(0f, 0.92f, 0f), new Vector3(size.X * 0.96f, 0.16f, size.Z * 0.6f), Palette.PaintRed, place);
                kit.Box(name, foot + new Vector3(0f, 0.5f, 0f), size, turn, 0.3f);
                break;
            }
            case ObstacleKind.Rock:
            {
                // The ball is scaled from the drawn size so both grow together, and it needs no
                // turn, so Yaw has no effect on a rock.
                float size = 1.3f * s;
                ArenaProps.Rock(b, foot, size, index * 0.618f + o.X * 0.01f);
                kit.Ball(name, foot + new Vector3(0f, size * 0.1f, 0f), size * 0.85f, 0.5f);
                break;
            }
            case ObstacleKind.Wreck:
            {
                // Size is ignored here: the collider takes the wreck's fixed dimensions, raised by
                // half its height to stand on the floor.
                CarWreck.Build(b, foot, o.Yaw, index * 0.37f);
                kit.Box(name, foot + new Vector3(0f, CarWreck.Size.Y * 0.5f, 0f), CarWreck.Size, turn, 0.4f);
                break;
            }
            // Any other kind, Hay included, becomes two bales side by side with a third on top,
            // all within one box 1.2 m high.
            default:
            {
                ArenaProps.HayBale(b, foot + across * -0.62f, o.Yaw);
                ArenaProps.HayBale(b, foot + across * 0.62f, o.Yaw);
                ArenaProps.HayBale(b, foot + new Vector3(0f, 0.6f, 0f), o.Yaw);
                kit.Box(name, foot + new Vector3(0f, 0.6f, 0f), new Vector3(2.5f, 1.2f, 0.64f), turn, 0.6f);
                break;
            }
        }
    }

    /// <summary>How far round an obstacle other things should keep clear.</summary>
    public static float Reach(ObstacleDesign o) => o.Kind switch
    {
        ObstacleKind.Tyres => 2.2f * o.Size + 0.5f,
        ObstacleKind.Blocks => 1.7f * o.Size + 0.5f,
        ObstacleKind.Wreck => 2.6f,
        ObstacleKind.Rock => 1.4f * o.Size,
        _ => 1.6f,
    };
}
