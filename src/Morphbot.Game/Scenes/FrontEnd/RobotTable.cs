using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The four robots of the selection screens (robot 0 is free); each turns slowly on the stand while it moves.</summary>
static class RobotTable
{
    public static readonly RobotRow[] Rows =
    [
        new("Bolt", Color.FromHex(0x8A96A8), Color.FromHex(0xE53935), 0, () => AnimationClip.Idle("idle").Spin("", Vector3.UnitY, 14f)),
        new("Blaze", Color.FromHex(0xE5533D), Color.FromHex(0xF2C94C), 1500, () => AnimationClip.Dance("dance").Spin("", Vector3.UnitY, 10f)),
        new("Frost", Color.FromHex(0x5B8DEF), Color.FromHex(0xE8F1FF), 3500, () => AnimationClip.Walk("walk", 1.2f, 18f).Spin("", Vector3.UnitY, 18f)),
        new("Titan", Color.FromHex(0x3A3F47), Color.FromHex(0x27AE60), 6000, () => AnimationClip.Idle("heavy")
            .Swing("ArmL", Vector3.UnitX, 10f, 0.5f).Swing("ArmR", Vector3.UnitX, 10f, 0.5f, 0.5f).Spin("", Vector3.UnitY, 8f)),
    ];

    /// <summary>The robots' skins, in table order.</summary>
    public static DollSkin[] Skins() => Array.ConvertAll(Rows, r => new DollSkin { Name = r.Name, Main = r.Main, Detail = r.Detail });

    public static int[] Prices() => Array.ConvertAll(Rows, r => r.Price);

    /// <summary>One animation set per robot, each with its one idle state.</summary>
    public static AnimatorController[] AnimationSets() => Array.ConvertAll(Rows, r =>
    {
        var clip = r.Idle();
        var c = new AnimatorController(r.Name);
        c.AddState(clip.Name, clip);
        return c;
    });
}
