using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The engine's hum rises with the vehicle's speed.</summary>
public class EngineSound : Behaviour
{
    public CarController? car;
    public AudioSource? source;
    public float idlePitch = 0.7f;
    /// <summary>Pitch gained per km/h.</summary>
    public float pitchPerKmh = 0.008f;

    protected override void OnEnable()
    {
        if (source && source!.Clip != null && !source.IsPlaying) source.Play();
    }

    protected override void Update()
    {
        if (!car || !source) return;
        source!.Pitch = idlePitch + car!.Speed * pitchPerKmh;
    }
}
