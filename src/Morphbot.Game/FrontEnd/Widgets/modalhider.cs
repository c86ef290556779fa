#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Hides a leftover message when its panel shows.</summary>
public class modalhider : Behaviour
{
    public GameObject? modal;

    protected override void OnEnable()
    {
        if (modal) modal!.SetActive(false);
    }
}
