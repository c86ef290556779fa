#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// A panel companion that opens its linked panel on every second showing (the first included, or every
/// showing when <see cref="always"/>). Shown behind a pause it lets the game run for 3 s, then pauses again.
/// </summary>
public class popup : Behaviour
{
    public GameObject? popuppanel;
    public int i = 1;
    public bool always;

    protected override void OnEnable()
    {
        if (Time.Scale == 0f)
        {
            Time.Scale = 1f;
            Invoke(nameof(wait), 3f);
        }
        if (i == 1) Open();
        if (!always) i = -i;
    }

    void Open()
    {
        if (!popuppanel)
        {
            Log.Warning($"popup on '{GameObject.Name}' has no linked panel");
            return;
        }
        var holder = popuppanel!.Transform.Parent?.Parent;
        if (holder != null) holder.GameObject.SetActive(true);
        else Log.Warning($"popup on '{GameObject.Name}': the linked panel has no holder two levels up");
        var animator = popuppanel.GetComponent<Animator>();
        if (animator) animator!.Enabled = true;
    }

    /// <summary>Pauses again, unless the popup was put away in the meantime.</summary>
    public void wait()
    {
        if (IsActiveAndEnabled) Time.Scale = 0f;
    }

    protected override void OnDisable()
    {
        // a popup closed before its 3 s are up must not pause the game behind whatever comes next
        CancelInvoke(nameof(wait));
        var animator = popuppanel ? popuppanel!.GetComponent<Animator>() : null;
        if (animator) animator!.Enabled = false;
    }
}
