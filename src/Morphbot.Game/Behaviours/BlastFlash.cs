/*
 * Each enable restarts the timer, shows the sphere small and plays the sound; Update then grows it
 * linearly and hides it once Seconds have passed.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>An impact: a sphere swells and fades out, with a bang, each time it is shown.</summary>
public sealed class BlastFlash : Behaviour
{
    public Transform? Visual;
    public float Size = 6f;
    public float Seconds = 0.35f;
    public AudioClip? Sound;
    [NonSerialized] float t;

    protected override void OnEnable()
    {
        t = 0f;
        if (Visual) { Visual!.GameObject.SetActive(true); Visual.LocalScale = new Vector3(0.3f); }
        if (Sound != null) AudioSource.PlayClipAtPoint(Sound, Transform.Position, 0.8f);
    }

    protected override void Update()
    {
        if (!Visual || t > Seconds) return;
        t += Time.DeltaTime;
        float k = Mathx.Clamp01(t / Seconds);
        // With the defaults, at t = 0.175 k is 0.5 and the scale is 0.3 + 5.7 * 0.5 = 3.15.
        float v = Mathx.LerpUnclamped(0.3f, Size, k);
        Visual!.LocalScale = new Vector3(v);
        if (k >= 1f) Visual.GameObject.SetActive(false);
    }
}
