using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes.GamePlay.Forms;

/// <summary>
/// The seven vehicles as models of primitives. A vehicle's root (its body's origin) rests above the road
/// by the height the change back to the robot takes off, so that the robot lands on its feet; the model
/// is built in road coordinates (y from the road) and hung below the root.
/// </summary>
static class FormModels
{
    public static readonly Color Glass = Color.FromHex(0x22313F);
    public static readonly Color Tyre = Color.FromHex(0x1E1E22);
    public static readonly Color Rim = Color.FromHex(0xC9CED6);
    public static readonly Color Chrome = Color.FromHex(0xDADFE6);
    public static readonly Color Lamp = Color.FromHex(0xFFF3C4);
    public static readonly Color TailLamp = Color.FromHex(0xD0302B);

    /// <summary>Where the four wheels (front right, front left, rear right, rear left) and the rest of the physics sit.</summary>
    public sealed class Layout
    {
        public float RestHeight;
        public float WheelRadius = 0.38f;
        public float Suspension = 0.3f;
        public Vector3[] WheelsAt = new Vector3[4]; // road coordinates of each tyre's centre at rest
        public Vector3 BodyCentre, BodySize;          // road coordinates of the solid box
        public float Mass = 1200f;
        public float MaxSpeed = 180f;
        public float Engine = 11000f;
        public Vector3 ExhaustAt;                     // road coordinates, nitro flames point backwards from here
        public bool TukTukFront;                      // one visible front tyre between the two front wheels
    }

