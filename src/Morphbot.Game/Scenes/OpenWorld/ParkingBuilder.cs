using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// A parking mission's bays under its root, shown one after another by its <see cref="ParkingManager"/>:
/// each bay a trigger tagged "col1" where the vehicle stands, a kerb wall at its head tagged "col2" that the
/// sensor's forward ray meets, a marker behind it tagged "col2" for the backward ray, and a mark on the map.
/// </summary>
static class ParkingBuilder
{
    public const float BayWidth = 3.8f, BayLength = 7f;
    /// <summary>The marker behind a bay, within the sensor's backward reach (15) from a vehicle in the bay.</summary>
    const float MarkerBehind = 8f;

    public static void Row(Transform root, StationPlan plan)
    {
        var bays = new GameObject[plan.Route.Length];
        for (int i = 0; i < bays.Length; i++)
        {
            bays[i] = Bay(root, "Bay" + i, plan.Route[i], plan.RouteYaw);
            bays[i].SetActive(i == 0);
        }
        root.GameObject.AddComponent<ParkingManager>().part = bays;
    }

    static GameObject Bay(Transform root, string name, Vector3 at, float yaw)
    {
        var bay = Node(root, name, at, yaw);
        // on the map while it is the bay to park in: the next one can lie out of view behind the car
        var mark = bay.AddComponent<MiniMapEntity>();
        mark.Color = Palette.StationParking;
        mark.Size = 14f;
        mark.ClampToEdge = true;
        var slot = Node(bay.Transform, "Slot", Vector3.Zero);
        slot.Tag = Tags.Col1;
        var zone = slot.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(BayWidth - 0.4f, 3f, BayLength);
        zone.Center = new Vector3(0f, 1.5f, 0f);
        Part(bay.Transform, "Highlight", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(BayWidth - 0.3f, 0.02f, BayLength - 0.2f), Palette.BayHighlight, unlit: true);
        Part(bay.Transform, "Arrow", PrimitiveShape.Cone, new Vector3(0f, 0.08f, -BayLength / 2f - 2f), new Vector3(1.4f, 0.04f, 2f), Palette.BayLine, new Vector3(90f, 0f, 0f), unlit: true);

        // the kerb at the bay's head: solid, and what the forward ray meets
        var kerb = Node(bay.Transform, "Kerb", new Vector3(0f, 0f, BayLength / 2f + 0.3f));
        kerb.Tag = Tags.Col2;
        SolidBox(kerb, new Vector3(BayWidth, 2.6f, 0.5f), new Vector3(0f, 1.3f, 0f));
        Part(kerb.Transform, "Wall", PrimitiveShape.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(BayWidth, 0.8f, 0.5f), Palette.Kerb);
        Part(kerb.Transform, "Stripe", PrimitiveShape.Cube, new Vector3(0f, 0.62f, 0f), new Vector3(BayWidth + 0.02f, 0.16f, 0.52f), Palette.Warning);
        Part(kerb.Transform, "Sign", PrimitiveShape.Cube, new Vector3(0f, 2.2f, 0f), new Vector3(1.2f, 1.2f, 0.1f), Palette.StationParking, unlit: true);
        Part(kerb.Transform, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 1.2f, 0.08f), new Vector3(0.12f, 0.8f, 0.12f), Palette.Kerb);

        // the marker behind the bay: a trigger the vehicle drives through, that the backward ray meets
        var marker = Node(bay.Transform, "Marker", new Vector3(0f, 0f, -MarkerBehind));
        marker.Tag = Tags.Col2;
        var gate = marker.AddComponent<BoxCollider>();
        gate.IsTrigger = true;
        gate.Size = new Vector3(BayWidth + 2f, 3.2f, 0.4f);
        gate.Center = new Vector3(0f, 1.6f, 0f);
        Part(marker.Transform, "Line", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(BayWidth + 2f, 0.02f, 0.3f), Palette.BayHighlight, unlit: true);
        return bay;
    }
}
