/*
 * Selects a light's kind; Directional is zero, matching the default in Light.
 */
namespace Dustbowl.Engine;

public enum LightType { Directional, Point, Spot }
