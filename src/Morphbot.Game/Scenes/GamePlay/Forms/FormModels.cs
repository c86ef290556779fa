/*
 * Builds each vehicle in two steps. A vehicle method hangs its primitives under the given root and
 * returns a Layout with the matching wheel positions, solid box and driving figures; Chassis then
 * turns that Layout into a rigidbody, collider and sprung wheels on the same root. The primitives
 * carry no physics set up here, so a change to a model's size has to be repeated in its Layout
 * numbers. The rest height passed to the vehicle method travels in the Layout, which keeps model
 * and physics at the same offset from the root.
 */
using System.Numerics;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.GamePlay.Forms;

/// <summary>
/// The seven vehicles as models of primitives. A vehicle's root (its body's origin) rests above the road
/// by the height the change back to the robot takes off, so that the robot lands on its feet; the model
/// is built in road coordinates (y from the road) and hung below the root.
/// </summary>
static class FormModels
{
    /// <summary>Where the four wheels (front right, front left, rear right, rear left) and the rest of the physics sit.</summary>
    public sealed class Layout
    {
        /// <summary>
        /// Height of the root above the road. Chassis subtracts it from road coordinates to get
        /// positions local to the root.
        /// </summary>
        public float RestHeight;
        public float WheelRadius = 0.38f;
        public float Suspension = 0.3f;
        public Vector3[] WheelsAt = new Vector3[4]; // road coordinates of each tyre's centre at rest
        public Vector3 BodyCentre, BodySize;          // road coordinates of the solid box
        /// <summary>
        /// The spring, damper, brake and anti-roll values are all derived from the mass, so
        /// changing it keeps the ride height and rescales the rest along with it.
        /// </summary>
        public float Mass = 1200f;
        /// <summary>
        /// The vehicle's own top speed. Chassis does not read it but takes the speed as an
        /// argument, so that a caller can cap it, as the delivery cars do with 55.
        /// </summary>
        public float MaxSpeed = 180f;
        public float Engine = 11000f;
        public Vector3 ExhaustAt;                     // road coordinates, nitro flames point backwards from here
        public bool TukTukFront;                      // one visible front tyre between the two front wheels
    }

    /// <summary>
    /// The physics under a vehicle model on the car kit: its body, its solid box, the centre of mass and four
    /// ray wheels, each hanging from a mount (returned for the tyres) so that the spring holds the car 0.1 m
    /// into its travel.
    /// </summary>
    public static CarController Chassis(GameObject root, Layout l, float maxSpeed, out GameObject[] mounts)
    {
        var t = root.Transform;
        // Subtracting this turns a road coordinate into one local to the root: with a rest height
        // of 1.5, a point 0.45 above the road lies at -1.05.
        var down = new Vector3(0f, l.RestHeight, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = l.Mass;
        body.AngularDrag = 0.3f;
        var shell = root.AddComponent<BoxCollider>();
        shell.Size = l.BodySize;
        // The box has to stay clear of the road, since the wheels are meant to carry the weight.
        // The sports car's box, for example, spans 0.40 to 1.30 above the road.
        shell.Center = l.BodyCentre - down;

        // Only 0.45 above the road for every vehicle, well below the middle of its solid box,
        // which makes it harder to tip over in a turn. Lengthwise it follows the box.
        var com = Node(t, "CenterOfMass", new Vector3(0f, 0.45f, l.BodyCentre.Z) - down);
        var car = root.AddComponent<CarController>();
        car.CenterOfMass = com.Transform;
        car.MaxSpeed = maxSpeed;
        car.EngineForce = l.Engine;
        // Braking and anti-roll grow with the mass, so that a 5000 kg truck responds to them much
        // as a 450 kg tuk-tuk does.
        car.BrakeForce = l.Mass * 14f;
        car.AntiRoll = l.Mass * 5f;

        // How far the vehicle's weight presses each spring in at rest. The mount height and the
        // spring strength below both use it and must stay in step, or the vehicle settles too high
        // or too low.
        const float sag = 0.1f;
        mounts = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // Only the sideways and lengthwise position is taken from here; the mount's height
            // follows from the wheel radius. The index order is kept in both car.Wheels and
            // mounts, so callers can pair them and treat 0 and 1 as the front wheels.
            var at = l.WheelsAt[i];
            // With a radius of 0.36 the mount sits 0.56 above the road. The spring, 0.3 long and
            // pressed in by 0.1, reaches down 0.2, which puts the tyre's centre at 0.36 and its
            // tread on the road.
            var mount = Node(t, "Wheel" + i, new Vector3(at.X, l.WheelRadius + WheelTravel - sag, at.Z) - down);
            var w = mount.AddComponent<WheelCollider>();
            w.Radius = l.WheelRadius;
            w.SuspensionDistance = WheelTravel;
            // A quarter of the weight divided by the sag, so that four springs pressed in by 0.1 m
            // just carry the vehicle. For 1100 kg that is about 2698 N per wheel, or 26978 N/m.
            w.Spring = l.Mass * 9.81f / 4f / sag;
            w.Damper = l.Mass * 1.8f;
            car.Wheels[i] = w;
            mounts[i] = mount;
        }
        return car;
    }

