#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Two images that fill as far as the slider on the same object.</summary>
public class newmove : Behaviour
{
    public Image? new1, new2;

    [NonSerialized] Slider? slider;

    protected override void Awake() => slider = GetComponent<Slider>();

    protected override void Update()
    {
        if (!slider) return;
        float v = slider!.Value;
        if (new1) new1!.FillAmount = v;
        if (new2) new2!.FillAmount = v;
    }
}
