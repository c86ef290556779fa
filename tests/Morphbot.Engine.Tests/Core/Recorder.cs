/*
 * Adds one entry, the Id followed by the callback's name, to a static list for each lifecycle
 * callback that runs. All instances share that list, so it shows the order between objects too,
 * and its entries stay until a caller clears them.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

public class Recorder : Behaviour
{
    public static readonly List<string> Log = new();
    public string Id = "";
    protected override void Awake() => Log.Add(Id + ".Awake");
    protected override void OnEnable() => Log.Add(Id + ".OnEnable");
    protected override void Start() => Log.Add(Id + ".Start");
    protected override void FixedUpdate() => Log.Add(Id + ".FixedUpdate");
    protected override void Update() => Log.Add(Id + ".Update");
    protected override void LateUpdate() => Log.Add(Id + ".LateUpdate");
    protected override void OnDisable() => Log.Add(Id + ".OnDisable");
    protected override void OnDestroy() => Log.Add(Id + ".OnDestroy");
}
