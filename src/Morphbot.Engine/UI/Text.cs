using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A label. With <see cref="RichText"/> on, the tags &lt;color=#rrggbb&gt;, &lt;color=#rrggbbaa&gt;,
/// &lt;color=name&gt;, &lt;b&gt;, &lt;i&gt; and &lt;size=n&gt; (each closed by its end tag) are honoured:
/// <see cref="Runs"/> holds the parsed pieces that the host draws one after the other.
/// </summary>
public class Text : Graphic
{
    public string Value = "";
    public int FontSize = 36;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;
    public bool RichText = true;
    public Text() { RaycastTarget = false; }

    [NonSerialized] TextRuns? runs;

    /// <summary>The text split into runs; parsed again only when the value or the rich-text switch changes.</summary>
    public TextRuns Runs
    {
        get
        {
            var v = Value ?? "";
            if (runs == null || runs.Rich != RichText || !string.Equals(runs.Source, v, StringComparison.Ordinal))
                runs = TextRuns.Parse(v, RichText);
            return runs;
        }
    }

    /// <summary>The text as shown, without its tags.</summary>
    public string PlainText => Runs.Plain;
}
