using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>A touch pad on the screen: whether it is pressed, the direction of the touch from its centre and the drag since the press.</summary>
public class TouchScreenVal : Behaviour
{
    /// <summary>The pad, in overlay pixels from the top left.</summary>
    public GuiRect AreaTouch = new(20, 400, 250, 250);
    /// <summary>Where the press began and where the touch is now (overlay pixels).</summary>
    public Vector2 controllerPositionTemp, controllerPositionNext;
    /// <summary>The slider knob's offset from the pad's centre, −1 to 1 on each axis.</summary>
    public Vector2 slideVal;

    [NonSerialized] bool pressed;

    static Vector2 Pointer()
    {
        var p = Input.PointerPosition;
        return new Vector2(p.X, Screen.Height - p.Y);
    }

    /// <summary>True while the left button (or a touch) is down inside the pad.</summary>
    public bool OnTouchPress()
    {
        if (!Input.GetMouseButton(0)) { pressed = false; return false; }
        var p = Pointer();
        if (!pressed && AreaTouch.Contains(p)) { pressed = true; controllerPositionTemp = p; }
        if (pressed) controllerPositionNext = p;
        return pressed;
    }

    /// <summary>Direction of the touch from the pad's centre, −1 to 1; with <paramref name="fixdrag"/> a unit vector.</summary>
    public Vector2 OnTouchDirection(bool fixdrag)
    {
        if (!OnTouchPress()) return slideVal = Vector2.Zero;
        var centre = new Vector2(AreaTouch.X + AreaTouch.Width / 2, AreaTouch.Y + AreaTouch.Height / 2);
        var d = (controllerPositionNext - centre) / new Vector2(AreaTouch.Width / 2, -AreaTouch.Height / 2);
        return slideVal = Shape(d, fixdrag);
    }

    /// <summary>The drag since the press, in pad halves, −1 to 1; with <paramref name="fixdrag"/> a unit vector.</summary>
    public Vector2 OnDragDirection(bool fixdrag)
    {
        if (!OnTouchPress()) return slideVal = Vector2.Zero;
        var d = (controllerPositionNext - controllerPositionTemp) / new Vector2(AreaTouch.Width / 2, -AreaTouch.Height / 2);
        return slideVal = Shape(d, fixdrag);
    }

    static Vector2 Shape(Vector2 d, bool unit)
    {
        if (unit) return d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : Vector2.Zero;
        return Vector2.Clamp(d, -Vector2.One, Vector2.One);
    }

    /// <summary>The pad and its knob.</summary>
    public void Draw(Gui gui, Sprite? pad, Sprite? knob)
    {
        if (pad != null) gui.DrawTexture(AreaTouch, pad);
        if (knob == null) return;
        float cx = AreaTouch.X + AreaTouch.Width / 2 + slideVal.X * AreaTouch.Width / 2;
        float cy = AreaTouch.Y + AreaTouch.Height / 2 - slideVal.Y * AreaTouch.Height / 2;
        gui.DrawTexture(new GuiRect(cx - knob.Width / 2, cy - knob.Height / 2, 0, 0), knob);
    }
}
