using System.Reflection;
using Morphbot.Engine;
using Morphbot.Scenes;

namespace Morphbot.Game.Tests;

/// <summary>
/// A headless game with the game's scene catalogue, and the game's statics cleared before and after:
/// every mutable static field of the game assembly goes back to 0, false or null (singletons, counters,
/// switches, lazily built tables). Derive from it or create one per test.
/// </summary>
public class GameFixture : IDisposable
{
    public HeadlessGame Game { get; }

    public GameFixture() : this(GameCatalog.Create()) { }

    public GameFixture(SceneCatalog? catalog, IPrefsStore? prefs = null)
    {
        ResetGameStatics();
        Game = new HeadlessGame(catalog, prefs);
    }

    /// <summary>Clears every non-constant, non-readonly static field of the game assembly.</summary>
    public static void ResetGameStatics()
    {
        foreach (var type in GameAssembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly) continue;
                f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
            }
        }
    }

    static readonly Assembly GameAssembly = typeof(GameCatalog).Assembly;

    public virtual void Dispose()
    {
        Game.Dispose();
        ResetGameStatics();
        GC.SuppressFinalize(this);
    }
}
