using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.GamePlay;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The open world's scene data, built onto the gameplay scene when "Mode" is "OpenWorld": the car parks and
/// the ramp square in the city, the fifteen mission stations with their registry and mission roots, the
/// traffic, the breakable kiosks, the enemy spawner's kinds, the vehicles' mission sensors and the HUD of
/// the missions. The shooting levels' own controls are left out of it.
/// </summary>
static class OpenWorldScene
{
    public static bool IsOpenWorld => Prefs.GetString(Keys.Mode) == GameModes.OpenWorld;

    /// <summary>The city blocks the open world keeps free of buildings: two car parks and the ramp square.</summary>
    public static readonly Vector2[] OpenBlocks = [CityPlan.ParkingLotA, CityPlan.ParkingLotB, CityPlan.RampSquare];

    /// <summary>Whether the city leaves the block centred at <paramref name="centre"/> open (in the open world only).</summary>
    public static bool KeepOpen(Vector2 centre)
    {
        if (!IsOpenWorld) return false;
        foreach (var b in OpenBlocks) if (Vector2.Distance(b, centre) < 1f) return true;
        return false;
    }

    public static void Build(OpenWorldParts p)
    {
        if (!IsOpenWorld) return;
        LeaveOutShootingControls(p);
        var world = new GameObject("OpenWorld").Transform;
        CityExtras.Build(world, p);
        OpenWorldHud.Build(p);
        VehicleSensors.Build(p);
        StationsBuilder.Build(world, p);
        TrafficBuilder.Build(world, p);
        SpawnerBuilder.Build(p);
        CityPickups.Build(world, p);
    }

    /// <summary>
    /// The intro and its skip button, the shooting objective and its hint, the level countdown and the complete
    /// panel's LEVELS belong to the 40 levels: in the open world none of them is shown (the skip button would lie
    /// over the change buttons).
    /// </summary>
    static void LeaveOutShootingControls(OpenWorldParts p)
    {
        var hud = p.Hud;
        p.Intro.GameObject.SetActive(false);
        hud.SkipButton.GameObject.SetActive(false);
        foreach (var name in (string[])["Mission", "Hint"])
            hud.FlowControls.Transform.Find(name)?.GameObject.SetActive(false);
        hud.Countdown.Transform.Parent!.GameObject.SetActive(false);
        hud.ObjectivePanel.SetActive(false);
        // the complete panel's LEVELS leads to the 40 levels' grid, which this mode has not: RESTART and HOME close up
        var row = hud.CompleteRow;
        row[1].GameObject.SetActive(false);
        MoveAlong(row[0], -160f);
        MoveAlong(row[2], 160f);
    }

    static void MoveAlong(Button b, float x)
    {
        var rt = b.GetComponent<RectTransform>()!;
        rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }
}
