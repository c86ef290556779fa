using System.Numerics;

namespace Morphbot.Desktop.Render;

/// <summary>A perspective view volume in our world, tested against bounding spheres.</summary>
public struct Frustum
{
    Vector3 _eye, _fwd, _nL, _nR, _nB, _nT;
    float _near, _far;

    public static Frustum From(Vector3 eye, Vector3 forward, Vector3 up, Vector3 right, float fovYDegrees, float aspect, float near, float far)
    {
        float t = MathF.Tan(fovYDegrees * (MathF.PI / 360f));
        float ta = t * aspect;
        return new Frustum
        {
            _eye = eye,
            _fwd = forward,
            _near = near,
            _far = far,
            _nL = Vector3.Normalize(right + forward * ta),
            _nR = Vector3.Normalize(-right + forward * ta),
            _nB = Vector3.Normalize(up + forward * t),
            _nT = Vector3.Normalize(-up + forward * t),
        };
    }

    public readonly bool Visible(Vector3 centre, float radius)
    {
        var d = centre - _eye;
        float z = Vector3.Dot(d, _fwd);
        if (z < _near - radius || z > _far + radius) return false;
        if (Vector3.Dot(d, _nL) < -radius) return false;
        if (Vector3.Dot(d, _nR) < -radius) return false;
        if (Vector3.Dot(d, _nB) < -radius) return false;
        if (Vector3.Dot(d, _nT) < -radius) return false;
        return true;
    }
}