    /// <summary>How far a wheel's spring travels; a tyre at rest sits this less the 0.1 m sag under its mount.</summary>
    public const float WheelTravel = 0.3f;

    /// <summary>The model's root, hung below the vehicle's root by its rest height so that parts are placed in road coordinates.</summary>
    static Transform ModelNode(Transform t, float rest) => Node(t, "Model", new Vector3(0, -rest, 0)).Transform;

    /// <summary>
    /// Fills the wheel positions in the order front right, front left, rear right, rear left. The
    /// track is the distance from the centre line to one wheel, so 0.84 puts the two sides 1.68
    /// apart. Forward is positive z, hence the negative rear values; y0 lifts all four tyres off
    /// the road. Mass, speed and solid box are left for the caller to set.
    /// </summary>
    static Layout Wheels(float rest, float r, float front, float rear, float track, float y0 = 0)
    {
        var l = new Layout { RestHeight = rest, WheelRadius = r };
        l.WheelsAt[0] = new Vector3(track, r + y0, front);
        l.WheelsAt[1] = new Vector3(-track, r + y0, front);
        l.WheelsAt[2] = new Vector3(track, r + y0, rear);
        l.WheelsAt[3] = new Vector3(-track, r + y0, rear);
        return l;
    }

    /// <summary>
    /// Places both pairs as a share of the body's width, so they stay inside its sides. The z
    /// values should lie just beyond the body's end faces: the sports car's body ends at 2.15 and
    /// its lamps are centred on 2.16, so they show without floating.
    /// </summary>
    static void Lamps(Transform t, float width, float y, float front, float rear)
    {
        Part(t, "LampR", PrimitiveShape.Cube, new(width * 0.36f, y, front), new(0.34f, 0.16f, 0.06f), Palette.Lamp);
        Part(t, "LampL", PrimitiveShape.Cube, new(-width * 0.36f, y, front), new(0.34f, 0.16f, 0.06f), Palette.Lamp);
        Part(t, "TailR", PrimitiveShape.Cube, new(width * 0.38f, y, rear), new(0.3f, 0.14f, 0.06f), Palette.TailLamp);
        Part(t, "TailL", PrimitiveShape.Cube, new(-width * 0.38f, y, rear), new(0.3f, 0.14f, 0.06f), Palette.TailLamp);
    }

    /// <summary>
    /// The lightest of the four-wheeled looks and the fastest vehicle; the figures at the end
    /// belong to the model above them.
    /// </summary>
    public static Layout SportsCar(Transform t, float rest)
    {
        var red = Palette.SportsRed;
        var model = ModelNode(t, rest);
        Part(model, "Body", PrimitiveShape.Cube, new(0, 0.62f, 0), new(1.86f, 0.5f, 4.3f), red);
        Part(model, "Nose", PrimitiveShape.Cube, new(0, 0.52f, 1.95f), new(1.8f, 0.3f, 0.6f), red, new Vector3(8, 0, 0));
        Part(model, "Cabin", PrimitiveShape.Cube, new(0, 1.06f, -0.25f), new(1.5f, 0.42f, 1.9f), Palette.Glass);
        Part(model, "Roof", PrimitiveShape.Cube, new(0, 1.29f, -0.35f), new(1.44f, 0.06f, 1.3f), red);
        // The body's top is at 0.87 and the stripe reaches 0.885. That small step keeps the two
        // surfaces from flickering where they would otherwise coincide.
        Part(model, "Stripe", PrimitiveShape.Cube, new(0, 0.875f, 0.4f), new(0.36f, 0.02f, 3.4f), Color.White);
        Part(model, "SpoilerPostR", PrimitiveShape.Cube, new(0.55f, 1.0f, -1.95f), new(0.08f, 0.3f, 0.12f), Palette.Tyre);
        Part(model, "SpoilerPostL", PrimitiveShape.Cube, new(-0.55f, 1.0f, -1.95f), new(0.08f, 0.3f, 0.12f), Palette.Tyre);
        Part(model, "Spoiler", PrimitiveShape.Cube, new(0, 1.17f, -2.0f), new(1.8f, 0.06f, 0.42f), red);
        Lamps(model, 1.86f, 0.68f, 2.16f, -2.16f);
        var l = Wheels(rest, 0.36f, 1.35f, -1.35f, 0.84f);
        l.BodyCentre = new(0, 0.85f, 0); l.BodySize = new(1.86f, 0.9f, 4.3f);
        l.Mass = 1100f; l.MaxSpeed = 230f; l.Engine = 13000f;
        l.ExhaustAt = new(0.45f, 0.45f, -2.2f);
        return l;
    }

