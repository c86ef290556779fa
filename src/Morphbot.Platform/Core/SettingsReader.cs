using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morphbot.Platform;

/// <summary>
/// Reads a hand-edited settings file value by value into the defaults: a value that reads is taken, a bad
/// one (wrong type, null where a value is needed) or an unknown name keeps the default and is named in
/// <see cref="Problems"/>, so one slip never throws away the rest of the file.
/// </summary>
internal sealed class SettingsReader
{
    readonly JsonSerializerOptions json;
    readonly NullabilityInfoContext nullability = new();
    public readonly List<string> Problems = new();

    public SettingsReader(JsonSerializerOptions json) { this.json = json; }

    /// <summary>Fills <paramref name="target"/> from a JSON object, one property at a time.</summary>
    public void Fill(object target, JsonObject source, string path)
    {
        var type = target.GetType();
        foreach (var (name, node) in source)
        {
            string at = path.Length == 0 ? name : path + "." + name;
            var prop = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            if (prop == null || !prop.CanWrite || prop.GetIndexParameters().Length > 0) { Problems.Add($"unknown \"{at}\""); continue; }
            if (node == null)
            {
                if (nullability.Create(prop).WriteState == NullabilityState.Nullable) prop.SetValue(target, null);
                else Problems.Add($"\"{at}\" is null (kept the default)");
                continue;
            }
            if (IsSection(prop.PropertyType))
            {
                if (node is not JsonObject obj) { Problems.Add($"\"{at}\" is not an object (kept the defaults)"); continue; }
                var section = prop.GetValue(target) ?? Activator.CreateInstance(prop.PropertyType)!;
                Fill(section, obj, at);
                prop.SetValue(target, section);
                continue;
            }
            try
            {
                var value = node.Deserialize(prop.PropertyType, json);
                if (value == null && nullability.Create(prop).WriteState != NullabilityState.Nullable) { Problems.Add($"\"{at}\" is null (kept the default)"); continue; }
                prop.SetValue(target, value);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
            {
                Problems.Add($"\"{at}\" has a bad value {Short(node)} (kept the default)");
            }
        }
    }

    /// <summary>One of the settings' own classes, read name by name (lists and tables are read whole).</summary>
    static bool IsSection(Type t) => t.IsClass && t != typeof(string) && t.Namespace == typeof(SettingsReader).Namespace && !t.IsGenericType;

    static string Short(JsonNode node)
    {
        var text = node.ToJsonString();
        return text.Length <= 40 ? text : text[..37] + "...";
    }
}
