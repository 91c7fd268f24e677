using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.DrivingTest;

/// <summary>
/// Floats a race-number board over a racer showing its current place (1 for first), turned to face the
/// main camera, so the test track shows the race-position ranking without a HUD.
/// </summary>
public sealed class PositionPlate : Behaviour
{
    private readonly List<GameObject> _digits = new();
    private int _shown = -1;

    public RacePosition? racer { get; set; }
    public float height { get; set; } = 2.4f;

    /// <summary>Builds the boards (places 1 to <paramref name="places"/>) under this object.</summary>
    public void Build(int places, Color32 plate)
    {
        Material material = ArtParts.VertexColored("PositionPlate");
        for (int i = 1; i <= places; i++)
        {
            GameObject digit = ArtParts.Part("Place" + i, transform, DigitPlate.Build(i, plate), material);
            digit.GetComponent<MeshRenderer>()!.castShadows = false;
            digit.SetActive(false);
            _digits.Add(digit);
        }
    }

    protected override void LateUpdate()
    {
        RacePosition? r = racer;
        if (!r.Alive()) return;
        int place = r.position;
        if (place != _shown)
        {
            for (int i = 0; i < _digits.Count; i++) _digits[i].SetActive(i == place);
            _shown = place;
        }
        Vector3 at = r.transform.position + new Vector3(0f, height, 0f);
        Camera? cam = Camera.main;
        Vector3 away = cam != null ? at - cam.transform.position : Vector3.UnitZ;
        away.Y = 0f;
        transform.SetPositionAndRotation(at, away.LengthSquared() > 1e-4f ? Rotation.LookRotation(away) : Quaternion.Identity);
    }
}
