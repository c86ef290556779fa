using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// The plane's overlay: two crosshairs ahead of the nose (far and near) and a mark on every object of its
/// tags within <see cref="DistanceSee"/> in front of the camera. Drawn in the overlay pass.
/// </summary>
public class Indicator : Behaviour
{
    public List<string> TargetTag = ["Enemy"];
    /// <summary>Mark drawn on each object in sight.</summary>
    public Sprite? NavTexture;
    public Sprite? Crosshair, Crosshair_in;
    /// <summary>How far ahead of the nose the outer and the inner crosshair sit.</summary>
    public float CrosshairOffset = 120f, CrosshairOffset_in = 40f;
    public float DistanceSee = 800f;
    public float Alpha = 0.8f;
    public Camera?[] CockpitCamera = [];
    public int PrimaryCameraIndex;
    public bool Show = true;
    public NavMode Mode = NavMode.Third;
    public FlightSystem? flight;

    protected override void Start()
    {
        if (!flight) flight = GetComponent<FlightSystem>();
    }

    protected override void OnGui(Gui gui)
    {
        var camera = Camera.Main;
        if (!Show || Mode == NavMode.None || !camera) return;
        var previous = gui.Color;
        gui.Color = new Color(1f, 1f, 1f, Alpha);
        var t = Transform;
        Mark(gui, camera!, t.Position + t.Forward * CrosshairOffset, Crosshair);
        Mark(gui, camera!, t.Position + t.Forward * CrosshairOffset_in, Crosshair_in);
        if (NavTexture != null)
        {
            for (int i = 0; i < TargetTag.Count; i++)
            {
                var found = TagIndex.Get(TargetTag[i]);
                for (int k = 0; k < found.Count; k++)
                {
                    var go = found[k];
                    if (go && go.ActiveInHierarchy && Vector3.Distance(go.Transform.Position, t.Position) < DistanceSee)
                        Mark(gui, camera!, go.Transform.Position, NavTexture);
                }
            }
        }
        DrawExtras(gui, camera!);
        gui.Color = previous;
    }

    /// <summary>More overlay, for indicators that show more.</summary>
    protected virtual void DrawExtras(Gui gui, Camera camera) { }

    /// <summary>A picture centred on a world point in front of the camera.</summary>
    protected static void Mark(Gui gui, Camera camera, Vector3 world, Sprite? picture)
    {
        if (picture == null) return;
        var ct = camera.Transform;
        if (Vector3.Dot(Mathx.NormalizeSafe(world - ct.Position), ct.Forward) <= 0.2f) return;
        var screen = camera.WorldToScreenPoint(world);
        gui.DrawTexture(new GuiRect(screen.X - picture.Width / 2, gui.ScreenHeight - screen.Y - picture.Height / 2, 0, 0), picture);
    }
}
