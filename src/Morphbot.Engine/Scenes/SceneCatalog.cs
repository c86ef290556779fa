/*
 * Keeps the scene entries in a list that SceneManager searches when a load is requested; a lookup
 * scans in order and gives null when nothing matches.
 */
namespace Morphbot.Engine;

/// <summary>The game's scenes by name and build index, each with the code that builds its objects.</summary>
public sealed class SceneCatalog
{
    internal sealed record Entry(string Name, int BuildIndex, Action Build);
    readonly List<Entry> entries = new();

    public SceneCatalog Add(string name, int buildIndex, Action build)
    {
        // A clash on either key rejects the entry, so each Find has at most one match; names
        // compare case-sensitively.
        if (entries.Exists(e => e.Name == name || e.BuildIndex == buildIndex))
            throw new ArgumentException($"Scene {name} ({buildIndex}) is already in the catalogue");
        entries.Add(new Entry(name, buildIndex, build));
        return this;
    }

    public IEnumerable<string> Names => entries.Select(e => e.Name);
    public int Count => entries.Count;
    internal Entry? Find(string name) => entries.Find(e => e.Name == name);
    internal Entry? Find(int index) => entries.Find(e => e.BuildIndex == index);
    public bool Contains(string name) => Find(name) != null;
}
