// The open world's physics load: 2,000 static boxes, 100 dynamic bodies, 50 triggers, 10 character
// movers and 10 cars. Run by hand: dotnet run -c Release --project bench/PhysicsBench
// (the project compiles loops fully at first call, as the game should: otherwise the runtime's
// on-stack replacement compiles a hot library loop mid-run, a one-off step of about 20 ms)
using System.Diagnostics;
using System.Numerics;
using Morphbot.Engine;

const int WarmFrames = 300, MeasuredSteps = 1500;
using var game = new HeadlessGame();
// The fixed seed gives the buildings the same heights on each run, so results can be compared.
var rnd = new Random(7);

Box("ground", new Vector3(0, -0.5f, 0), new Vector3(1200, 1, 1200));
// buildings on a grid with streets every 40 m (cars drive on x = 20 + 40k lanes)
int buildings = 0;
// The grid has room for 24 * 24 * 4 = 2,304 buildings; the count in all three conditions stops it
// at 2,000, so the last blocks stay empty.
for (int gx = -12; gx < 12 && buildings < 2000; gx++)
    for (int gz = -12; gz < 12 && buildings < 2000; gz++)
        for (int k = 0; k < 4 && buildings < 2000; k++)
        {
            // Heights run from 4 to 34, and centring at h / 2 stands each box on the ground, whose
            // top is at y = 0.
            float h = 4 + (float)rnd.NextDouble() * 30;
            // k gives the four corners of a block at 7 m either side of its centre. With 10 m
            // boxes a block spans 24 m, which leaves a 16 m street between blocks.
            var p = new Vector3(gx * 40 + (k % 2) * 14 - 7, h / 2, gz * 40 + (k / 2) * 14 - 7);
            Box("building", p, new Vector3(10, h, 10));
            buildings++;
        }
var crates = new List<Rigidbody>();
for (int i = 0; i < 100; i++)
{
    // Ten to a row along x, one row every 40 m. Rows cycle through three heights, so some crates
    // drop at the start: crate 25 begins at (20, 2.7, -117).
    var go = Box("crate", new Vector3(20 + 40 * (i % 10) - 200, 0.5f + (i / 10) % 3 * 1.1f, -200 + 40 * (i / 10) + 3), Vector3.One);
    var rb = go.AddComponent<Rigidbody>();
    rb.Mass = 20;
    crates.Add(rb);
}
// The triggers share the cars' lanes, x = -180 to 180. The third row lies at z = -100, so each car
// starts inside one.
for (int i = 0; i < 50; i++)
    Box("trigger", new Vector3(20 + 40 * (i % 10) - 200, 2, -180 + 40 * (i / 10)), new Vector3(8, 4, 8), trigger: true).AddComponent<Counter>();
var movers = new List<CharacterMover>();
for (int i = 0; i < 10; i++)
{
    var go = new GameObject("walker");
    go.Transform.Position = new Vector3(-180 + 40 * i, 1.02f, 20);
    var m = go.AddComponent<CharacterMover>();
    m.Radius = 0.4f;
    go.AddComponent<Walker>().Phase = i;
    movers.Add(m);
}
var cars = new List<CarController>();
for (int i = 0; i < 10; i++) cars.Add(Car(new Vector3(-180 + 40 * i, 0, -100), i));

var physics = game.Runtime.GetSystem<PhysicsSystem>()!;
game.Step(WarmFrames);

var stepTimes = new List<double>(MeasuredSteps);
var spikes = new List<(int, double)>();
long ownBytes = 0;
var stepBytes = new List<long>(MeasuredSteps);
var time = game.Runtime.TimeState;
// Only the walkers' counters restart after the warm-up; the trigger counts printed at the end
// include it.
Walker.Ticks = 0; Walker.Moves = 0;
// Collecting first keeps the warm-up's garbage out of the collection count that starts on the next
// line.
GC.Collect();
long gcBefore = GC.CollectionCount(0);
// Counts fixed steps, not frames: a frame in which no fixed step ran adds no sample.
while (stepTimes.Count < MeasuredSteps)
{
    double before = time.fixedNow;
    // Passing true asks for this thread's compile time only. The difference covers the whole
    // frame, so it can include code outside the physics step.
    var jitBefore = System.Runtime.JitInfo.GetCompilationTime(true);
    game.Step();
    var jitMs = (System.Runtime.JitInfo.GetCompilationTime(true) - jitBefore).TotalMilliseconds;
    // The fixed clock moved, so the physics ran in this frame. One sample is taken a frame, from
    // the last step's values.
    if (time.fixedNow > before)
    {
        double ms = physics.lastStepTicks * 1000.0 / Stopwatch.Frequency;
        if (ms > 2)
        {
            // The step's number is stored with its time because stepTimes is sorted later and
            // loses its order.
            spikes.Add((stepTimes.Count, ms));
            var timings = physics.world.DebugTimings;
            var parts = new List<string>();
            for (int k = 0; k < timings.Length; k++) if (timings[k] > 0.5) parts.Add($"{(Jitter2.World.Timings)k} {timings[k]:F1}");
            Console.WriteLine($"  step #{stepTimes.Count}: {ms:F1} ms (of which compiling code: {jitMs:F1} ms); library phases over 0.5 ms: {string.Join(", ", parts)}");
        }
        stepTimes.Add(ms);
        stepBytes.Add(physics.lastStepBytes);
        // The step's bytes less those of the library's world step leave what the engine's own code
        // around it allocated.
        ownBytes += physics.lastStepBytes - physics.lastWorldBytes;
    }
}
long gcs = GC.CollectionCount(0) - gcBefore;

