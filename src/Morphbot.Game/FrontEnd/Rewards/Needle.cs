using Morphbot.Engine;

namespace Zelmora;

/// <summary>
/// The wheel's pointer: flicks up to <see cref="_upAngle"/> on every new peg it meets (telling the wheel,
/// which ticks) and falls back to <see cref="_downAngle"/>. The same peg twice in a row does not flick again.
/// </summary>
public class Needle : Behaviour, ITriggerHandler2D
{
    public RectTransform? RectTransform;
    public float _upAngle = 45f, _downAngle = 0f;

    [NonSerialized] public Collider2D? _lastCollider;
    [NonSerialized] public bool _rotationStarted, _returnStarted;

    Transform Pointer => RectTransform ? RectTransform!.Transform : Transform;

    protected override void LateUpdate()
    {
        if (!_rotationStarted && !_returnStarted) return;
        var t = Pointer;
        var e = t.LocalEulerAngles;
        float z = e.Z;
        if (_returnStarted)
        {
            z = Mathx.Lerp(z, _downAngle, Mathx.Clamp01(4f * Time.DeltaTime));
            if (z <= _downAngle + 5f) z = _downAngle;
        }
        else
        {
            z = Mathx.Lerp(z, _upAngle, Mathx.Clamp01(6f * Time.DeltaTime));
            if (z >= _upAngle - 5f) z = _upAngle;
        }
        t.LocalEulerAngles = new System.Numerics.Vector3(e.X, e.Y, z);
        if (z == _upAngle) _returnStarted = true;
        else if (z == _downAngle) _rotationStarted = _returnStarted = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other == _lastCollider) return;
        _StartRotation();
        _lastCollider = other;
    }

    public void _StartRotation()
    {
        _rotationStarted = true;
        _returnStarted = false;
        var wheel = GetComponentInParent<SpinWheelController>();
        if (wheel) wheel!.OnTriggerNeedle();
    }

    public void _Return() => _returnStarted = true;
}
