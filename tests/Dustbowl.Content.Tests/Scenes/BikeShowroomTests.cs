/*
 * Loads the bike showroom scene at three window sizes and checks that each garage bike projects
 * wholly inside the window and that no two bikes share a stretch of the world X axis. One pass
 * over the bikes does the window check and gathers each bike's X extent, which the second loop
 * then compares.
 */
using System.Numerics;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes;

public sealed class BikeShowroomTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_six_bikes_stand_apart_and_all_in_the_window(int width, int height)
    {
        using var game = new GameFixture(GameScenes.CreateRegistry());
        Screen.SetResolution(width, height, false);
        game.Host.LoadScene(BikeShowroomScene.Name);
        game.Host.Step(2);
        Camera camera = Camera.main!;

        var boxes = new List<(float lo, float hi)>();
        for (int i = 0; i < GarageBikes.Count; i++)
        {
            GameObject bike = GameObject.Find("ShowroomBike" + i)!;
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (MeshRenderer r in bike.GetComponentsInChildren<MeshRenderer>(true))
            {
                // The shadow mesh is left out of both checks, so it may reach past the bike.
                if (r.gameObject.name == "Shadow") continue;
                Bounds b = r.worldBounds;
                lo = MathF.Min(lo, b.min.X);
                hi = MathF.Max(hi, b.max.X);
                // The three bits of c choose max or min per axis: c = 5 is max X, min Y, max Z.
                for (int c = 0; c < 8; c++)
                {
                    var corner = new Vector3((c & 1) != 0 ? b.max.X : b.min.X, (c & 2) != 0 ? b.max.Y : b.min.Y, (c & 4) != 0 ? b.max.Z : b.min.Z);
                    Vector3 s = camera.WorldToScreenPoint(corner);
                    Assert.True(s.Z > 0f && s.X >= 0f && s.X <= width && s.Y >= 0f && s.Y <= height,
                        $"bike {i} reaches out of the {width}x{height} window at {s}");
                }
            }
            boxes.Add((lo, hi));
        }
        // Once sorted by left edge, comparing neighbours is enough to rule out any overlap;
        // touching edges pass.
        boxes.Sort((a, b) => a.lo.CompareTo(b.lo));
        for (int i = 1; i < boxes.Count; i++)
            Assert.True(boxes[i].lo >= boxes[i - 1].hi, $"two bikes overlap: {boxes[i - 1]} and {boxes[i]}");
    }
}
