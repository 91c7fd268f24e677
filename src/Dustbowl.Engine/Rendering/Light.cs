namespace Dustbowl.Engine;

/// <summary>
/// A light. The brightest directional light is the sun (it shines along the object's forward);
/// point and spot lights light what is within range (floodlights).
/// </summary>
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;
    public float spotAngle { get; set; } = 30f;
    public bool shadows { get; set; } = true;

    protected override void OnEnable() => Runtime.Require().Lights.Add(this);
    protected override void OnDisable() => Runtime.Require().Lights.Remove(this);
}
