using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

/// <summary>
/// The desktop store: a JSON file, written atomically (temporary file, flush, rename). It saves by itself
/// about a second after a change and when the game quits. A UTF-8 byte-order mark is read as the text it
/// is. An entry that does not read (wrong type, out of range) is dropped and logged, the others are kept,
/// and the file as it was is kept aside under another name; a file that cannot be read at all is moved
/// aside and the game starts with an empty store. A save that fails is reported once and retried.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore, IPrefsStore
{
    public string Path { get; }
    public double AutoSaveDelay { get; set; } = 1.0;
    double dirtySince = -1, lastNow;
    readonly List<string> loadProblems = new();
    /// <summary>Lines met before any runtime existed; the runtime logs them when it takes the store.</summary>
    readonly List<(LogLevel Level, string Text)> pending = new();
    bool saveFailing;
    /// <summary>Test hook: runs after the temporary file is written, before the rename.</summary>
    internal Action? BeforeRename;

    public FilePrefsStore(string path)
    {
        Path = path;
        Load();
    }

    /// <summary>What went wrong reading the file (also logged); empty when it read cleanly.</summary>
    public IReadOnlyList<string> LoadProblems => loadProblems;

    /// <summary>The last save failed: changes since then are not on disk yet (saving is retried).</summary>
    public bool SaveFailing => saveFailing;

    /// <summary>Hands the lines met while loading to the runtime's log (once).</summary>
    internal void FlushPending(Logger logger)
    {
        foreach (var (level, text) in pending) logger.Write(level, text);
        pending.Clear();
    }

    void Report(LogLevel level, string text)
    {
        loadProblems.Add(text);
        if (Runtime.TryCurrent is { } rt) rt.Logger.Write(level, text);
        else pending.Add((level, text));
    }

    static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    void Load()
    {
        if (!File.Exists(Path)) return;
        JsonDocument doc;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            var json = bytes.AsMemory();
            if (bytes.AsSpan().StartsWith(Bom)) json = json[Bom.Length..];
            doc = JsonDocument.Parse(json);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            MoveAside(ex.Message);
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("values", out var root) || root.ValueKind != JsonValueKind.Object)
            {
                MoveAside("no \"values\" object");
                return;
            }
            int dropped = 0;
            foreach (var p in root.EnumerateObject())
            {
                if (TryRead(p.Value, out var value, out var why)) values[p.Name] = value;
                else
                {
                    dropped++;
                    Report(LogLevel.Warning, $"Preferences: entry '{p.Name}' dropped ({why})");
                }
            }
            if (dropped == 0) return;
            string aside = AsidePath();
            try { File.Copy(Path, aside, true); }
            catch (Exception copyEx) when (copyEx is IOException or UnauthorizedAccessException) { aside = $"(could not be copied: {copyEx.Message})"; }
            Report(LogLevel.Error, $"Preferences file {Path} had {dropped} unreadable {(dropped == 1 ? "entry" : "entries")}; the file as it was is kept as {aside}; the other {values.Count} were kept");
            MarkDirty(); // the cleaned file replaces it at the next save
        }
    }

    /// <summary>One entry: an object with exactly one of "int" (32-bit whole number), "float" or "string".</summary>
    static bool TryRead(JsonElement e, out PrefValue value, out string why)
    {
        value = default;
        why = "";
        if (e.ValueKind != JsonValueKind.Object) { why = "not an object with \"int\", \"float\" or \"string\""; return false; }
        int kinds = 0;
        foreach (var _ in e.EnumerateObject()) kinds++;
        if (e.TryGetProperty("int", out var i))
        {
            if (kinds != 1) { why = "more than one value"; return false; }
            if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out int n)) { why = $"\"int\" is {i.GetRawText()}, not a whole number from -2147483648 to 2147483647"; return false; }
            value = new PrefValue(PrefKind.Int, n, 0, null);
            return true;
        }
        if (e.TryGetProperty("float", out var f))
        {
            if (kinds != 1) { why = "more than one value"; return false; }
            float x = 0f;
            bool ok = f.ValueKind == JsonValueKind.Number ? f.TryGetSingle(out x) && float.IsFinite(x)
                : f.ValueKind == JsonValueKind.String && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out x);
            if (!ok) { why = $"\"float\" is {f.GetRawText()}, not a number"; return false; }
            value = new PrefValue(PrefKind.Float, 0, x, null);
            return true;
        }
        if (e.TryGetProperty("string", out var s))
        {
            if (kinds != 1) { why = "more than one value"; return false; }
            if (s.ValueKind != JsonValueKind.String) { why = $"\"string\" is {s.GetRawText()}, not text"; return false; }
            value = new PrefValue(PrefKind.String, 0, 0, s.GetString() ?? "");
            return true;
        }
        why = "no \"int\", \"float\" or \"string\" value";
        return false;
    }

    string AsidePath() => Path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    void MoveAside(string reason)
    {
        values.Clear();
        string aside = AsidePath();
        try { File.Move(Path, aside, true); }
        catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException) { aside = $"(could not be moved: {moveEx.Message})"; }
        Report(LogLevel.Error, $"Preferences file {Path} could not be read ({reason}); kept as {aside}; starting with empty preferences");
    }

    protected override void MarkDirty()
    {
        if (!dirty) dirtySince = lastNow;
        dirty = true;
    }

    public override void Tick(double realNow)
    {
        lastNow = realNow;
        if (dirty && dirtySince < 0) dirtySince = realNow;
        if (dirty && realNow - dirtySince >= AutoSaveDelay) Save();
    }

    public override void Save()
    {
        if (!dirty && File.Exists(Path)) return;
        try
        {
            var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteNumber("version", 1);
                w.WriteStartObject("values");
                foreach (var kv in values.OrderBy(k => k.Key, StringComparer.Ordinal))
                {
                    w.WriteStartObject(kv.Key);
                    var v = kv.Value;
                    switch (v.Kind)
                    {
                        case PrefKind.Int: w.WriteNumber("int", v.I); break;
                        case PrefKind.Float:
                            if (float.IsFinite(v.F)) w.WriteNumber("float", v.F);
                            else w.WriteString("float", v.F.ToString(CultureInfo.InvariantCulture));
                            break;
                        default: w.WriteString("string", v.S); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            AtomicFile.Write(Path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length), BeforeRename);
            dirty = false;
            dirtySince = -1;
            if (saveFailing)
            {
                saveFailing = false;
                Log.Info($"Preferences saved to {Path} again");
            }
        }
        catch (Exception ex)
        {
            dirtySince = lastNow; // try again later, quietly: the failure is reported once
            if (!saveFailing)
            {
                saveFailing = true;
                Log.Error($"Preferences could not be saved to {Path} ({ex.Message}); progress is kept in memory and saving is retried");
            }
        }
    }

    /// <summary>The default folder: $XDG_DATA_HOME (or ~/.local/share) / Morphbot.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg) || !System.IO.Path.IsPathRooted(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(xdg, "Morphbot");
    }
}
