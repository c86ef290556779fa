using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// Keeps how a mission root was built (which of its objects are shown, which colliders and renderers are
/// on) and puts it back before the root is shown for another attempt, so that a mission left and started
/// again begins as it did the first time: its first checkpoint shown, its parking slots open, its speed
/// camera armed.
/// </summary>
public class MissionRootState : Behaviour
{
    [NonSerialized] GameObject[] objects = [];
    [NonSerialized] bool[] shown = [];
    [NonSerialized] Collider[] colliders = [];
    [NonSerialized] bool[] collidersOn = [];
    [NonSerialized] MeshRenderer[] renderers = [];
    [NonSerialized] bool[] renderersOn = [];
    [NonSerialized] bool recorded;

    /// <summary>Call before showing the root: the first call records its state, later calls restore it.</summary>
    public void Prepare()
    {
        if (!recorded) Record();
        else Restore();
    }

    /// <summary>The root's state keeper, added the first time it is asked for.</summary>
    public static void PrepareRoot(GameObject root)
    {
        var state = root.GetComponent<MissionRootState>() ?? root.AddComponent<MissionRootState>();
        state.Prepare();
    }

    void Record()
    {
        recorded = true;
        var transforms = GameObject.GetComponentsInChildren<Transform>(true);
        objects = new GameObject[transforms.Length];
        shown = new bool[transforms.Length];
        for (int i = 0; i < transforms.Length; i++)
        {
            objects[i] = transforms[i].GameObject;
            shown[i] = objects[i].ActiveSelf;
        }
        colliders = GameObject.GetComponentsInChildren<Collider>(true);
        collidersOn = new bool[colliders.Length];
        for (int i = 0; i < colliders.Length; i++) collidersOn[i] = colliders[i].Enabled;
        renderers = GameObject.GetComponentsInChildren<MeshRenderer>(true);
        renderersOn = new bool[renderers.Length];
        for (int i = 0; i < renderers.Length; i++) renderersOn[i] = renderers[i].Enabled;
    }

    void Restore()
    {
        // the root itself is shown by the caller
        for (int i = 0; i < objects.Length; i++)
            if (objects[i] && objects[i] != GameObject) objects[i].SetActive(shown[i]);
        for (int i = 0; i < colliders.Length; i++) if (colliders[i]) colliders[i].Enabled = collidersOn[i];
        for (int i = 0; i < renderers.Length; i++) if (renderers[i]) renderers[i].Enabled = renderersOn[i];
        foreach (var part in GameObject.GetComponentsInChildren<IMissionReset>(true)) part.ResetForAttempt();
    }
}
