using System.Numerics;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The border between the game's left-handed world (+Z forward) and raylib's right-handed one: mirror Z.
/// Engine matrices are System.Numerics row-vector ones (v * M); raylib takes column-vector matrices
/// that sit in a Matrix4x4 with the translation in M14..M34. Everything here returns raylib's form.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine transform (row-vector) as raylib's column-vector matrix in the mirrored world.</summary>
    public static Matrix4x4 Transform(in Matrix4x4 engine)
    {
        Matrix4x4 m = Matrix4x4.Transpose(engine);
        // Conjugating by diag(1, 1, -1, 1) flips the sign of every term that mixes Z with another axis.
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return m;
    }

    /// <summary>
    /// The view matrix of a camera at this pose. The engine's view space looks down +Z and GL's down -Z,
    /// which is the same mirror as the world's, so the view is the mirrored inverse of the pose.
    /// </summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out Matrix4x4 worldToView);
        return Transform(worldToView);
    }

    /// <summary>GL perspective projection (clip z in -1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    /// <summary>GL orthographic projection; <paramref name="halfHeight"/> is the camera's orthographic size.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), -(far + near) / (far - near),
            0f, 0f, 0f, 1f);
    }

    /// <summary>Applies a raylib-form matrix to a point, with the perspective divide: for checks and tests.</summary>
    public static Vector3 Project(in Matrix4x4 m, Vector3 p)
    {
        float x = m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14;
        float y = m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24;
        float z = m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34;
        float w = m.M41 * p.X + m.M42 * p.Y + m.M43 * p.Z + m.M44;
        return new Vector3(x, y, z) / w;
    }
}
