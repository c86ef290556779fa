/*
 * Supplies the raw material of the gameplay scene: named colours, helpers that assemble objects
 * from primitives, and sound clips. The shape helpers build on each other: Box and Static both go
 * through Part, which creates the child object and its renderer, while Node makes a bare pivot and
 * SolidBox adds collision separately, so a visible part blocks nothing until it is asked to. Four
 * of the sounds are synthesised when the class is first used, by running a small wave function
 * over each sample; the others are forwarded from SoundBank.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The gameplay scene's colours: the player bright, the enemies dark purple and orange.</summary>
static class Palette
{
    public static readonly Color Sky = Color.FromHex(0x8EC9F0);
    public static readonly Color Grass = Color.FromHex(0x5E9E4A);
    public static readonly Color Asphalt = Color.FromHex(0x4A4D55);
    public static readonly Color Pavement = Color.FromHex(0x9A9C9F);
    public static readonly Color LaneMark = Color.FromHex(0xF2F2EA);
    public static readonly Color Plaza = Color.FromHex(0xB9B2A3);

    public static readonly Color RobotBlue = Color.FromHex(0x2F6FD6);
    public static readonly Color RobotWhite = Color.FromHex(0xE9EDF2);
    public static readonly Color RobotDark = Color.FromHex(0x2A2F3A);
    public static readonly Color Visor = Color.FromHex(0x4FE3FF);
    public static readonly Color Gunmetal = Color.FromHex(0x3C4048);
    public static readonly Color RocketOlive = Color.FromHex(0x6B7A3A);
    public static readonly Color Warning = Color.FromHex(0xE8412C);

    public static readonly Color EnemyPurple = Color.FromHex(0x3B2A5A);
    public static readonly Color EnemyPurpleLight = Color.FromHex(0x5B4485);
    public static readonly Color EnemyOrange = Color.FromHex(0xF28C28);
    public static readonly Color EnemyEye = Color.FromHex(0xFFB347);

    public static readonly Color Flash = Color.FromHex(0xFFD27A);
    public static readonly Color Blast = Color.FromHex(0xFF7A1A);
    public static readonly Color PlayerShot = Color.FromHex(0x7FF6FF);
    public static readonly Color EnemyShot = Color.FromHex(0xFF5A2A);
    public static readonly Color Crate = Color.FromHex(0xA9753E);
    public static readonly Color HealthRed = Color.FromHex(0xE23B3B);

    public static readonly Color[] Buildings =
    [
        Color.FromHex(0x8C9AA8), Color.FromHex(0xB7A58C), Color.FromHex(0x7E8C7A), Color.FromHex(0xA88C8C),
        Color.FromHex(0x9AA6B8), Color.FromHex(0xC2B59B), Color.FromHex(0x6F7E8E), Color.FromHex(0xA39A8A),
    ];
}

/// <summary>Builds models from primitive shapes.</summary>
static class Shapes
{
    /// <summary>
    /// An empty pivot without renderer or collider, placed relative to its parent; a null parent
    /// leaves it at the root. The rotation is written only for a non-zero yaw.
    /// </summary>
    public static GameObject Node(Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (yaw != 0f) go.Transform.LocalRotation = Mathx.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A coloured primitive (no collider): a part of a model.</summary>
    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3? euler = null, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.LocalPosition = position;
        t.LocalScale = scale;
        // Without an euler argument the rotation keeps the new object's default, so callers pass
        // one only for tilted parts.
        if (euler.HasValue) t.LocalRotation = Mathx.Euler(euler.Value);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Unlit = unlit;
        return go;
    }

    public static GameObject Box(Transform parent, string name, Vector3 position, Vector3 scale, Color color, Vector3? euler = null) =>
        Part(parent, name, PrimitiveShape.Cube, position, scale, color, euler);

    /// <summary>A piece of the city that never moves (merged into chunk meshes by the host).</summary>
    public static GameObject Static(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var go = Part(parent, name, shape, position, scale, color);
        // Part has just added the renderer, so the lookup cannot come back null. The flag is only
        // right for objects whose transform stays put afterwards.
        go.GetComponent<MeshRenderer>()!.Static = true;
        return go;
    }

    /// <summary>
    /// Size and centre are in the object's own space. The collider goes on the object passed in,
    /// which is often a parent whose mesh is a separate child, so the two sizes must be kept in
    /// step by hand.
    /// </summary>
    public static BoxCollider SolidBox(GameObject go, Vector3 size, Vector3 centre)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = centre;
        return c;
    }
}

/// <summary>The scene's sounds, made by code once.</summary>
static class Sfx
{
    const int Rate = 22050;

    public static AudioClip Shot => SoundBank.GunShot;
    /// <summary>
    /// Half noise, half a 95 Hz square wave, faded out over the whole clip.
    /// </summary>
    public static readonly AudioClip EnemyShot = Make("enemy shot", 0.14f, (t, n) => Decay(t, 0.14f) * (0.5f * n + 0.5f * Square(t * 95f)) * 0.8f);
    /// <summary>
    /// The phase is t * (90 + 200t) cycles, so the pitch heard is its slope, 90 + 400t: it climbs
    /// from 90 Hz to 270 Hz at 0.45 s.
    /// </summary>
    public static readonly AudioClip Rocket = Make("rocket", 0.45f, (t, n) => Decay(t, 0.45f) * (0.7f * n + 0.3f * MathF.Sin(t * 2f * MathF.PI * (90f + 200f * t))));
    public static AudioClip Boom => SoundBank.Explosion;
    public static readonly AudioClip Hit = Make("hit", 0.06f, (t, n) => Decay(t, 0.06f) * n * 0.7f);
    public static AudioClip Click => SoundBank.Click;
    public static AudioClip Tick => SoundBank.Tick;
    public static AudioClip Reload => SoundBank.Reload;

    /// <summary>
    /// Squared fade from 1 to 0: halfway through it is already down to 0.25. Past the length the
    /// square would rise again, so pass the same length as the clip's duration.
    /// </summary>
    static float Decay(float t, float length) { float k = 1f - t / length; return k * k; }
    /// <summary>
    /// The phase counts cycles, not radians, and must not be negative: the remainder would then
    /// stay below 0.5 and the result would stick at 1.
    /// </summary>
    static float Square(float phase) => (phase % 1f) < 0.5f ? 1f : -1f;

    static AudioClip Make(string name, float seconds, Func<float, float, float> wave)
    {
        // A fixed seed gives the same noise on each run. It depends on the length of the name
        // alone, so clips with equally long names share one noise sequence.
        var random = new Random(name.Length * 7919);
        // The cast drops a partial sample: 0.45 s gives 9922 samples, not 9922.5.
        var samples = new float[(int)(seconds * Rate)];
        // Each wave gets the time in seconds and fresh noise between -1 and 1. The 0.6 gain leaves
        // headroom, and the clamp catches a wave that goes beyond full scale.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave(i / (float)Rate, (float)(random.NextDouble() * 2 - 1)) * 0.6f, -1f, 1f);
        return new AudioClip(name, samples, Rate);
    }
}
