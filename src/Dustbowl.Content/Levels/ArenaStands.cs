/*
 * Rings an arena with spectator seating and corner lamps, taking its measurements from the
 * ArenaDesign and putting the results into a LevelKit. Build picks the sides that get seating and
 * hands each run to Stand, which adds the visible geometry and a matching box collider.
 * Floodlights does not depend on Build. Both add to the kit's mesh builders, so they have to run
 * before LevelKit.Finish closes the batches.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>The crowd stands behind an arena's walls and, at night, the floodlight towers at its corners.</summary>
internal static class ArenaStands
{
    private const float Gap = 2.6f;

    public static void Build(LevelKit kit, ArenaDesign design)
    {
        float baseHeight = design.BankHeight + design.WallHeight + 0.3f;
        // One tier more than 4 for each full 9 units the longer half-extent has beyond 25, up to
        // 6: 40 gives 4 + (int)(15 / 9) = 5.
        int tiers = Math.Clamp(4 + (int)((MathF.Max(design.HalfX, design.HalfZ) - 25f) / 9f), 4, 6);
        // Goes up by one per stand built, which also keeps the collider names in Stand distinct;
        // skipped sides use up no number.
        uint seed = design.Seed * 31;
        foreach (ArenaSide side in new[] { ArenaSide.South, ArenaSide.East, ArenaSide.North, ArenaSide.West })
        {
            if ((design.Stands & side) == 0) continue;
            bool roof = (design.RoofedStands & side) != 0;
            switch (side)
            {
                case ArenaSide.South:
                    Stand(kit, new Vector3(0f, 0f, -design.HalfZ - Gap), Vector3.UnitX, -Vector3.UnitZ, design.HalfX * 1.7f, tiers, baseHeight, seed++, roof);
                    break;
                case ArenaSide.North:
                    // Either side of the garage.
                    float garageWest = design.GarageOffset - GarageBuilding.Width * 0.5f - 1.5f;
                    float garageEast = design.GarageOffset + GarageBuilding.Width * 0.5f + 1.5f;
                    float reach = design.HalfX * 0.85f;
                    // The run from -reach to garageWest is built only if longer than 8: -34 and
                    // -10 give length 24, centred on -22.
                    if (garageWest + reach > 8f)
                        Stand(kit, new Vector3((-reach + garageWest) * 0.5f, 0f, design.HalfZ + Gap), Vector3.UnitX, Vector3.UnitZ,
                            garageWest + reach, tiers, baseHeight, seed++, roof);
                    if (reach - garageEast > 8f)
                        Stand(kit, new Vector3((reach + garageEast) * 0.5f, 0f, design.HalfZ + Gap), Vector3.UnitX, Vector3.UnitZ,
                            reach - garageEast, tiers, baseHeight, seed++, roof);
                    break;
                case ArenaSide.East:
                    Stand(kit, new Vector3(design.HalfX + Gap, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, design.HalfZ * 1.6f, tiers, baseHeight, seed++, roof);
                    break;
                default:
                    Stand(kit, new Vector3(-design.HalfX - Gap, 0f, 0f), Vector3.UnitZ, -Vector3.UnitX, design.HalfZ * 1.6f, tiers, baseHeight, seed++, roof);
                    break;
            }
        }
    }

    public static void Floodlights(LevelKit kit, ArenaDesign design)
    {
        float height = 15f + MathF.Max(design.HalfX, design.HalfZ) * 0.12f;
        for (int c = 0; c < 4; c++)
        {
            // Corners in order of c: south-west, south-east, north-west, north-east.
            float sx = (c & 1) == 0 ? -1f : 1f, sz = c < 2 ? -1f : 1f;
            var foot = new Vector3(sx * (design.HalfX + 7f), 0f, sz * (design.HalfZ + 7f));
            var aim = new Vector3(sx * design.HalfX * 0.25f, 0f, sz * design.HalfZ * 0.25f);
            Vector3 head = FloodlightMast.Build(kit.Art.Builder, kit.Glow.Builder, foot, height, aim);
            float reach = Vector3.Distance(head, aim);
            kit.Spot("Floodlight" + (c + 1), head, aim, reach * 1.9f, 95f, 1.6f);
        }
    }

    private static void Stand(LevelKit kit, Vector3 front, Vector3 along, Vector3 away, float length, int tiers, float baseHeight,
        uint seed, bool roof)
    {
        Grandstand.Build(kit.Art.Builder, front, along, away, length, tiers, baseHeight, seed, roof);
        float depth = tiers * Grandstand.TierDepth;
        float top = baseHeight + (tiers - 1) * Grandstand.TierRise + 1.2f;
        Quaternion turn = Rotation.LookRotation(away, Vector3.UnitY);
        // One box covers all the tiers, resting on y = 0. The turn points local Z along away, so
        // local X, the length, runs along the wall; the extra 0.4 of depth sticks out 0.2 at front
        // and back.
        kit.Box("Stand" + seed, front + away * (depth * 0.5f) + new Vector3(0f, top * 0.5f, 0f), new Vector3(length, top, depth + 0.4f), turn);
    }
}
