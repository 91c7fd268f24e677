using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// Finds where a count-down camera can really stand near the spot it was sent to: over the same deck or
/// ground as the bike (not over the drop beside a stunt deck, not on a rail), outside every collider, and with
/// nothing between it and the bike. It keeps the shot's height and side, sliding in towards the line the bike
/// faces along first, then in from ahead or behind as well, so a side shot stays a side shot; where a narrow deck
/// leaves too little room beside the bike for that, it moves forward to look at the bike's front quarter, and
/// only then rises a little to look down from there.
/// Holds its own lists, so a search allocates nothing.
/// </summary>
public sealed class StartShotLanding
{
    /// <summary>Where the camera aims, above the bike's origin.</summary>
    public const float LookHeight = 0.8f;
    /// <summary>Closest a shot comes to where it aims: nearer, the bike overfills the screen.</summary>
    public const float MinDistance = 3.5f;
    /// <summary>How far the ground under a camera may lie from the bike's own and still be the same deck.</summary>
    public const float SameGround = 0.75f;
    public const float MinHeight = 1f, MaxHeight = 5f;

    private const float SideStep = 0.5f;
    // Fractions of the ahead or behind distance tried, each with every side distance down to none.
    private static readonly float[] AheadScales = { 1f, 0.75f, 0.5f, 0.25f };
    // Then metres further forward, for a side shot with no room beside the bike.
    private static readonly float[] AheadShifts = { 2f, 3.5f };
    // Metres over the shot's own height tried, the shot's own first.
    private static readonly float[] Rises = { 0f, 0.75f, 1.5f };

    private readonly CameraClearance _clearance = new();
    private readonly List<RaycastHit> _hits = new(8);

    /// <summary>
    /// The first place, from <paramref name="wanted"/> inwards, that gives a clear view of the bike from over its
    /// deck; <paramref name="wanted"/> itself, with a log line, where none does.
    /// </summary>
    public Vector3 Land(Transform bike, Vector3 wanted, Rigidbody? own)
    {
        Vector3 origin = bike.position;
        Vector3 forward = bike.forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
        Vector3 rel = wanted - origin;
        float side = Vector3.Dot(rel, right), ahead = Vector3.Dot(rel, forward);
        float ground = GroundUnder(origin + Vector3.UnitY, own, 3f, out float y) ? y : origin.Y;
        Vector3 look = origin + new Vector3(0f, LookHeight, 0f);

        int sideSteps = (int)MathF.Ceiling(MathF.Abs(side) / SideStep);
        for (int r = 0; r < Rises.Length; r++)
        {
            for (int a = 0; a < AheadScales.Length + AheadShifts.Length; a++)
            {
                float along = a < AheadScales.Length ? ahead * AheadScales[a] : ahead + AheadShifts[a - AheadScales.Length];
                for (int s = 0; s <= sideSteps; s++)
                {
                    float lateral = MathF.Sign(side) * MathF.Max(0f, MathF.Abs(side) - s * SideStep);
                    Vector3 place = origin + right * lateral + forward * along
                        + new Vector3(0f, rel.Y + Rises[r], 0f);
                    if (Fits(place, look, ground, own)) return place;
                }
            }
        }
        Debug.LogWarning($"StartShotLanding: no clear place near {wanted} to watch the bike from; the camera stays there.");
        return wanted;
    }

    /// <summary>Whether a camera here sees the bike from over the bike's own deck, clear of everything.</summary>
    public bool Fits(Vector3 place, Vector3 look, float ground, Rigidbody? own)
    {
        float height = place.Y - ground;
        if (height < MinHeight || height > MaxHeight) return false;
        float length = Vector3.Distance(place, look);
        if (length < MinDistance) return false;
        if (!GroundUnder(place, own, height + SameGround, out float under) || MathF.Abs(under - ground) > SameGround) return false;
        if (_clearance.IsInside(place, own)) return false;
        return _clearance.ClearDistance(look, place, own) >= length - 0.01f;
    }

    /// <summary>Height of the first thing straight below <paramref name="from"/> that is not the bike.</summary>
    private bool GroundUnder(Vector3 from, Rigidbody? own, float reach, out float y)
    {
        int count = Physics.RaycastAll(from, -Vector3.UnitY, _hits, reach);
        for (int i = 0; i < count; i++)
        {
            if (own != null && _hits[i].rigidbody == own) continue;
            y = _hits[i].point.Y;
            _hits.Clear();
            return true;
        }
        _hits.Clear();
        y = 0f;
        return false;
    }
}
