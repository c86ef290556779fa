using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>
/// The parking sensor on a player vehicle, switched on for parking missions. While a ray forward and a
/// ray backward both meet a slot's boundaries and the vehicle stands in the slot, the bar fills; full, the
/// slot counts as parked and after a 2 s pause the next slot is shown or the mission is won.
/// </summary>
public class ParkingDummyScript : Behaviour
{
    public const float BackRay = 15f;

    public ParkingManager? parkingManager;
    public bool hitRay1;
    public bool hitRay2;
    public float _secondsToDelay;
    public bool _carParked;
    public bool _twice;
    public bool once;
    [NonSerialized] public Coroutine? _co;

    protected override void Awake() => parkingManager = FindObjectOfType<ParkingManager>();

    // switched on at a mission start: the slots in use are those of the mission just shown, not of one
    // that was left half done
    protected override void OnEnable()
    {
        var shown = FindObjectOfType<ParkingManager>();
        if (shown) parkingManager = shown;
    }

    protected override void Start()
    {
        _carParked = false;
        _twice = false;
        once = false;
        _secondsToDelay = 2f;
    }

    protected override void Update()
    {
        if (!parkingManager) parkingManager = FindObjectOfType<ParkingManager>();
        if (!_carParked || !(_secondsToDelay > 0f)) return;
        _secondsToDelay -= Time.DeltaTime;
        if (_secondsToDelay <= 0f && _twice)
        {
            Delay();
            _carParked = false;
            _twice = false;
        }
    }

    protected override void FixedUpdate()
    {
        ParkingRays.Cast(Transform, BackRay, ref hitRay1, ref hitRay2);
        if (!(hitRay1 && hitRay2)) ParkingRays.Drain();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Col1) || !hitRay1 || !hitRay2 || !OpenWorldMission.Running) return;
        var g = General.Instance!;
        var bar = g.parkingFillBar;
        g.parkingSpriteGO.SetActive(true);
        bar.Enabled = true;
        bar.FillAmount += OpenWorldMission.PerStep(0.01f);
        if (bar.FillAmount < 1f) return;

        ParkingManager.Counter -= 1;
        bar.FillAmount = 0f;
        bar.Enabled = false;
        g.parkingSpriteGO.SetActive(false);
        var slot = other.GetComponent<BoxCollider>();
        if (slot != null) slot.Enabled = false;
        ParkingManager.ParkedCounter += 1;

        // the parked notice, except after the last slot of the mission
        var roots = _GamePlayScript.Instance ? _GamePlayScript.Instance!.levelGO : [];
        if (RootActive(roots, 5) || RootActive(roots, 6)) g.carParkedLastImage.SetActive(ParkingManager.ParkedCounter != 3);
        else if (RootActive(roots, 7) || RootActive(roots, 8)) g.carParkedLastImage.SetActive(ParkingManager.ParkedCounter != 4);

        g.gamePlayControls.SetActive(false);
        once = false;
        _secondsToDelay = 2f;
        _carParked = true;
        _twice = true;
    }

    static bool RootActive(GameObject[] roots, int n) => n < roots.Length && roots[n] && roots[n].ActiveInHierarchy;

    /// <summary>After the pause: the next slot, or the mission's success once every slot is parked.</summary>
    public void Delay()
    {
        var g = General.Instance!;
        if (ParkingManager.Counter == 0 && g.parkingFillBar.FillAmount >= 1f) CompleteLevel();
        int parked = ParkingManager.ParkedCounter;
        if (parked is < 1 or > 4) return;
        if (ParkingManager.Counter == 0)
        {
            g.carParkedLastImage.SetActive(false);
            CompleteLevel();
            return;
        }
        var slots = parkingManager ? parkingManager!.part : [];
        if (parked <= 3)
        {
            if (parked - 1 < slots.Length && slots[parked - 1]) slots[parked - 1].SetActive(false);
            if (parked < slots.Length && slots[parked]) slots[parked].SetActive(true);
            if (parked == 3) once = false;
        }
        else if (slots.Length > 3 && slots[3]) slots[3].SetActive(true);
        GameManager.Instance!.controls[2].SetActive(true);
        g.gamePlayControls.SetActive(true);
        g.carParkedLastImage.SetActive(false);
        _secondsToDelay = 2f;
    }

    /// <summary>Reports the success, once.</summary>
    public void CompleteLevel()
    {
        if (once) return;
        _secondsToDelay = 0f;
        _carParked = false;
        _twice = false;
        General.Instance!.BeforeSuccess();
        var current = GameManager.Instance ? GameManager.Instance!.currentPlayer : null;
        var sensor = current ? current!.GetComponent<ParkingDummyScript>() : null;
        if (sensor != null)
        {
            sensor.Enabled = false;
            sensor.parkingManager = null;
        }
        once = true;
        ParkingManager.ParkedCounter = 0;
    }
}
