using System.Numerics;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>The steered front wheel of the tuk-tuk follows its steering part.</summary>
public class TukTukFrontTireScript : Behaviour
{
    public Transform? reference;

    protected override void Update()
    {
        if (reference) Transform.Rotation = reference!.Rotation;
    }
}

/// <summary>Turns its object by a fixed angle every physics step.</summary>
public class FanRotate : Behaviour
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    /// <summary>Degrees per physics step.</summary>
    public float speed;
    public Axis RotateAxis;

    protected override void FixedUpdate()
    {
        var axis = RotateAxis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
        Transform.Rotate(axis, speed, Space.Self);
    }
}

/// <summary>Reverses the spin of a set of wheels.</summary>
public class tirespeed : Behaviour
{
    public GameObject[] wheels = [];

    public void speedchanger()
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            if (!w) continue;
            var fan = w.GetComponent<FanRotate>();
            if (fan != null) fan.speed = -fan.speed;
        }
    }
}

/// <summary>A wheel icon turns (its rotation tween runs) exactly while the player's animator is in "run".</summary>
public class wheelmove : Behaviour
{
    public Animator? player;

    [NonSerialized] TweenRotation? spin;

    protected override void Start() => spin = GetComponent<TweenRotation>();

    protected override void Update()
    {
        if (spin == null) return;
        spin.Enabled = player && player!.CurrentStateName(0) == "run";
    }
}
