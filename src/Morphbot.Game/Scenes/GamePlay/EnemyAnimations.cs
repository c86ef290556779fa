using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Scenes.GamePlay;

/// <summary>The enemies' animator controllers, one per kind, shared by every enemy of that kind.</summary>
static class EnemyAnimations
{
    static readonly Dictionary<DamageManager.EnemyType, AnimatorController> controllers = new();

    /// <summary>Every enemy has "idle" (engaging) and "run" (patrolling) states, moving its own kind of parts.</summary>
    public static void Attach(GameObject go, DamageManager.EnemyType kind)
    {
        if (!controllers.TryGetValue(kind, out var c))
        {
            var row = EnemyKinds.Of(kind);
            controllers[kind] = c = new AnimatorController(kind.ToString());
            c.AddState("run", row.Run());
            c.AddState("idle", row.Idle());
        }
        go.AddComponent<Animator>().Controller = c;
    }
}
