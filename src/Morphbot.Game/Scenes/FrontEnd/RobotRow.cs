using Morphbot.Engine;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>One robot of the selection screens: its name, body and trim colours, price and idle motion on the stand.</summary>
sealed record RobotRow(string Name, Color Main, Color Detail, int Price, Func<AnimationClip> Idle);
