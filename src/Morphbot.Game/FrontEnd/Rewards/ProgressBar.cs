using System.Globalization;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>A slider (range 0 to 1) that eases towards a target percentage.</summary>
public class ProgressBar : Behaviour
{
    public Slider? slider;
    public Text? progressText;
    public bool showPercentage;

    [NonSerialized] public int _maxVal;
    /// <summary>The target as a fraction, 0 to 1.</summary>
    [NonSerialized] public float _currentVal;

    public void SetProgress(int val)
    {
        _currentVal = val / 100f;
        if (progressText)
            progressText!.Value = val.ToString(CultureInfo.InvariantCulture) + (showPercentage ? "%" : "");
    }

    public void SetMaxValue(int maxValue)
    {
        _maxVal = maxValue;
        if (slider) slider!.MaxValue = maxValue;
        SetProgress(0);
    }

    protected override void Update()
    {
        if (!slider) return;
        float v = slider!.Value;
        if (v == _currentVal) return;
        float next = v + (_currentVal - v) * Mathx.Clamp01(10f * Time.DeltaTime);
        // the last thousandth is taken at once, so a bar at rest stops being written
        slider.Value = MathF.Abs(_currentVal - next) < 0.001f ? _currentVal : next;
    }
}
