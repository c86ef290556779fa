using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

/// <summary>
/// The desktop store: a JSON file, written atomically (temporary file, flush, rename). It saves by itself
/// about a second after a change and when the game quits. A file that cannot be read is kept aside
/// under another name, the error is logged, and the game starts with an empty store.
/// </summary>
public sealed class FilePrefsStore : MemoryPrefsStore
{
    public string Path { get; }
    public double AutoSaveDelay { get; set; } = 1.0;
    double dirtySince = -1, lastNow;
    /// <summary>A load error met before any runtime existed; the runtime logs it when it takes the store.</summary>
    internal string? PendingError;
    /// <summary>Test hook: runs after the temporary file is written, before the rename.</summary>
    internal Action? BeforeRename;

    public FilePrefsStore(string path)
    {
        Path = path;
        Load();
    }

    void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path));
            var root = doc.RootElement.GetProperty("values");
            foreach (var p in root.EnumerateObject())
            {
                var e = p.Value;
                if (e.TryGetProperty("int", out var i)) values[p.Name] = new PrefValue(PrefKind.Int, i.GetInt32(), 0, null);
                else if (e.TryGetProperty("float", out var f))
                    values[p.Name] = new PrefValue(PrefKind.Float, 0, f.ValueKind == JsonValueKind.String ? float.Parse(f.GetString()!, CultureInfo.InvariantCulture) : f.GetSingle(), null);
                else if (e.TryGetProperty("string", out var s)) values[p.Name] = new PrefValue(PrefKind.String, 0, 0, s.GetString() ?? "");
                else throw new FormatException($"entry '{p.Name}' has no value");
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            string aside = Path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(Path, aside, true); }
            catch (Exception moveEx) { aside = $"(could not be moved: {moveEx.Message})"; }
            PendingError = $"Preferences file {Path} could not be read ({ex.Message}); kept as {aside}; starting with empty preferences";
            if (Runtime.TryCurrent != null) { Log.Error(PendingError); PendingError = null; }
        }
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
        string tmp = Path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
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
                fs.Flush(true);
            }
            BeforeRename?.Invoke();
            File.Move(tmp, Path, true);
            dirty = false;
            dirtySince = -1;
        }
        catch (Exception ex)
        {
            dirtySince = lastNow; // try again later
            Log.Error($"Preferences could not be saved to {Path}: {ex.Message}");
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
