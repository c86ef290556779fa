using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>
/// A player's hand on the mouse in play: the pointer is captured, so moving the mouse turns the chase
/// camera until the crosshair in the middle of the screen rests on the point aimed at.
/// </summary>
static class MouseAim
{
    /// <summary>One frame's mouse movement towards <paramref name="world"/> (most of what would centre it; the view settles over a few frames).</summary>
    public static void Towards(HeadlessGame game, Vector3 world)
    {
        var cam = Camera.Main!;
        var s = cam.WorldToScreenPoint(world);
        float w = Screen.Width, h = Screen.Height;
        if (s.Z <= 0f)
        {
            game.Input.MoveMouse(new Vector2(w * 0.25f, 0f)); // behind the camera: turn round
            return;
        }
        // the view turns 3 degrees per unit of "Mouse X" (0.1 a pixel) and tilts half as fast
        float degreesPerPixel = cam.FieldOfView / h;
        var off = new Vector2(s.X - w * 0.5f, s.Y - h * 0.5f);
        game.Input.MoveMouse(new Vector2(off.X * degreesPerPixel / 0.3f, off.Y * degreesPerPixel / 0.15f) * 0.9f);
    }
}
