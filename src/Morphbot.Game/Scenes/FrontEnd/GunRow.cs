using Morphbot.Engine;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>
/// One gun of the older gun shop: its name, price (0: owned from the start), damage, range and stability
/// (0 to 1), and the colours and barrel length of its model.
/// </summary>
sealed record GunRow(string Name, int Price, float Damage, float Range, float Stability, Color Body, Color Accent, float Barrel);