    /// <summary>
    /// Windows, door and band are thin boxes set slightly proud of one large body box instead of
    /// openings cut into it.
    /// </summary>
    public static Layout Bus(Transform t, float rest)
    {
        var yellow = Palette.BusYellow;
        var model = ModelNode(t, rest);
        Part(model, "Body", PrimitiveShape.Cube, new(0, 1.75f, 0), new(2.5f, 2.6f, 10f), yellow);
        Part(model, "WindowsR", PrimitiveShape.Cube, new(1.26f, 2.3f, 0.2f), new(0.04f, 0.9f, 8.6f), Palette.Glass);
        Part(model, "WindowsL", PrimitiveShape.Cube, new(-1.26f, 2.3f, 0.2f), new(0.04f, 0.9f, 8.6f), Palette.Glass);
        Part(model, "Windscreen", PrimitiveShape.Cube, new(0, 2.2f, 5.01f), new(2.3f, 1.3f, 0.04f), Palette.Glass);
        // Slightly wider and longer than the 2.5 by 10 body, so this single box shows as a band
        // 0.02 proud on all four sides.
        Part(model, "Band", PrimitiveShape.Cube, new(0, 1.2f, 0), new(2.54f, 0.18f, 10.04f), Palette.BusBand);
        Part(model, "Roof", PrimitiveShape.Cube, new(0, 3.08f, 0), new(2.4f, 0.08f, 9.8f), Palette.BusRoof);
        Part(model, "Door", PrimitiveShape.Cube, new(1.27f, 1.6f, 3.6f), new(0.04f, 2.0f, 1.0f), Palette.Glass);
        Lamps(model, 2.5f, 0.9f, 5.02f, -5.02f);
        // The rear axle sits closer to the middle than the front one, which leaves a longer
        // overhang behind it.
        var l = Wheels(rest, 0.5f, 3.6f, -3.2f, 1.02f);
        l.BodyCentre = new(0, 1.85f, 0); l.BodySize = new(2.5f, 2.5f, 10f);
        l.Mass = 3500f; l.MaxSpeed = 120f; l.Engine = 26000f;
        l.ExhaustAt = new(0.8f, 0.6f, -5.05f);
        return l;
    }

