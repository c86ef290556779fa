/*
 * Builds four inward side planes through the eye, plus a depth range, once per view, then tests
 * spheres against them in unmirrored world space.
 */
using System.Numerics;

namespace Morphbot.Desktop.Render;

/// <summary>A perspective view volume in our world, tested against bounding spheres.</summary>
public struct Frustum
{
    Vector3 eye, fwd, nL, nR, nB, nT;
    float near, far;

    public static Frustum From(Vector3 eye, Vector3 forward, Vector3 up, Vector3 right, float fovYDegrees, float aspect, float near, float far)
    {
        // Dividing by 360 halves the angle while converting it: 60 degrees gives tan 30, about
        // 0.577. Forward, up and right must be unit length and perpendicular.
        float t = MathF.Tan(fovYDegrees * (MathF.PI / 360f));
        float ta = t * aspect;
        return new Frustum
        {
            eye = eye,
            fwd = forward,
            near = near,
            far = far,
            nL = Vector3.Normalize(right + forward * ta),
            nR = Vector3.Normalize(-right + forward * ta),
            nB = Vector3.Normalize(up + forward * t),
            nT = Vector3.Normalize(-up + forward * t),
        };
    }

    public readonly bool Visible(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float z = Vector3.Dot(d, fwd);
        if (z < near - radius || z > far + radius) return false;
        // A negative distance is outside, so a sphere is rejected only when wholly beyond one
        // plane; some just outside a corner still pass.
        if (Vector3.Dot(d, nL) < -radius) return false;
        if (Vector3.Dot(d, nR) < -radius) return false;
        if (Vector3.Dot(d, nB) < -radius) return false;
        if (Vector3.Dot(d, nT) < -radius) return false;
        return true;
    }
}
