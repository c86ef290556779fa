namespace Morphbot.Engine;

/// <summary>
/// A band of light that sweeps across an image (on the same object) from left to right. The host
/// draws it: a soft band of <see cref="Width"/> (a fraction of the image's width), tilted by
/// <see cref="Rotation"/> degrees, whose centre runs from -Width to 1 + Width across the image as
/// <see cref="Location"/> goes from 0 to 1, clipped to the image, added with <see cref="Brightness"/>.
/// Real time by default, so a shine on a pause panel keeps moving.
/// </summary>
public sealed class ShineSweep : Behaviour
{
    /// <summary>0 before the band enters, 1 once it has left.</summary>
    public float Location;
    public float Width = 0.25f;
    public float Rotation = 20f;
    /// <summary>0 hard edge, 1 fully soft.</summary>
    public float Softness = 0.6f;
    public float Brightness = 0.7f;
    public Color ShineColor = Color.White;
    /// <summary>Seconds for one pass.</summary>
    public float Duration = 1f;
    public bool Loop = true;
    /// <summary>Seconds between passes when looping.</summary>
    public float LoopDelay = 2f;
    public bool PlayOnEnable = true;
    public bool IgnoreTimeScale = true;

    [NonSerialized] bool playing;
    [NonSerialized] float wait;

    public bool IsPlaying => playing;

    /// <summary>The band's centre across the image, as a fraction of its width (may lie outside 0..1).</summary>
    public float BandCenter => -Width + Location * (1f + 2f * Width);

    /// <summary>The image the band is drawn over.</summary>
    public Image? Target => GetComponent<Image>();

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => playing = false;

    public void Play() { Location = 0; wait = 0; playing = true; }
    public void Stop() { playing = false; Location = 0; }

    protected override void Update()
    {
        if (!playing) return;
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (wait > 0) { wait -= dt; return; }
        Location += Duration > 0 ? dt / Duration : 1f;
        if (Location < 1f) return;
        Location = 1f;
        if (Loop) { Location = 0; wait = MathF.Max(0, LoopDelay); }
        else playing = false;
    }
}
