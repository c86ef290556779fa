using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A sound made by code (mono samples, -1..1).</summary>
public sealed class AudioClip : Obj
{
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name; Samples = samples ?? []; SampleRate = Math.Max(1, sampleRate);
    }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>Host-side handle (the desktop's loaded sound).</summary>
    [NonSerialized] internal object? HostHandle;
}
