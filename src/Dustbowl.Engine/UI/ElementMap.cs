using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// How an element's own units reach the screen: a flat 2D map for overlay canvases and the GUI, or
/// its world matrix and a camera for camera and world-space canvases.
/// </summary>
internal struct ElementMap
{
    public bool perspective;
    public Matrix3x2 affine;
    public Matrix4x4 world;

    public static ElementMap Affine(Matrix3x2 m) => new() { affine = m };

    public static ElementMap Perspective(Matrix4x4 world) => new() { perspective = true, world = world };

    /// <summary>Overlay canvases: world units are screen pixels with Y up, so drop Z and flip Y.</summary>
    public static ElementMap Overlay(in Matrix4x4 world, float screenHeight) => Affine(new Matrix3x2(
        world.M11, -world.M12,
        world.M21, -world.M22,
        world.M41, screenHeight - world.M42));
}
