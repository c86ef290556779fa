using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>The frame-time overlay of <see cref="fpsDisplay"/> and <see cref="fpsDisplay1"/>: a smoothed frame time at the top left.</summary>
public abstract class FrameTimeLabel : Behaviour
{
    public float deltaTime;

    [NonSerialized] GuiStyle? style;
    [NonSerialized] string text = "";
    [NonSerialized] int shownTenths = -1, shownFps = -1;

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnGui(Gui gui)
    {
        int h = gui.ScreenHeight;
        style ??= new GuiStyle { TextColor = Color.White, Alignment = TextAnchor.UpperLeft };
        style.FontSize = 2 * h / 20;
        float ms = deltaTime * 1000f;
        float fps = deltaTime > 0f ? 1f / deltaTime : 0f;
        // rebuilt only when the figures shown change
        int tenths = (int)MathF.Round(ms * 10f), whole = (int)MathF.Round(fps);
        if (tenths != shownTenths || whole != shownFps)
        {
            shownTenths = tenths;
            shownFps = whole;
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
        }
        gui.Label(new GuiRect(0, 0, gui.ScreenWidth, 2 * h / 100), text, style);
    }
}