    /// <summary>
    /// Two white boxes of different height form the cab and the rear; they overlap by 0.05
    /// lengthwise, so no gap shows between them.
    /// </summary>
    public static Layout Ambulance(Transform t, float rest)
    {
        var white = Palette.AmbulanceWhite;
        var red = Palette.AmbulanceRed;
        var model = ModelNode(t, rest);
        Part(model, "Cab", PrimitiveShape.Cube, new(0, 1.2f, 1.95f), new(2.1f, 1.5f, 1.6f), white);
        Part(model, "Windscreen", PrimitiveShape.Cube, new(0, 1.6f, 2.76f), new(1.9f, 0.6f, 0.04f), Palette.Glass);
        Part(model, "Box", PrimitiveShape.Cube, new(0, 1.6f, -0.75f), new(2.2f, 2.3f, 3.9f), white);
        // One strip runs along both cab and box. It is placed against the box, the wider of the
        // two, and so stands slightly off the narrower cab.
        Part(model, "StripeR", PrimitiveShape.Cube, new(1.11f, 1.25f, -0.1f), new(0.03f, 0.3f, 5.3f), red);
        Part(model, "StripeL", PrimitiveShape.Cube, new(-1.11f, 1.25f, -0.1f), new(0.03f, 0.3f, 5.3f), red);
        // The cross is two bars with height and length swapped, and it is put on the right side
        // only.
        Part(model, "CrossH", PrimitiveShape.Cube, new(1.12f, 2.15f, -0.9f), new(0.03f, 0.22f, 0.7f), red);
        Part(model, "CrossV", PrimitiveShape.Cube, new(1.12f, 2.15f, -0.9f), new(0.03f, 0.7f, 0.22f), red);
        Part(model, "LightBarBase", PrimitiveShape.Cube, new(0, 2.03f, 2.0f), new(1.5f, 0.08f, 0.3f), Palette.Chrome);
        Part(model, "LightRed", PrimitiveShape.Cube, new(-0.4f, 2.15f, 2.0f), new(0.6f, 0.18f, 0.26f), red, unlit: true);
        Part(model, "LightBlue", PrimitiveShape.Cube, new(0.4f, 2.15f, 2.0f), new(0.6f, 0.18f, 0.26f), Palette.Beacon, unlit: true);
        Lamps(model, 2.1f, 0.8f, 2.77f, -2.72f);
        var l = Wheels(rest, 0.42f, 1.9f, -1.7f, 0.92f);
        // The solid box is one block over cab and rear. It ends at 2.5, while the visible rear box
        // reaches 2.75.
        l.BodyCentre = new(0, 1.5f, 0); l.BodySize = new(2.2f, 2.0f, 5.5f);
        l.Mass = 2200f; l.MaxSpeed = 160f; l.Engine = 19000f;
        l.ExhaustAt = new(0.7f, 0.5f, -2.75f);
        return l;
    }

    /// <summary>
    /// Tractor and trailer are one rigid vehicle: they share a single root, body and solid box, so
    /// the trailer does not swing in turns.
    /// </summary>
    public static Layout SemiTruck(Transform t, float rest)
    {
        var cab = Palette.TruckCab;
        var trailer = Palette.Trailer;
        var model = ModelNode(t, rest);
        Part(model, "Cab", PrimitiveShape.Cube, new(0, 1.9f, 4.9f), new(2.4f, 2.4f, 2.0f), cab);
        Part(model, "Windscreen", PrimitiveShape.Cube, new(0, 2.4f, 5.91f), new(2.2f, 0.9f, 0.04f), Palette.Glass);
        Part(model, "Bonnet", PrimitiveShape.Cube, new(0, 1.15f, 6.3f), new(2.3f, 0.9f, 0.8f), cab);
        Part(model, "Grille", PrimitiveShape.Cube, new(0, 1.15f, 6.71f), new(1.6f, 0.7f, 0.04f), Palette.Chrome);
        // The dark frame runs from under the bonnet to beneath the trailer's front and bridges the
        // gap between the cab's back at 3.9 and the trailer's front at 2.7.
        Part(model, "Chassis", PrimitiveShape.Cube, new(0, 0.7f, 2.8f), new(1.6f, 0.3f, 7.8f), Palette.Tyre);
        Part(model, "StackR", PrimitiveShape.Cylinder, new(1.15f, 2.6f, 3.85f), new(0.16f, 0.9f, 0.16f), Palette.Chrome);
        Part(model, "StackL", PrimitiveShape.Cylinder, new(-1.15f, 2.6f, 3.85f), new(0.16f, 0.9f, 0.16f), Palette.Chrome);
        Part(model, "Trailer", PrimitiveShape.Cube, new(0, 2.25f, -1.9f), new(2.5f, 2.7f, 9.2f), trailer);
        Part(model, "TrailerBand", PrimitiveShape.Cube, new(0, 1.4f, -1.9f), new(2.54f, 0.3f, 9.24f), Palette.TrailerBand);
        // the tractor's rear axle and the trailer's front axle only show
        foreach (var z in new[] { 3.3f, -4.2f })
            foreach (var x in new[] { 1.05f, -1.05f })
                Part(model, "Palette.Tyre", PrimitiveShape.Cylinder, new(x, 0.5f, z), new(1f, 0.2f, 1f), Palette.Tyre, new Vector3(0, 0, 90));
        // The physical wheels are the outermost axles, 11 m apart; the inner ones drawn above
        // carry no load.
        var l = Wheels(rest, 0.5f, 5.4f, -5.6f, 1.05f);
        l.BodyCentre = new(0, 1.9f, 0.3f); l.BodySize = new(2.5f, 2.6f, 13.2f);
        l.Mass = 5000f; l.MaxSpeed = 130f; l.Engine = 36000f;
        // High beside the right chimney stack, just behind the cab, where the other vehicles have
        // theirs low at the tail.
        l.ExhaustAt = new(1.15f, 3.1f, 3.85f);
        return l;
    }

