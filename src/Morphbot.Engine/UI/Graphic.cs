using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Something the UI draws; a raycast target receives and blocks clicks.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
    [NonSerialized] internal float fadeAlpha = 1f;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The alpha multiplier that fades set (1 unless faded).</summary>
    public float FadeAlpha => fadeAlpha;

    /// <summary>
    /// Fades the graphic's alpha multiplier to <paramref name="alpha"/> over <paramref name="duration"/> seconds;
    /// with <paramref name="ignoreTimeScale"/> the fade counts unscaled time and plays behind a pause.
    /// A duration of 0 sets it at once. A new fade replaces a running one.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        Runtime.Current.GetSystem<UiSystem>()?.StartFade(this, alpha, duration, ignoreTimeScale);
}
