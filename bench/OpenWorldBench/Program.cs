using System.Diagnostics;
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes;

// The open world headless: 3,000 frames with the traffic moving, the spawner full (5 enemies) and the
// player driving a lap of the west avenue. Prints the median and 95th-percentile frame time and the
// bytes allocated per frame, next to their targets (under 1 ms median; 0 bytes a steady frame). A frame
// in which traffic wakes or goes to sleep is not steady (showing or hiding a car re-creates its body in
// the physics library, which allocates), nor one in which a kiosk is readied for the first time, nor the
// ad break's start (its notice routine is started then).
// Run by hand: dotnet run -c Release --project bench/OpenWorldBench
const int Frames = 3000;
using var game = new HeadlessGame(GameCatalog.Create());
game.Prefs.SetString(Keys.Mode, GameModes.OpenWorld);
game.Prefs.SetInt(Keys.InLevelNow, 0);
game.Load(SceneNames.GamePlay);
game.Step(2);
General.Instance!.OpenWorldLevelObjectiveButton();
game.Advance(2.1f);

// the spawner fills up round the robot on foot
bool full = game.StepUntil(() => SpawningManager.CurrentEnemyCount >= 5, 80f);
Console.WriteLine($"spawner: {SpawningManager.CurrentEnemyCount} enemies{(full ? "" : " (not full)")}");

var gm = GameManager.Instance!;
gm.RobotToCar();
game.Step(2);
var car = gm.currentPlayer!;
var body = car.GetComponent<Rigidbody>()!;
var start = new Vector3(-162.5f, 1.7f, -200f);
void BackToStart()
{
    car.Transform.SetPositionAndRotation(start, Quaternion.Identity);
    body.Velocity = Vector3.Zero;
    body.AngularVelocity = Vector3.Zero;
}
BackToStart();
game.Input.SetAxis("Vertical", 0.8f);
// warm up: the first contacts and the paths compile once
game.Step(300);

var traffic = gm.GetComponent<Morphbot.Missions.objopener2>()!.cars;
var awakeBefore = new bool[traffic.Length];
var kiosks = Array.ConvertAll(gm.GetComponent<Morphbot.Missions.objopener3>()!.buildings, b => b.GetComponent<DestructibleBuilding>()!);
int ReadyKiosks() { int n = 0; foreach (var k in kiosks) if (k.IsInitialized) n++; return n; }
var adBreak = Morphbot.Engine.Obj.FindObjectOfType<Morphbot.Services.adCheck>()!;
var times = new double[Frames];
long allocating = 0, total = 0, steadyFrames = 0, steadyBytes = 0, steadyAllocating = 0;
for (int i = 0; i < Frames; i++)
{
    // a lap up the avenue and back to its foot (the move itself is outside the timing)
    if (car.Transform.Position.Z > 240f || MathF.Abs(car.Transform.Position.X + 162.5f) > 6f) BackToStart();
    for (int c = 0; c < traffic.Length; c++) awakeBefore[c] = traffic[c].ActiveSelf;
    int readyBefore = ReadyKiosks();
    bool breakBefore = adBreak.isAd;
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    long t0 = Stopwatch.GetTimestamp();
    game.Step();
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    long a = GC.GetAllocatedBytesForCurrentThread() - a0;
    total += a;
    if (a > 0) allocating++;
    bool steady = readyBefore == ReadyKiosks() && breakBefore == adBreak.isAd;
    for (int c = 0; c < traffic.Length; c++) steady &= awakeBefore[c] == traffic[c].ActiveSelf;
    if (!steady) continue;
    steadyFrames++;
    steadyBytes += a;
    if (a > 0) steadyAllocating++;
}
Array.Sort(times);
int awake = 0;
foreach (var c in traffic) if (c.ActiveInHierarchy) awake++;
Console.WriteLine($"frames: {Frames}, objects: {game.Runtime.ObjectCount}, traffic awake at the end: {awake}, speed at the end: {body.Velocity.Length() * 3.6f:0} km/h");
Console.WriteLine($"frame time: median {times[Frames / 2]:0.000} ms (target < 1 ms), p95 {times[Frames * 95 / 100]:0.000} ms, max {times[^1]:0.000} ms");
Console.WriteLine($"allocated: {total / (double)Frames:0.0} bytes a frame on average, {allocating} of {Frames} frames allocated");
Console.WriteLine($"steady frames (no traffic woken or put to sleep, no kiosk readied): {steadyFrames}, {steadyBytes / (double)Math.Max(1, steadyFrames):0.00} bytes a frame (target 0), {steadyAllocating} of them allocated");
