using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.Kit;

namespace Morphbot.Behaviours;

/// <summary>The coins of a kill reward fly from the middle of the screen to the coin counter.</summary>
public sealed class CoinFlash : Behaviour
{
    public Sprite Coin = Sprite.Named(Icons.Coin);
    public float Duration = 0.7f;
    [NonSerialized] float t = float.MaxValue;
    [NonSerialized] bool armed;

    protected override void OnEnable()
    {
        // the copy made when the manager wakes does not play; every later show does
        if (armed) t = 0f;
        armed = true;
    }

    protected override void Update() { if (t < Duration) t += Time.UnscaledDeltaTime; }

    protected override void OnGui(Gui gui)
    {
        if (t >= Duration) return;
        float w = gui.ScreenWidth, h = gui.ScreenHeight;
        var from = new Vector2(w * 0.5f, h * 0.45f);
        var to = new Vector2(w - 0.14f * w, 0.06f * h);
        for (int i = 0; i < 5; i++)
        {
            float k = Mathx.Clamp01(t / Duration - i * 0.08f);
            if (k <= 0f || k >= 1f) continue;
            var p = Vector2.Lerp(from, to, k * k) + new Vector2(0f, -MathF.Sin(k * MathF.PI) * 80f);
            gui.DrawTexture(new GuiRect(p.X - 18f, p.Y - 18f, 36f, 36f), Coin);
        }
    }
}
