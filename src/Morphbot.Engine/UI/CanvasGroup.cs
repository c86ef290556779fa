using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Fades, locks or lets clicks through a whole branch of the UI: <see cref="Alpha"/> multiplies every
/// graphic below, <see cref="Interactable"/> off makes the widgets below ignore the pointer and their
/// hotkeys (they still block), <see cref="BlocksRaycasts"/> off lets the pointer through to what lies beneath.
/// </summary>
public class CanvasGroup : Behaviour
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;
}
