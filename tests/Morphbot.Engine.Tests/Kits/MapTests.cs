/*
 * Checks which objects a MiniMap and a RadarMap mark, and where. Both keep a Marks list that
 * includes the target itself as the centre, so one other visible object makes two marks. Positions
 * are offsets from the target divided by the range. The minimap shows objects with a
 * MiniMapEntity, while the radar picks up tagged ones. The list is read after a step, once changes
 * have been taken in.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Kits;

public class MapTests
{
    [Fact]
    public void TheMinimapCentresOnItsTargetAndShowsOnlyShownItems()
    {
        using var game = new HeadlessGame();
        var player = new GameObject("player");
        // Facing +X puts the pickup straight ahead, and a map that turns with the player shows
        // that as up.
        player.Transform.Rotation = Mathx.Euler(0, 90, 0); // facing +X
        var pickup = new GameObject("pickup");
        pickup.Transform.Position = new Vector3(40, 0, 0);
        var icon = pickup.AddComponent<MiniMapEntity>();
        var far = new GameObject("far");
        far.Transform.Position = new Vector3(0, 0, -500);
        far.AddComponent<MiniMapEntity>();

        var map = new GameObject("map").AddComponent<MiniMap>();
        map.Range = 80f;
        map.SetTarget(player);
        game.Step();

        Assert.True(map.Visible);
        Assert.Equal(2, map.Marks.Count); // the target and the pickup; the far one is out of range
        var m = map.Marks.Single(x => !x.IsCentre);
        // ahead of the player: straight up on a map that turns with it
        Assert.Equal(0f, m.Position.X, 3);
        // 40 units away at a range of 80 gives 0.5.
        Assert.Equal(0.5f, m.Position.Y, 3);

        icon.HideItem();
        game.Step();
        Assert.Single(map.Marks);
        icon.ShowItem();
        // The icon is shown again here, so only the inactive object can keep it off the map.
        pickup.SetActive(false);
        game.Step();
        Assert.Single(map.Marks);

        // drawn through the overlay in its corner
        Assert.Contains(game.Runtime.Gui.Commands, c => c.Kind == GuiCommandKind.Box);
        // With no target the map has nothing to centre on and hides itself.
        map.Target = null;
        game.Step();
        Assert.False(map.Visible);
    }

    [Fact]
    public void TheRadarFollowsOneTransformAndShowsTaggedObjectsNearIt()
    {
        using var game = new HeadlessGame();
        var robot = new GameObject("robot");
        var dino = new GameObject("dino");
        dino.Transform.Position = new Vector3(500, 0, 0);
        var enemy = new GameObject("enemy") { Tag = "Enemy" };
        enemy.Transform.Position = new Vector3(500, 0, 30);
        var radar = new GameObject("radar").AddComponent<RadarMap>();
        // With turning off, world +Z is up on the radar whichever way the target faces.
        radar.RotateWithTarget = false;
        radar.SetFollow(robot);
        game.Step();
        Assert.Single(radar.Marks); // the enemy is far from the robot
        radar.SetFollow(dino);
        game.Step();
        // The enemy is 30 units from the dino but over 500 from the robot, so it appears only
        // after the switch.
        Assert.Equal(2, radar.Marks.Count);
        var blip = radar.Marks.Single(x => !x.IsCentre);
        // 30 units shown as 0.5 means the radar's range is 60 when left unset.
        Assert.Equal(0.5f, blip.Position.Y, 3);
    }
}
