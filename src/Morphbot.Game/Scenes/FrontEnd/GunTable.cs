using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>The guns of the older gun shop, in "Gun" order: the gameplay scene dresses the dino by the same index.</summary>
static class GunTable
{
    public static readonly GunRow[] Rows =
    [
        new("Pulse Blaster", 0, 0.35f, 0.45f, 0.8f, Palette.RobotBlue, Palette.Visor, 0.9f),
        new("Scatter Cannon", 500, 0.6f, 0.3f, 0.55f, Palette.Orange, Palette.Gunmetal, 0.7f),
        new("Rail Lance", 1500, 0.75f, 0.95f, 0.5f, Palette.Gunmetal, Palette.PlayerShot, 1.6f),
        new("Dragon Roar", 3000, 0.95f, 0.6f, 0.35f, Palette.DinoGreen, Palette.Flash, 1.1f),
    ];
}