stepTimes.Sort();
Console.WriteLine($"steps over 2 ms: {string.Join(", ", spikes.Select(s => $"#{s.Item1} {s.Item2:F1} ms"))}");
stepBytes.Sort();
int awake = crates.Count(c => !c.IsSleeping());
Console.WriteLine($"bodies: {buildings} static boxes, {crates.Count} dynamic ({awake} awake at the end), 50 triggers, {movers.Count} movers, {cars.Count} cars");
// With 1,500 sorted steps the median is index 750 and the p90 index 1350.
Console.WriteLine($"fixed step: median {stepTimes[stepTimes.Count / 2]:F3} ms, p90 {stepTimes[stepTimes.Count * 9 / 10]:F3} ms, max {stepTimes[^1]:F3} ms over {stepTimes.Count} steps");
Console.WriteLine($"allocated per step: median {stepBytes[stepBytes.Count / 2]} B, max {stepBytes[^1]} B; gen-0 collections during the run: {gcs}");
Console.WriteLine($"of which outside the library's step: {ownBytes} B in {MeasuredSteps} steps");
// Ticks become milliseconds, then microseconds per move: at 10 million ticks a second, 30,000
// ticks over 10,000 moves is 0.3 µs. Max guards against dividing by zero moves.
Console.WriteLine($"character Move: {Walker.Ticks * 1000.0 / Stopwatch.Frequency / Math.Max(1, Walker.Moves) * 1000:F1} µs each");
Console.WriteLine($"cars: {string.Join(", ", cars.Select(c => $"{c.Speed:F0}"))} km/h; triggers entered {Counter.Enters} times");
Console.WriteLine($"trigger stays over the whole run: {Counter.Stays}");

// Without a Rigidbody added by the caller the box stays static; the object is returned so that
// crates and triggers can add their components.
static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
{
    var go = new GameObject(name);
    go.Transform.Position = position;
    var c = go.AddComponent<BoxCollider>();
    c.Size = size;
    c.IsTrigger = trigger;
    return go;
}

static CarController Car(Vector3 at, int index)
{
    var car = new GameObject("car");
    car.Transform.Position = at + new Vector3(0, 0.75f, 0);
    car.AddComponent<Rigidbody>().Mass = 1200f;
    car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.7f, 4.2f);
    var com = new GameObject("COM", car.Transform);
    com.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
    var wheels = new GameObject("Wheel Colliders", car.Transform);
    var c = car.AddComponent<CarController>();
    c.CenterOfMass = com.Transform;
    // Player control is off, as Driver writes the throttle, brake and steering itself.
    c.CanControl = false;
    // The order fixes the wheel indexes: 0 and 1 are the pair at z = 1.35, 2 and 3 the pair at z =
    // -1.35.
    var spots = new[] { new Vector3(0.8f, -0.2f, 1.35f), new Vector3(-0.8f, -0.2f, 1.35f), new Vector3(0.8f, -0.2f, -1.35f), new Vector3(-0.8f, -0.2f, -1.35f) };
    for (int i = 0; i < 4; i++)
    {
        var w = new GameObject("wheel", wheels.Transform);
        w.Transform.LocalPosition = spots[i];
        c.Wheels[i] = w.AddComponent<WheelCollider>();
    }
    car.AddComponent<Driver>().Index = index;
    return c;
}

sealed class Counter : Behaviour
{
    /// <summary>
    /// Static, so these are totals over all the triggers.
    /// </summary>
    public static int Enters, Stays;
    protected override void OnTriggerEnter(Collider other) => Enters++;
    protected override void OnTriggerStay(Collider other) => Stays++;
}

sealed class Walker : Behaviour
{
    public static long Ticks;
    public static int Moves;
    public int Phase;
    CharacterMover? mover;
    protected override void Start() => mover = GetComponent<CharacterMover>();
    protected override void Update()
    {
        // The heading turns half a radian a second, a full circle in about 12.6 s, and Phase
        // starts each walker in a different direction. The downward part, 1.2 m/s against 4 m/s
        // along the ground, keeps pressing the mover onto the floor.
        float a = Time.Now * 0.5f + Phase;
        var d = new Vector3(MathF.Cos(a), -0.3f, MathF.Sin(a)) * (4f * Time.DeltaTime);
        long t0 = Stopwatch.GetTimestamp();
        mover!.Move(d);
        // Only the Move call is timed, not the direction's arithmetic.
        Ticks += Stopwatch.GetTimestamp() - t0;
        Moves++;
    }
}

sealed class Driver : Behaviour
{
    public int Index;
    CarController? car;
    protected override void Start() => car = GetComponent<CarController>();
    protected override void FixedUpdate()
    {
        // up and down the lane: forward, brake, reverse, brake, with a little weaving
        float t = (Time.Now + Index) % 24f;
        // In each 24 s cycle the car drives forward for 10 s, brakes for 2, reverses for 10 and
        // brakes for 2. Index shifts the cycle by a second per car: at 8 s car 3 has t = 11 and is
        // braking, while car 0 still drives.
        car!.Direction = t < 12f ? 1 : -1;
        bool braking = t is >= 10f and < 12f or >= 22f;
        car.ThrottleInput = braking ? 0f : 0.7f;
        car.BrakeInput = braking ? 1f : 0f;
        car.SteerInput = 0.15f * MathF.Sin(Time.Now * 0.7f + Index);
    }
}

