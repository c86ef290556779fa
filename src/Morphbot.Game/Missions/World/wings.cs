using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>Flaps its wings while shown: their animators run only while it is enabled.</summary>
public class wings : Behaviour
{
    public GameObject[] wing = [];

    protected override void OnEnable() => Set(true);
    protected override void OnDisable() => Set(false);

    void Set(bool on)
    {
        foreach (var w in wing)
        {
            var animator = w ? w.GetComponent<Animator>() : null;
            if (animator != null) animator.Enabled = on;
        }
    }
}