    /// <summary>
    /// Cab and body are separate boxes with a 0.1 gap between them (1.65 to 1.75), covered by the
    /// one solid box.
    /// </summary>
    public static Layout FireTruck(Transform t, float rest)
    {
        var red = Palette.FireRed;
        var model = ModelNode(t, rest);
        Part(model, "Cab", PrimitiveShape.Cube, new(0, 1.55f, 2.85f), new(2.4f, 2.0f, 2.2f), red);
        Part(model, "Windscreen", PrimitiveShape.Cube, new(0, 2.05f, 3.96f), new(2.2f, 0.8f, 0.04f), Palette.Glass);
        Part(model, "Body", PrimitiveShape.Cube, new(0, 1.45f, -1.3f), new(2.4f, 1.9f, 5.9f), red);
        Part(model, "Lockers", PrimitiveShape.Cube, new(1.21f, 1.3f, -1.3f), new(0.03f, 1.2f, 5.4f), Palette.Chrome);
        Part(model, "LockersL", PrimitiveShape.Cube, new(-1.21f, 1.3f, -1.3f), new(0.03f, 1.2f, 5.4f), Palette.Chrome);
        Part(model, "Beacon", PrimitiveShape.Cube, new(0, 2.62f, 2.9f), new(1.2f, 0.16f, 0.26f), Palette.Beacon, unlit: true);
        // The ladder gets a node of its own, so that one tilt applies to rails and rungs alike and
        // their positions can be given along the ladder.
        var ladder = new GameObject("Ladder", model).Transform;
        ladder.LocalPosition = new Vector3(0, 2.55f, -1.0f);
        ladder.LocalRotation = Mathx.Euler(-6, 0, 0);
        Part(ladder, "RailR", PrimitiveShape.Cube, new(0.42f, 0, 0), new(0.08f, 0.1f, 7.4f), Palette.Chrome);
        Part(ladder, "RailL", PrimitiveShape.Cube, new(-0.42f, 0, 0), new(0.08f, 0.1f, 7.4f), Palette.Chrome);
        // The rungs run from -3.4 to 3.42 in steps of 0.62 and so stay within the rails, which end
        // at 3.7 each way. A different count or step has to keep to that length.
        for (int i = 0; i < 12; i++) Part(ladder, "Rung", PrimitiveShape.Cube, new(0, 0, -3.4f + i * 0.62f), new(0.84f, 0.05f, 0.06f), Palette.Chrome);
        Part(model, "Turntable", PrimitiveShape.Cylinder, new(0, 2.45f, -3.3f), new(1.0f, 0.08f, 1.0f), Palette.Tyre);
        Lamps(model, 2.4f, 0.9f, 3.97f, -4.27f);
        var l = Wheels(rest, 0.5f, 2.8f, -2.6f, 1.02f);
        l.BodyCentre = new(0, 1.55f, -0.2f); l.BodySize = new(2.4f, 2.0f, 8.2f);
        l.Mass = 4500f; l.MaxSpeed = 130f; l.Engine = 32000f;
        l.ExhaustAt = new(0.9f, 0.6f, -4.3f);
        return l;
    }

