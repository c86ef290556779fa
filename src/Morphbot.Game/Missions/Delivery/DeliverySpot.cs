using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>
/// What the delivery triggers share: a vehicle with the spot's tag drives in and holds still while the
/// wait bar fills; leaving empties it; full, the spot closes for good (its own box collider off) and counts
/// one delivery. Each kind of spot says what it shows, hides and hands over.
/// </summary>
public abstract class DeliverySpot : Behaviour
{
    /// <summary>The wait bar: an object whose image fill (0 to 1) shows the progress.</summary>
    public GameObject waitbar = null!;

    [NonSerialized] Image? bar;

    /// <summary>The tag of the vehicle this spot waits for.</summary>
    protected virtual string AcceptedTag => Tags.PlayerVehicle;
    /// <summary>The bar's growth per physics step.</summary>
    protected virtual float FillPerStep => 0.005f;

    Image? Bar => bar ??= waitbar ? waitbar.GetComponent<Image>() ?? waitbar.GetComponentInChildren<Image>(true) : null;

    protected override void OnTriggerEnter(Collider other)
    {
        var line = "Parked" + other.GameObject.Name;
        Log.Info(line);
        if (!other.CompareTag(AcceptedTag)) return;
        Log.Info(line);
        waitbar.SetActive(true);
        if (Bar != null) Bar.FillAmount = 0f;
        OnVehicleEntered(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(AcceptedTag)) return;
        BeforeFill();
        var b = Bar;
        if (b == null) return;
        b.FillAmount += OpenWorldMission.PerStep(FillPerStep);
        if (b.FillAmount < 1f) return;
        waitbar.SetActive(false);
        var own = GetComponent<BoxCollider>();
        if (own != null) own.Enabled = false;
        var root = other.Transform.Root.GameObject;
        Log.Info(root.Name);
        Completed(root);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(AcceptedTag)) return;
        if (Bar != null) Bar.FillAmount = 0f;
        waitbar.SetActive(false);
    }

    protected virtual void OnVehicleEntered(Collider other) { }
    protected virtual void BeforeFill() { }

    /// <summary>The spot is done: <paramref name="delivered"/> is the root object of the vehicle that filled it.</summary>
    protected abstract void Completed(GameObject delivered);

    protected static void CountDelivery() => GameManager.Instance!.countfunt();

    protected static void ResetLocalPose(GameObject go)
    {
        var t = go.Transform;
        t.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        t.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>The body on the object, else the first body among its children.</summary>
    protected static Rigidbody? BodyOf(GameObject go) => go.GetComponent<Rigidbody>() ?? go.GetComponentInChildren<Rigidbody>(true);

    /// <summary>"Marked static": the vehicle's renderers join the city's merged meshes.</summary>
    protected static void MarkStatic(GameObject go)
    {
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true)) r.Static = true;
    }

    protected static void SetAll(GameObject[] objects, bool shown)
    {
        for (int i = 0; i < objects.Length; i++) if (objects[i]) objects[i].SetActive(shown);
    }

    /// <summary>The truck that <paramref name="chooser"/> offers for "Gun", held to its list.</summary>
    protected static GameObject? ChosenTruck(truckselected chooser)
    {
        if (chooser.trucks.Length == 0) return null;
        return chooser.trucks[Math.Clamp(Prefs.GetInt(Keys.Gun), 0, chooser.trucks.Length - 1)];
    }
}
