/*
 * Supplies the ten mud courses as plain data and runs no building code itself. TrackBuilder.Build
 * takes one TrackDesign, copies its Pieces into a new list and adds the run-off there, so the
 * shared table stays unchanged however often a level is built. MudRun later reads MudGrip, Bumps
 * and Seed from the same design to shape and colour each stretch of mud. A change to a number here
 * therefore alters the drawn surface as well as the driving.
 */
using static Dustbowl.Content.Levels.TrackFeature;
using static Dustbowl.Content.Levels.TrackPiece;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The ten mud race tracks: dirt courses between timber fences, broken by ever longer and wetter stretches
/// of slippery, bumpy mud lying in puddles. Grip falls and bumps grow level by level.
/// </summary>
internal static class MudLevels
{
    /// <summary>
    /// Joins two flags because they act separately: MudRun.Puddles skips samples without the
    /// Puddles flag, so an entry marked Mud alone gets no standing water. Being a constant, it is
    /// ready before the table below is initialised.
    /// </summary>
    private const TrackFeature Bog = Mud | Puddles;

    /// <summary>
    /// Entries run from mildest to hardest: MudGrip falls at each step from 0.65 to 0.5 and Bumps
    /// rises from 0.15 to 0.35, so a new entry has to fit between its neighbours. Each table ends
    /// on a piece without flags, which keeps the finish line, set where the table's pieces end, on
    /// dirt.
    /// </summary>
    public static readonly TrackDesign[] Tables =
    {
        new()
        {
            // Bumps is a ceiling in metres, which the noise seldom has to reach: a noise value of
            // 0.65 gives (0.65 - 0.25) * 1.6 = 0.64, so the mud rises 0.15 * 0.64 = 0.096 here,
            // and half that 2 m into a run, where the 4 m fade is at 0.5. Seed 81 gives 81 * 3 +
            // 101 = 344 for the bump noise, so a new seed moves the bumps, streaks and puddles
            // together.
            Name = "Puddle Jumper", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 62f, MudGrip = 0.65f, Bumps = 0.15f, Seed = 81,
            Pieces = new[] { S(90f), S(50f, 0f, Bog), T(60f, 50f), S(70f), T(-70f, 45f, 0f, Mud), S(60f, 0f, Bog), T(40f, 60f), S(110f) },
        },
        new()
        {
            Name = "Bog Road", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 63f, MudGrip = 0.63f, Bumps = 0.17f, Seed = 82,
            Pieces = new[]
            {
                S(80f), S(60f, 0f, Bog), T(90f, 45f, 0f, Mud), S(70f), T(90f, 50f), S(60f, 0f, Bog), S(60f), T(-60f, 55f, 0f, Mud),
                S(90f),
            },
        },
        new()
        {
            Name = "Swamp Hollow", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 64f, MudGrip = 0.62f, Bumps = 0.19f, Seed = 83,
            Pieces = new[]
            {
                S(90f), T(-80f, 45f), S(70f, 0f, Bog), T(120f, 40f, 0f, Mud), S(60f), S(60f, -1f, Bog), T(-90f, 45f), S(50f, 1f),
                T(60f, 55f, 0f, Mud), S(100f),
            },
        },
        new()
        {
            Name = "Riverbed", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 65f, MudGrip = 0.6f, Bumps = 0.21f, Seed = 84,
            Pieces = new[]
            {
                S(70f), S(90f, 0f, Bog), T(70f, 50f, 0f, Bog), S(80f, 0f, Bog), T(-100f, 45f), S(60f, 3f), T(80f, 50f, -3f),
                S(80f, 0f, Bog), T(-50f, 60f, 0f, Mud), S(90f),
            },
        },
        new()
        {
            Name = "Sludge Hill", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 66f, MudGrip = 0.58f, Bumps = 0.23f, Seed = 85,
            Pieces = new[]
            {
                S(80f), S(70f, 4f), T(90f, 50f, 0f, Mud), S(70f, -4f, Bog), T(-120f, 40f), S(60f, 0f, Bog), S(60f, 3f, Mud),
                T(90f, 50f, -3f), S(80f, 0f, Bog), T(-40f, 65f), S(100f),
            },
        },
        new()
        {
            Name = "Wallow", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 66f, MudGrip = 0.56f, Bumps = 0.25f, Seed = 86,
            Pieces = new[]
            {
                S(70f), T(60f, 45f, 0f, Mud), S(90f, 0f, Bog), T(-140f, 40f, 0f, Bog), S(70f), T(110f, 45f), S(80f, 0f, Bog),
                T(-70f, 50f, 0f, Mud), S(60f, 0f, Bog), T(50f, 60f), S(100f),
            },
        },
        new()
        {
            Name = "Quagmire", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 67f, MudGrip = 0.55f, Bumps = 0.27f, Seed = 87,
            Pieces = new[]
            {
                S(80f, 0f, Bog), T(90f, 45f, 0f, Bog), S(70f, 3f), T(-90f, 45f, -3f, Mud), S(90f, 0f, Bog), T(-90f, 45f),
                S(60f, 0f, Bog), T(130f, 40f, 0f, Mud), S(70f, 0f, Bog), T(-60f, 55f), S(110f),
            },
        },
        new()
        {
            Name = "Deep End", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 68f, MudGrip = 0.53f, Bumps = 0.3f, Seed = 88,
            Pieces = new[]
            {
                S(70f), S(100f, 0f, Bog), T(110f, 45f, 0f, Bog), S(60f, 4f), T(-150f, 40f, -4f, Mud), S(80f, 0f, Bog), T(100f, 45f),
                S(70f, 0f, Bog), T(-80f, 50f, 0f, Bog), S(60f), T(40f, 70f, 0f, Mud), S(90f),
            },
        },
        new()
        {
            Name = "Mire Marathon", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 69f, MudGrip = 0.52f, Bumps = 0.32f, Seed = 89,
            Pieces = new[]
            {
                S(90f, 0f, Bog), T(-70f, 50f, 0f, Mud), S(90f, 3f), T(120f, 45f, -3f, Bog), S(80f, 0f, Bog), T(-120f, 45f, 0f, Mud),
                S(70f, 0f, Bog), T(90f, 50f), S(80f, 4f, Mud), T(-60f, 60f, -4f, Bog), S(70f, 0f, Bog), T(45f, 70f), S(110f),
            },
        },
        new()
        {
            Name = "Mud Mountain", Theme = TrackTheme.Mud, Width = 13f, PaceSpeed = 70f, MudGrip = 0.5f, Bumps = 0.35f, Seed = 90,
            Pieces = new[]
            {
                S(80f, 0f, Bog), S(70f, 5f, Mud), T(100f, 45f, 0f, Bog), S(70f, -5f, Bog), T(-150f, 40f, 0f, Mud), S(80f, 0f, Bog),
                T(120f, 45f, 3f, Mud), S(70f, -3f, Bog), T(-90f, 50f, 0f, Bog), S(80f, 0f, Bog), T(60f, 60f, 0f, Mud), S(60f, 0f, Bog),
                T(-40f, 70f), S(100f),
            },
        },
    };
}
