using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The radar: round, follows one transform, and shows as blips the objects that carry one of
/// <see cref="Tags"/> within its range (looked up a few times a second; their positions every frame).
/// </summary>
public sealed class RadarMap : MapView
{
    public Transform? Follow;
    public readonly List<string> Tags = new() { "Enemy" };
    public Color BlipColor = Color.FromHex(0xFF4A3C);
    public float BlipSize = 14f;
    /// <summary>Seconds between look-ups of the tagged objects.</summary>
    public float ScanInterval = 0.5f;
    /// <summary>The sweep's angle in degrees, turning for the host to draw.</summary>
    public float Sweep;

    [NonSerialized] readonly List<GameObject> found = new(32);
    [NonSerialized] float scanIn;

    public RadarMap() { Round = true; Range = 60f; }

    public void SetFollow(GameObject? target) => Follow = target ? target!.Transform : null;
    public void SetFollow(Transform? target) => Follow = target;
    protected override Transform? Centre => Follow;

    /// <summary>The tagged objects the radar tracks now.</summary>
    public IReadOnlyList<GameObject> Tracked => found;

    protected override void LateUpdate()
    {
        Sweep = Mathx.Repeat(Sweep + 120f * Time.UnscaledDeltaTime, 360f);
        scanIn -= Time.UnscaledDeltaTime;
        if (scanIn <= 0) { scanIn = ScanInterval; Scan(); }
        base.LateUpdate();
    }

    void Scan()
    {
        found.Clear();
        if (Tags.Count == 0) return;
        var all = Runtime.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.destroyed || !go.activeInHierarchy) continue;
            for (int k = 0; k < Tags.Count; k++) if (go.Tag == Tags[k]) { found.Add(go); break; }
        }
    }

    protected override void AddExtraMarks()
    {
        var c = Follow;
        for (int i = 0; i < found.Count; i++)
        {
            var go = found[i];
            if (!go || !go.activeInHierarchy || (c != null && go.Transform == c)) continue;
            AddMark(go.Transform.Position, BlipColor, BlipSize, null, 0, false);
        }
    }
}
