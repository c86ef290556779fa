namespace Morphbot.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force (newtons) over one fixed step: mass matters.</summary>
    Force = 0,
    /// <summary>An instant push (newton-seconds): mass matters.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity: mass does not matter.</summary>
    VelocityChange = 2,
    /// <summary>An acceleration over one fixed step: mass does not matter.</summary>
    Acceleration = 5,
}
