using System.Globalization;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>An indicator with a horizon ladder that moves with the nose and the speed read out.</summary>
public class ModernIndicator : Indicator
{
    /// <summary>The horizon line and the ladder's step lines.</summary>
    public Sprite? HlineTexture, HlineStepTexture;

    [NonSerialized] int shownSpeed = -1;
    [NonSerialized] string speedText = "";

    protected override void DrawExtras(Gui gui, Camera camera)
    {
        float w = gui.ScreenWidth, h = gui.ScreenHeight;
        var euler = Mathx.ToEuler(Transform.Rotation);
        float pitch = euler.X > 180f ? euler.X - 360f : euler.X;
        // 6 px a degree: the ladder slides down as the nose comes up
        float horizon = h * 0.5f + pitch * 6f;
        if (HlineTexture != null) gui.DrawTexture(new GuiRect(w * 0.5f - HlineTexture.Width / 2, horizon - HlineTexture.Height / 2, 0, 0), HlineTexture);
        if (HlineStepTexture != null)
        {
            for (int step = -3; step <= 3; step++)
            {
                if (step == 0) continue;
                float y = horizon - step * 60f;
                if (y < 0 || y > h) continue;
                gui.DrawTexture(new GuiRect(w * 0.5f - HlineStepTexture.Width / 2, y - HlineStepTexture.Height / 2, 0, 0), HlineStepTexture);
            }
        }
        var body = GetComponent<Rigidbody>();
        int speed = body ? (int)body!.Velocity.Length() : 0;
        if (speed != shownSpeed)
        {
            shownSpeed = speed;
            speedText = "SPEED " + speed.ToString(CultureInfo.InvariantCulture);
        }
        // on a dark box: the read-out stays legible over a bright sky or ground
        var at = new GuiRect(w * 0.5f + 160f, h * 0.5f - 15f, 150f, 30f);
        gui.Box(at);
        gui.Label(at with { X = at.X + 10f }, speedText);
    }
}