    /// <summary>Adds a primitive in road coordinates under <paramref name="parent"/> (whose origin rests at <paramref name="rest"/>).</summary>
    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 at, Vector3 size, float rest, Vector3 euler = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLocalPositionAndRotation(at - new Vector3(0, rest, 0), Mathx.Euler(euler));
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return go;
    }

    /// <summary>A part placed relative to its parent (no road offset).</summary>
    public static GameObject Local(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 at, Vector3 size, Vector3 euler = default, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetLocalPositionAndRotation(at, Mathx.Euler(euler));
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Unlit = unlit;
        return go;
    }

    static Layout Wheels(float rest, float r, float front, float rear, float track, float y0 = 0)
    {
        var l = new Layout { RestHeight = rest, WheelRadius = r };
        l.WheelsAt[0] = new Vector3(track, r + y0, front);
        l.WheelsAt[1] = new Vector3(-track, r + y0, front);
        l.WheelsAt[2] = new Vector3(track, r + y0, rear);
        l.WheelsAt[3] = new Vector3(-track, r + y0, rear);
        return l;
    }

    static void Lamps(Transform t, float rest, float width, float y, float front, float rear)
    {
        Part(t, "LampR", PrimitiveShape.Cube, Lamp, new(width * 0.36f, y, front), new(0.34f, 0.16f, 0.06f), rest);
        Part(t, "LampL", PrimitiveShape.Cube, Lamp, new(-width * 0.36f, y, front), new(0.34f, 0.16f, 0.06f), rest);
        Part(t, "TailR", PrimitiveShape.Cube, TailLamp, new(width * 0.38f, y, rear), new(0.3f, 0.14f, 0.06f), rest);
        Part(t, "TailL", PrimitiveShape.Cube, TailLamp, new(-width * 0.38f, y, rear), new(0.3f, 0.14f, 0.06f), rest);
    }

    public static Layout SportsCar(Transform t, float rest)
    {
        var red = Color.FromHex(0xD7262E);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Body", PrimitiveShape.Cube, red, new(0, 0.62f, 0), new(1.86f, 0.5f, 4.3f), rest);
        Part(model, "Nose", PrimitiveShape.Cube, red, new(0, 0.52f, 1.95f), new(1.8f, 0.3f, 0.6f), rest, new(8, 0, 0));
        Part(model, "Cabin", PrimitiveShape.Cube, Glass, new(0, 1.06f, -0.25f), new(1.5f, 0.42f, 1.9f), rest);
        Part(model, "Roof", PrimitiveShape.Cube, red, new(0, 1.29f, -0.35f), new(1.44f, 0.06f, 1.3f), rest);
        Part(model, "Stripe", PrimitiveShape.Cube, Color.White, new(0, 0.875f, 0.4f), new(0.36f, 0.02f, 3.4f), rest);
        Part(model, "SpoilerPostR", PrimitiveShape.Cube, Tyre, new(0.55f, 1.0f, -1.95f), new(0.08f, 0.3f, 0.12f), rest);
        Part(model, "SpoilerPostL", PrimitiveShape.Cube, Tyre, new(-0.55f, 1.0f, -1.95f), new(0.08f, 0.3f, 0.12f), rest);
        Part(model, "Spoiler", PrimitiveShape.Cube, red, new(0, 1.17f, -2.0f), new(1.8f, 0.06f, 0.42f), rest);
        Lamps(model, rest, 1.86f, 0.68f, 2.16f, -2.16f);
        var l = Wheels(rest, 0.36f, 1.35f, -1.35f, 0.84f);
        l.BodyCentre = new(0, 0.85f, 0); l.BodySize = new(1.86f, 0.9f, 4.3f);
        l.Mass = 1100f; l.MaxSpeed = 230f; l.Engine = 13000f;
        l.ExhaustAt = new(0.45f, 0.45f, -2.2f);
        return l;
    }

    public static Layout Bus(Transform t, float rest)
    {
        var yellow = Color.FromHex(0xF5C518);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Body", PrimitiveShape.Cube, yellow, new(0, 1.75f, 0), new(2.5f, 2.6f, 10f), rest);
        Part(model, "WindowsR", PrimitiveShape.Cube, Glass, new(1.26f, 2.3f, 0.2f), new(0.04f, 0.9f, 8.6f), rest);
        Part(model, "WindowsL", PrimitiveShape.Cube, Glass, new(-1.26f, 2.3f, 0.2f), new(0.04f, 0.9f, 8.6f), rest);
        Part(model, "Windscreen", PrimitiveShape.Cube, Glass, new(0, 2.2f, 5.01f), new(2.3f, 1.3f, 0.04f), rest);
        Part(model, "Band", PrimitiveShape.Cube, Color.FromHex(0x2B2B2B), new(0, 1.2f, 0), new(2.54f, 0.18f, 10.04f), rest);
        Part(model, "Roof", PrimitiveShape.Cube, Color.FromHex(0xF8F4E3), new(0, 3.08f, 0), new(2.4f, 0.08f, 9.8f), rest);
        Part(model, "Door", PrimitiveShape.Cube, Glass, new(1.27f, 1.6f, 3.6f), new(0.04f, 2.0f, 1.0f), rest);
        Lamps(model, rest, 2.5f, 0.9f, 5.02f, -5.02f);
        var l = Wheels(rest, 0.5f, 3.6f, -3.2f, 1.02f);
        l.BodyCentre = new(0, 1.85f, 0); l.BodySize = new(2.5f, 2.5f, 10f);
        l.Mass = 3500f; l.MaxSpeed = 120f; l.Engine = 26000f;
        l.ExhaustAt = new(0.8f, 0.6f, -5.05f);
        return l;
    }

    public static Layout Ambulance(Transform t, float rest)
    {
        var white = Color.FromHex(0xF4F6F8);
        var red = Color.FromHex(0xD8232A);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Cab", PrimitiveShape.Cube, white, new(0, 1.2f, 1.95f), new(2.1f, 1.5f, 1.6f), rest);
        Part(model, "Windscreen", PrimitiveShape.Cube, Glass, new(0, 1.6f, 2.76f), new(1.9f, 0.6f, 0.04f), rest);
        Part(model, "Box", PrimitiveShape.Cube, white, new(0, 1.6f, -0.75f), new(2.2f, 2.3f, 3.9f), rest);
        Part(model, "StripeR", PrimitiveShape.Cube, red, new(1.11f, 1.25f, -0.1f), new(0.03f, 0.3f, 5.3f), rest);
        Part(model, "StripeL", PrimitiveShape.Cube, red, new(-1.11f, 1.25f, -0.1f), new(0.03f, 0.3f, 5.3f), rest);
        Part(model, "CrossH", PrimitiveShape.Cube, red, new(1.12f, 2.15f, -0.9f), new(0.03f, 0.22f, 0.7f), rest);
        Part(model, "CrossV", PrimitiveShape.Cube, red, new(1.12f, 2.15f, -0.9f), new(0.03f, 0.7f, 0.22f), rest);
        Part(model, "LightBarBase", PrimitiveShape.Cube, Chrome, new(0, 2.03f, 2.0f), new(1.5f, 0.08f, 0.3f), rest);
        Part(model, "LightRed", PrimitiveShape.Cube, red, new(-0.4f, 2.15f, 2.0f), new(0.6f, 0.18f, 0.26f), rest).GetComponent<MeshRenderer>()!.Unlit = true;
        Part(model, "LightBlue", PrimitiveShape.Cube, Color.FromHex(0x2F6BFF), new(0.4f, 2.15f, 2.0f), new(0.6f, 0.18f, 0.26f), rest).GetComponent<MeshRenderer>()!.Unlit = true;
        Lamps(model, rest, 2.1f, 0.8f, 2.77f, -2.72f);
        var l = Wheels(rest, 0.42f, 1.9f, -1.7f, 0.92f);
        l.BodyCentre = new(0, 1.5f, 0); l.BodySize = new(2.2f, 2.0f, 5.5f);
        l.Mass = 2200f; l.MaxSpeed = 160f; l.Engine = 19000f;
        l.ExhaustAt = new(0.7f, 0.5f, -2.75f);
        return l;
    }

    public static Layout SemiTruck(Transform t, float rest)
    {
        var cab = Color.FromHex(0x2455A4);
        var trailer = Color.FromHex(0xE9ECEF);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Cab", PrimitiveShape.Cube, cab, new(0, 1.9f, 4.9f), new(2.4f, 2.4f, 2.0f), rest);
        Part(model, "Windscreen", PrimitiveShape.Cube, Glass, new(0, 2.4f, 5.91f), new(2.2f, 0.9f, 0.04f), rest);
        Part(model, "Bonnet", PrimitiveShape.Cube, cab, new(0, 1.15f, 6.3f), new(2.3f, 0.9f, 0.8f), rest);
        Part(model, "Grille", PrimitiveShape.Cube, Chrome, new(0, 1.15f, 6.71f), new(1.6f, 0.7f, 0.04f), rest);
        Part(model, "Chassis", PrimitiveShape.Cube, Tyre, new(0, 0.7f, 2.8f), new(1.6f, 0.3f, 7.8f), rest);
        Part(model, "StackR", PrimitiveShape.Cylinder, Chrome, new(1.15f, 2.6f, 3.85f), new(0.16f, 0.9f, 0.16f), rest);
        Part(model, "StackL", PrimitiveShape.Cylinder, Chrome, new(-1.15f, 2.6f, 3.85f), new(0.16f, 0.9f, 0.16f), rest);
        Part(model, "Trailer", PrimitiveShape.Cube, trailer, new(0, 2.25f, -1.9f), new(2.5f, 2.7f, 9.2f), rest);
        Part(model, "TrailerBand", PrimitiveShape.Cube, Color.FromHex(0xE04E1B), new(0, 1.4f, -1.9f), new(2.54f, 0.3f, 9.24f), rest);
        // the tractor's rear axle and the trailer's front axle only show
        foreach (var z in new[] { 3.3f, -4.2f })
            foreach (var x in new[] { 1.05f, -1.05f })
                Part(model, "Tyre", PrimitiveShape.Cylinder, Tyre, new(x, 0.5f, z), new(1f, 0.2f, 1f), rest, new(0, 0, 90));
        var l = Wheels(rest, 0.5f, 5.4f, -5.6f, 1.05f);
        l.BodyCentre = new(0, 1.9f, 0.3f); l.BodySize = new(2.5f, 2.6f, 13.2f);
        l.Mass = 5000f; l.MaxSpeed = 130f; l.Engine = 36000f;
        l.ExhaustAt = new(1.15f, 3.1f, 3.85f);
        return l;
    }

    public static Layout FireTruck(Transform t, float rest)
    {
        var red = Color.FromHex(0xC8161D);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Cab", PrimitiveShape.Cube, red, new(0, 1.55f, 2.85f), new(2.4f, 2.0f, 2.2f), rest);
        Part(model, "Windscreen", PrimitiveShape.Cube, Glass, new(0, 2.05f, 3.96f), new(2.2f, 0.8f, 0.04f), rest);
        Part(model, "Body", PrimitiveShape.Cube, red, new(0, 1.45f, -1.3f), new(2.4f, 1.9f, 5.9f), rest);
        Part(model, "Lockers", PrimitiveShape.Cube, Chrome, new(1.21f, 1.3f, -1.3f), new(0.03f, 1.2f, 5.4f), rest);
        Part(model, "LockersL", PrimitiveShape.Cube, Chrome, new(-1.21f, 1.3f, -1.3f), new(0.03f, 1.2f, 5.4f), rest);
        Part(model, "Beacon", PrimitiveShape.Cube, Color.FromHex(0x2F6BFF), new(0, 2.62f, 2.9f), new(1.2f, 0.16f, 0.26f), rest).GetComponent<MeshRenderer>()!.Unlit = true;
        var ladder = new GameObject("Ladder", model).Transform;
        ladder.LocalPosition = new Vector3(0, 2.55f - rest, -1.0f);
        ladder.LocalRotation = Mathx.Euler(-6, 0, 0);
        Local(ladder, "RailR", PrimitiveShape.Cube, Chrome, new(0.42f, 0, 0), new(0.08f, 0.1f, 7.4f));
        Local(ladder, "RailL", PrimitiveShape.Cube, Chrome, new(-0.42f, 0, 0), new(0.08f, 0.1f, 7.4f));
        for (int i = 0; i < 12; i++) Local(ladder, "Rung", PrimitiveShape.Cube, Chrome, new(0, 0, -3.4f + i * 0.62f), new(0.84f, 0.05f, 0.06f));
        Part(model, "Turntable", PrimitiveShape.Cylinder, Tyre, new(0, 2.45f, -3.3f), new(1.0f, 0.08f, 1.0f), rest);
        Lamps(model, rest, 2.4f, 0.9f, 3.97f, -4.27f);
        var l = Wheels(rest, 0.5f, 2.8f, -2.6f, 1.02f);
        l.BodyCentre = new(0, 1.55f, -0.2f); l.BodySize = new(2.4f, 2.0f, 8.2f);
        l.Mass = 4500f; l.MaxSpeed = 130f; l.Engine = 32000f;
        l.ExhaustAt = new(0.9f, 0.6f, -4.3f);
        return l;
    }

    public static Layout TukTuk(Transform t, float rest)
    {
        var body = Color.FromHex(0x1F9D55);
        var canopy = Color.FromHex(0xF2C94C);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Floor", PrimitiveShape.Cube, body, new(0, 0.5f, -0.3f), new(1.35f, 0.3f, 1.9f), rest);
        Part(model, "Nose", PrimitiveShape.Cube, body, new(0, 0.8f, 0.85f), new(0.7f, 0.8f, 0.5f), rest);
        Part(model, "Seat", PrimitiveShape.Cube, Color.FromHex(0x6B3E26), new(0, 0.85f, -0.65f), new(1.2f, 0.4f, 0.6f), rest);
        Part(model, "Windscreen", PrimitiveShape.Cube, Glass, new(0, 1.45f, 0.78f), new(1.1f, 0.55f, 0.04f), rest);
        foreach (var (x, z) in new[] { (0.6f, 0.7f), (-0.6f, 0.7f), (0.6f, -1.2f), (-0.6f, -1.2f) })
            Part(model, "Post", PrimitiveShape.Cube, Chrome, new(x, 1.35f, z), new(0.06f, 1.4f, 0.06f), rest);
        Part(model, "Canopy", PrimitiveShape.Cube, canopy, new(0, 2.08f, -0.25f), new(1.45f, 0.12f, 2.2f), rest);
        Part(model, "CanopyBack", PrimitiveShape.Cube, canopy, new(0, 1.55f, -1.28f), new(1.4f, 1.0f, 0.05f), rest);
        var l = Wheels(rest, 0.3f, 1.05f, -0.85f, 0.62f);
        // the two front wheels of the car kit sit close together under the one visible front tyre
        l.WheelsAt[0].X = 0.12f;
        l.WheelsAt[1].X = -0.12f;
        l.TukTukFront = true;
        l.BodyCentre = new(0, 1.0f, -0.1f); l.BodySize = new(1.4f, 1.1f, 2.6f);
        l.Mass = 450f; l.MaxSpeed = 80f; l.Engine = 3600f;
        l.ExhaustAt = new(0.4f, 0.4f, -1.3f);
        return l;
    }

    public static Layout BurgerCar(Transform t, float rest)
    {
        var body = Color.FromHex(0xF08A24);
        var model = new GameObject("Model", t).Transform;
        Part(model, "Body", PrimitiveShape.Cube, body, new(0, 0.75f, 0), new(1.9f, 0.7f, 4.2f), rest);
        Part(model, "Cabin", PrimitiveShape.Cube, Glass, new(0, 1.3f, 0.6f), new(1.6f, 0.45f, 1.6f), rest);
        Part(model, "Roof", PrimitiveShape.Cube, body, new(0, 1.56f, 0.2f), new(1.7f, 0.08f, 2.4f), rest);
        Part(model, "Ketchup", PrimitiveShape.Cube, Color.FromHex(0xD32F2F), new(0, 1.0f, 0), new(1.94f, 0.12f, 4.24f), rest);
        var burger = new GameObject("Burger", model).Transform;
        burger.LocalPosition = new Vector3(0, 1.95f - rest, -0.35f);
        var bun = Color.FromHex(0xD9A05B);
        Local(burger, "BunBottom", PrimitiveShape.Cylinder, bun, new(0, -0.28f, 0), new(1.3f, 0.08f, 1.3f));
        Local(burger, "Patty", PrimitiveShape.Cylinder, Color.FromHex(0x5D3A1A), new(0, -0.14f, 0), new(1.36f, 0.07f, 1.36f));
        Local(burger, "Cheese", PrimitiveShape.Cube, Color.FromHex(0xFFD54F), new(0, -0.05f, 0), new(1.2f, 0.04f, 1.2f), new(0, 45, 0));
        Local(burger, "Lettuce", PrimitiveShape.Cylinder, Color.FromHex(0x66BB6A), new(0, 0.0f, 0), new(1.42f, 0.03f, 1.42f));
        Local(burger, "BunTop", PrimitiveShape.Sphere, bun, new(0, 0.16f, 0), new(1.3f, 0.62f, 1.3f));
        Lamps(model, rest, 1.9f, 0.8f, 2.11f, -2.11f);
        var l = Wheels(rest, 0.38f, 1.35f, -1.35f, 0.85f);
        l.BodyCentre = new(0, 0.95f, 0); l.BodySize = new(1.9f, 0.95f, 4.2f);
        l.Mass = 1300f; l.MaxSpeed = 170f; l.Engine = 12000f;
        l.ExhaustAt = new(0.5f, 0.45f, -2.15f);
        return l;
    }
}
