#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Shows an object exactly while its own object is hidden.</summary>
public class inversetoggle : Behaviour
{
    public GameObject? obj;

    protected override void OnEnable()
    {
        if (obj) obj!.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (obj) obj!.SetActive(true);
    }
}
