/*
 * Forwards each call to the scene manager of whichever runtime is current at that moment, and
 * keeps no state itself.
 */
namespace Morphbot.Engine;

/// <summary>Facade over the current runtime's scenes.</summary>
public static class Scenes
{
    static SceneManager M => Runtime.Current.Scenes;
    public static void Load(string name) => M.Load(name);
    public static void Load(int buildIndex) => M.Load(buildIndex);
    public static SceneLoad LoadInBackground(string name) => M.LoadInBackground(name);
    public static SceneLoad LoadInBackground(int buildIndex) => M.LoadInBackground(buildIndex);
    public static Scene Active => M.Active;
    public static event Action<Scene>? Loaded
    {
        // Remove a handler while the runtime it was added under is current.
        add => M.Loaded += value;
        remove => M.Loaded -= value;
    }
}
