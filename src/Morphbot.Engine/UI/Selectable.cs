using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Base of the widgets that take the pointer: interactable switch, the graphic that shows its state.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable = true;
    /// <summary>The graphic that darkens while pressed and fades while disabled (defaults to the image on the same object).</summary>
    public Graphic? TargetGraphic;
    [NonSerialized] internal bool pressed;

    public bool IsPressed => pressed;

    /// <summary>Interactable itself and under no canvas group that locks it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = IsAttached ? Transform : null; t != null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}
