/*
 * Turns a label's marked-up string into a flat list of styled runs in a single left-to-right scan.
 * Parse gathers characters into a piece and keeps a stack of the open tags; each recognised tag
 * closes the current piece as a run and then changes the stack. TryTag decides what counts as a
 * tag and TryColor reads colour values. The runs' texts joined in order equal Plain, and an
 * instance keeps its source and rich switch so that a holder can tell whether it must parse again.
 */
namespace Morphbot.Engine;

/// <summary>
/// A label's text split into styled runs. Known tags: &lt;color=#rgb|#rrggbb|#rrggbbaa|name&gt;,
/// &lt;b&gt;, &lt;i&gt;, &lt;size=n&gt;, each ended by its end tag; tags nest. A tag that is not one of
/// these, or is malformed, is shown as it stands; a tag left open runs to the end; an end tag with
/// nothing open is shown as text.
/// </summary>
public sealed class TextRuns
{
    static readonly TextRuns Empty = new("", false, "", Array.Empty<TextRun>());

    TextRuns(string source, bool rich, string plain, TextRun[] runs) { Source = source; Rich = rich; Plain = plain; Items = runs; }

    public string Source { get; }
    public bool Rich { get; }
    /// <summary>The text without tags.</summary>
    public string Plain { get; }
    public IReadOnlyList<TextRun> Items { get; }
    public int Count => Items.Count;
    public TextRun this[int i] => Items[i];

    enum Kind { Color, Bold, Italic, Size }

    public static TextRuns Parse(string text, bool rich = true)
    {
        text ??= "";
        if (text.Length == 0) return rich ? Empty : new TextRuns("", false, "", Array.Empty<TextRun>());
        // Without markup the whole text is one run, where the null colour and size 0 mean the
        // label's own.
        if (!rich || text.IndexOf('<') < 0)
            return new TextRuns(text, rich, text, [new TextRun(text, null, false, false, 0)]);

        var runs = new List<TextRun>();
        var plain = new System.Text.StringBuilder(text.Length);
        var piece = new System.Text.StringBuilder();
        // open tags, innermost last
        var stack = new List<(Kind Kind, Color Color, int Size)>();

        // Ends the current piece as a run styled by the tags open at this moment, so it must run
        // before the stack changes. The stack is read outermost first and later entries overwrite
        // earlier ones, so the innermost colour or size wins. An empty piece adds no run, as
        // between two adjacent tags.
        void Flush()
        {
            if (piece.Length == 0) return;
            Color? c = null; bool b = false, it = false; int size = 0;
            foreach (var s in stack)
            {
                switch (s.Kind)
                {
                    case Kind.Color: c = s.Color; break;
                    case Kind.Bold: b = true; break;
                    case Kind.Italic: it = true; break;
                    case Kind.Size: size = s.Size; break;
                }
            }
            var str = piece.ToString();
            plain.Append(str);
            runs.Add(new TextRun(str, c, b, it, size));
            piece.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            // When this fails only the '<' is taken as text and the scan goes on at the next
            // character, so a real tag can still start inside the rejected stretch: "a<<b>x</b>"
            // shows "a<x" with a bold x.
            if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var kind, out bool end, out var color, out int size))
            {
                if (end)
                {
                    // An end tag closes the nearest open tag of its kind, even when others were
                    // opened after it, and those stay open: in "<b><i>x</b>y</i>" the x is bold
                    // italic and the y only italic. With no match the end tag falls through and is
                    // kept as text.
                    int at = stack.Count - 1;
                    while (at >= 0 && stack[at].Kind != kind) at--;
                    if (at >= 0)
                    {
                        Flush();
                        stack.RemoveAt(at);
                        i = close + 1;
                        continue;
                    }
                }
                else
                {
                    Flush();
                    stack.Add((kind, color, size));
                    i = close + 1;
                    continue;
                }
            }
            piece.Append(ch);
            i++;
        }
        Flush();
        return new TextRuns(text, true, plain.ToString(), runs.ToArray());
    }

    /// <summary>
    /// Takes what stands between the angle brackets. The out values count only when it returns
    /// true, and an end tag yields just its kind.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> tag, out Kind kind, out bool end, out Color color, out int size)
    {
        kind = default; color = default; size = 0;
        end = tag.Length > 0 && tag[0] == '/';
        if (end) tag = tag[1..];
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Bold; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Italic; return true; }
        if (end)
        {
            if (tag.Equals("color", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Color; return true; }
            if (tag.Equals("size", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Size; return true; }
            return false;
        }
        int eq = tag.IndexOf('=');
        if (eq <= 0) return false;
        var name = tag[..eq];
        var value = tag[(eq + 1)..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = Kind.Color;
            return TryColor(value, out color);
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = Kind.Size;
            // NumberStyles.None admits digits only, so signs and decimals fail; 0 is refused
            // because it stands for the label's own size in a run.
            return int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out size) && size > 0;
        }
        return false;
    }

    /// <summary>"#rgb", "#rrggbb", "#rrggbbaa" or a colour name as rich text knows them.</summary>
    public static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out uint n)) return false;
            // The digit count picks the format, since a value such as "#12" parses as a number yet
            // is no colour.
            switch (hex.Length)
            {
                case 3:
                    // Each digit is scaled by 15, so "#f80" gives 1, 0.533 and 0.
                    color = new Color(((n >> 8) & 0xF) / 15f, ((n >> 4) & 0xF) / 15f, (n & 0xF) / 15f);
                    return true;
                case 6:
                    color = Color.FromHex(n);
                    return true;
                case 8:
                    // The last two digits are alpha: "#ff000080" splits into ff0000 and 128/255,
                    // about 0.5.
                    color = Color.FromHex(n >> 8, (n & 0xFF) / 255f);
                    return true;
                default:
                    return false;
            }
        }
        foreach (var (name, hex) in Named)
            if (v.Equals(name, StringComparison.OrdinalIgnoreCase)) { color = Color.FromHex(hex); return true; }
        return false;
    }

    static readonly (string, uint)[] Named =
    [
        ("aqua", 0x00FFFF), ("black", 0x000000), ("blue", 0x0000FF), ("brown", 0xA52A2A), ("cyan", 0x00FFFF),
        ("darkblue", 0x0000A0), ("fuchsia", 0xFF00FF), ("green", 0x008000), ("grey", 0x808080), ("gray", 0x808080),
        ("lightblue", 0xADD8E6), ("lime", 0x00FF00), ("magenta", 0xFF00FF), ("maroon", 0x800000), ("navy", 0x000080),
        ("olive", 0x808000), ("orange", 0xFFA500), ("purple", 0x800080), ("red", 0xFF0000), ("silver", 0xC0C0C0),
        ("teal", 0x008080), ("white", 0xFFFFFF), ("yellow", 0xFFFF00),
    ];
}