    /// <summary>
    /// Looks like a three-wheeler but runs on four physical wheels, because Chassis handles exactly
    /// four.
    /// </summary>
    public static Layout TukTuk(Transform t, float rest)
    {
        var body = Palette.TukTukGreen;
        var canopy = Palette.Canopy;
        var model = ModelNode(t, rest);
        Part(model, "Floor", PrimitiveShape.Cube, new(0, 0.5f, -0.3f), new(1.35f, 0.3f, 1.9f), body);
        Part(model, "Nose", PrimitiveShape.Cube, new(0, 0.8f, 0.85f), new(0.7f, 0.8f, 0.5f), body);
        Part(model, "Seat", PrimitiveShape.Cube, new(0, 0.85f, -0.65f), new(1.2f, 0.4f, 0.6f), Palette.Seat);
        Part(model, "Windscreen", PrimitiveShape.Cube, new(0, 1.45f, 0.78f), new(1.1f, 0.55f, 0.04f), Palette.Glass);
        // The posts stand from the floor's top at 0.65 to 2.05, slightly into the canopy, whose
        // underside is at 2.02.
        foreach (var (x, z) in new[] { (0.6f, 0.7f), (-0.6f, 0.7f), (0.6f, -1.2f), (-0.6f, -1.2f) })
            Part(model, "Post", PrimitiveShape.Cube, new(x, 1.35f, z), new(0.06f, 1.4f, 0.06f), Palette.Chrome);
        Part(model, "Canopy", PrimitiveShape.Cube, new(0, 2.08f, -0.25f), new(1.45f, 0.12f, 2.2f), canopy);
        Part(model, "CanopyBack", PrimitiveShape.Cube, new(0, 1.55f, -1.28f), new(1.4f, 1.0f, 0.05f), canopy);
        var l = Wheels(rest, 0.3f, 1.05f, -0.85f, 0.62f);
        // the two front wheels of the car kit sit close together under the one visible front tyre
        l.WheelsAt[0].X = 0.12f;
        // The front wheels end up 0.24 apart, while the rear ones keep their 1.24. The positions
        // are changed before the Layout is returned, so Chassis hangs the mounts there.
        l.WheelsAt[1].X = -0.12f;
        // Tells whoever adds the tyres to draw a single one in the middle instead of one per front
        // wheel.
        l.TukTukFront = true;
        // The solid box stops at 1.55, so the canopy above it is only for show and does not
        // collide.
        l.BodyCentre = new(0, 1.0f, -0.1f); l.BodySize = new(1.4f, 1.1f, 2.6f);
        l.Mass = 450f; l.MaxSpeed = 80f; l.Engine = 3600f;
        l.ExhaustAt = new(0.4f, 0.4f, -1.3f);
        return l;
    }

    /// <summary>
    /// The burger is decoration on the roof: the solid box ends at about 1.43, below all of it.
    /// </summary>
    public static Layout BurgerCar(Transform t, float rest)
    {
        var body = Palette.BurgerOrange;
        var model = ModelNode(t, rest);
        Part(model, "Body", PrimitiveShape.Cube, new(0, 0.75f, 0), new(1.9f, 0.7f, 4.2f), body);
        Part(model, "Cabin", PrimitiveShape.Cube, new(0, 1.3f, 0.6f), new(1.6f, 0.45f, 1.6f), Palette.Glass);
        Part(model, "Roof", PrimitiveShape.Cube, new(0, 1.56f, 0.2f), new(1.7f, 0.08f, 2.4f), body);
        // A box slightly larger than the body in width and length, so it shows as a stripe all the
        // way round.
        Part(model, "Ketchup", PrimitiveShape.Cube, new(0, 1.0f, 0), new(1.94f, 0.12f, 4.24f), Palette.Ketchup);
        // The layers are placed relative to this node, so the whole burger can be moved without
        // touching them.
        var burger = new GameObject("Burger", model).Transform;
        burger.LocalPosition = new Vector3(0, 1.95f, -0.35f);
        var bun = Palette.Bun;
        Part(burger, "BunBottom", PrimitiveShape.Cylinder, new(0, -0.28f, 0), new(1.3f, 0.08f, 1.3f), bun);
        Part(burger, "Patty", PrimitiveShape.Cylinder, new(0, -0.14f, 0), new(1.36f, 0.07f, 1.36f), Palette.Patty);
        // Turned by 45 degrees so that its corners, about 0.85 from the middle, stick out past the
        // lettuce at 0.71.
        Part(burger, "Cheese", PrimitiveShape.Cube, new(0, -0.05f, 0), new(1.2f, 0.04f, 1.2f), Palette.Cheese, new Vector3(0, 45, 0));
        Part(burger, "Lettuce", PrimitiveShape.Cylinder, new(0, 0.0f, 0), new(1.42f, 0.03f, 1.42f), Palette.Lettuce);
        Part(burger, "BunTop", PrimitiveShape.Sphere, new(0, 0.16f, 0), new(1.3f, 0.62f, 1.3f), bun);
        Lamps(model, 1.9f, 0.8f, 2.11f, -2.11f);
        var l = Wheels(rest, 0.38f, 1.35f, -1.35f, 0.85f);
        l.BodyCentre = new(0, 0.95f, 0); l.BodySize = new(1.9f, 0.95f, 4.2f);
        l.Mass = 1300f; l.MaxSpeed = 170f; l.Engine = 12000f;
        l.ExhaustAt = new(0.5f, 0.45f, -2.15f);
        return l;
    }
}
