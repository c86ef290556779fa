using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The parts an animator or animation moves: found once when it binds, with their rest poses.
/// Each frame the player clears the offsets, adds the weighted offsets of the clips that play, and
/// writes rest ∘ offset to the parts that move (and once more to a part that has just stopped moving,
/// to put it back). Nothing here allocates per frame.
/// </summary>
internal sealed class PartRig
{
    Transform? root;
    Avatar? avatar;
    readonly List<Transform?> parts = new();
    readonly Dictionary<string, int> index = new();
    readonly Dictionary<AnimationClip, (int Version, int[] Map)> maps = new(ReferenceEqualityComparer.Instance);
    Vector3[] restPos = [], accPos = [], restScale = [], accScale = [];
    Quaternion[] restRot = [], accRot = [];
    bool[] touched = [], moved = [];

    public bool Bound => root != null;

    public void Bind(Transform newRoot, Avatar? newAvatar)
    {
        Unbind();
        root = newRoot;
        avatar = newAvatar;
    }

    /// <summary>Puts every moved part back at rest and forgets the parts.</summary>
    public void Unbind()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var t = parts[i];
            if (moved.Length > i && moved[i] && t) { t!.SetLocalPositionAndRotation(restPos[i], restRot[i]); t.LocalScale = restScale[i]; }
        }
        parts.Clear(); index.Clear(); maps.Clear();
        Array.Clear(moved);
        root = null;
    }

    /// <summary>The part index of every motion of a clip (-1 where the model has no such part).</summary>
    public int[] MapFor(AnimationClip clip)
    {
        if (maps.TryGetValue(clip, out var m) && m.Version == clip.Version) return m.Map;
        var map = new int[clip.Motions.Count];
        for (int i = 0; i < map.Length; i++) map[i] = PartIndex(clip.Motions[i].Path);
        maps[clip] = (clip.Version, map);
        return map;
    }

    int PartIndex(string path)
    {
        if (root == null) return -1;
        path ??= "";
        if (index.TryGetValue(path, out int i)) return i;
        Transform? t = Resolve(path);
        if (t == null) { index[path] = -1; return -1; }
        // one slot per transform, even when two names reach it
        i = parts.IndexOf(t);
        if (i < 0)
        {
            i = parts.Count;
            parts.Add(t);
            Grow(parts.Count);
            restPos[i] = t.LocalPosition; restRot[i] = t.LocalRotation; restScale[i] = t.LocalScale;
        }
        index[path] = i;
        return i;
    }

    Transform? Resolve(string path)
    {
        if (path.Length == 0) return root;
        if (avatar != null && avatar.PartPaths.TryGetValue(path, out var mapped)) path = mapped;
        if (path.Length == 0) return root;
        return root!.Find(path) ?? FindDeep(root!, path);
    }

    static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) return c;
            var d = FindDeep(c, name);
            if (d != null) return d;
        }
        return null;
    }

    void Grow(int n)
    {
        if (restPos.Length >= n) return;
        int cap = Math.Max(8, Math.Max(n, restPos.Length * 2));
        Array.Resize(ref restPos, cap); Array.Resize(ref accPos, cap); Array.Resize(ref restScale, cap); Array.Resize(ref accScale, cap);
        Array.Resize(ref restRot, cap); Array.Resize(ref accRot, cap); Array.Resize(ref touched, cap); Array.Resize(ref moved, cap);
    }

    public void Begin()
    {
        int n = parts.Count;
        for (int i = 0; i < n; i++) { accPos[i] = Vector3.Zero; accRot[i] = Quaternion.Identity; accScale[i] = Vector3.Zero; touched[i] = false; }
    }

    public void Accumulate(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0 || clip.Motions.Count == 0) return;
        var map = MapFor(clip);
        var motions = clip.Motions;
        for (int k = 0; k < map.Length && k < motions.Count; k++)
        {
            int i = map[k];
            if (i < 0) continue;
            clip.Sample(motions[k], time, out var move, out var turn, out var scale);
            accPos[i] += move * weight;
            accScale[i] += scale * weight;
            accRot[i] = weight >= 1f ? accRot[i] * turn : accRot[i] * Quaternion.Slerp(Quaternion.Identity, turn, weight);
            touched[i] = true;
        }
    }

    public void Apply()
    {
        int n = parts.Count;
        for (int i = 0; i < n; i++)
        {
            if (!touched[i] && !moved[i]) continue;
            var t = parts[i];
            if (!t) continue;
            var s = restScale[i];
            t!.SetLocalPose(restPos[i] + accPos[i], restRot[i] * accRot[i], new Vector3(s.X * (1 + accScale[i].X), s.Y * (1 + accScale[i].Y), s.Z * (1 + accScale[i].Z)));
            moved[i] = touched[i];
        }
    }
}
