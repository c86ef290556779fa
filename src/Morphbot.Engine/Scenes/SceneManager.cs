/*
 * Queues scene requests and swaps them in later: Load fills the single pending slot,
 * LoadInBackground adds to a list, AdvanceBackground counts those loads down, and ApplyPending
 * makes at most one swap per call. Every swap, the initial one included, goes through Replace,
 * which unloads, builds and then announces the scene.
 */
namespace Morphbot.Engine;

/// <summary>Scene loading: immediate loads at the start of the next frame, background loads over frames.</summary>
public sealed class SceneManager
{
    readonly Runtime rt;
    SceneCatalog catalog = new();
    SceneCatalog.Entry? pending;
    readonly List<SceneLoad> background = new();
    int nextHandle = 1;

    internal SceneManager(Runtime rt)
    {
        this.rt = rt;
        Active = new Scene("", -1, 0);
    }

    public Scene Active { get; private set; }
    public SceneCatalog Catalog { get => catalog; set => catalog = value ?? new SceneCatalog(); }
    public event Action<Scene>? Loaded;
    public bool LoadPending => pending != null;

    public void Load(string name)
    {
        var e = catalog.Find(name);
        if (e == null) { Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene catalogue"); return; }
        // Overwrites an earlier request not yet applied; a failed lookup leaves that request in
        // place.
        pending = e;
    }

    public void Load(int buildIndex)
    {
        var e = catalog.Find(buildIndex);
        if (e == null) { Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the scene catalogue"); return; }
        pending = e;
    }

    public SceneLoad LoadInBackground(string name) => Background(catalog.Find(name), $"'{name}'");
    public SceneLoad LoadInBackground(int buildIndex) => Background(catalog.Find(buildIndex), $"with build index {buildIndex}");

    SceneLoad Background(SceneCatalog.Entry? e, string what)
    {
        if (e == null)
        {
            Log.Error($"Scene {what} couldn't be loaded because it is not in the scene catalogue");
            // Already done at progress 0 and never listed, so code waiting on IsDone does not wait
            // for ever.
            return new SceneLoad { IsDone = true, Progress = 0 };
        }
        var load = new SceneLoad { Target = e };
        background.Add(load);
        return load;
    }

    /// <summary>Start of a frame: an immediate load, else the first background load let in.</summary>
    internal void ApplyPending()
    {
        if (pending != null)
        {
            var e = pending;
            // Cleared before the swap, so a Load made while building or from a Loaded handler
            // survives for the next call.
            pending = null;
            Replace(e);
            return;
        }
        for (int i = 0; i < background.Count; i++)
        {
            var l = background[i];
            if (l.Progress >= 0.9f && l.AllowActivation && l.FramesLeft <= 0)
            {
                background.RemoveAt(i);
                Replace(l.Target!);
                // Set after the swap, so build code and Loaded handlers still see this load as
                // unfinished.
                l.Progress = 1f;
                l.IsDone = true;
                return;
            }
        }
    }

    internal void AdvanceBackground()
    {
        for (int i = 0; i < background.Count; i++)
        {
            var l = background[i];
            // Three steps of 0.3 reach the 0.9 cap just as FramesLeft falls from 3 to 0.
            if (l.FramesLeft > 0) { l.FramesLeft--; l.Progress = MathF.Min(0.9f, l.Progress + 0.3f); }
        }
    }

    internal void BuildInitial(string name, int index, Action build) => Replace(new SceneCatalog.Entry(name, index, build));

    void Replace(SceneCatalog.Entry e)
    {
        rt.UnloadScene();
        // Set before the build, so building code already sees the new scene as Active.
        Active = new Scene(e.Name, e.BuildIndex, nextHandle++);
        rt.Lifecycle.BeginBuild();
        // A build that throws is logged, EndBuild still runs, and the partly built scene stays
        // active and is announced.
        try { e.Build(); }
        catch (Exception ex) { Log.Error($"Building scene {e.Name} failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        finally { rt.Lifecycle.EndBuild(); }
        rt.SceneLoadedInternal();
        try { Loaded?.Invoke(Active); }
        catch (Exception ex) { Log.Exception(ex, "scene loaded handler"); }
    }
}
