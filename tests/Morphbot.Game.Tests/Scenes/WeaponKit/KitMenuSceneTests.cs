/*
 * Plays the air rounds and the demo rounds from menu to finish in a headless game, steering by
 * pointer clicks, key presses and direct damage. The menu test turns a button index into overlay
 * pixels, clicks there, lets seeded random input run, then leaves through whichever round object
 * the scene holds. The other two tests load an air scene directly and check its end conditions and
 * its score. Objects found before a scene change belong to the old scene, so they must be looked
 * up again after it.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.WeaponKit.AirCombat;
using Morphbot.WeaponKit.Rounds;
using GameDamage = Morphbot.Gameplay.DamageManager;

namespace Morphbot.Game.Tests.Scenes.WeaponKit;

/// <summary>The kit's two menus lead into every round, the rounds stand random presses, and each leads back.</summary>
public class KitMenuSceneTests : KitScenePlayer
{
    const int Width = 1280, Height = 720;

    // the menus' overlay buttons, by their centres (overlay pixels from the top left)
    static Vector2 AirButton(int i) => new(Width / 2f, 330 + 80 * i);
    static Vector2 DemoButton(int i) => new(Width / 2f - 300, 315 + 40 * i);

    void ClickOverlay(Vector2 topLeft)
    {
        // Overlay positions count down from the top while the pointer counts up from the bottom,
        // so y is flipped: the first air button at 330 is clicked at 720 - 330 = 390. The step
        // afterwards lets the game handle the click before the caller looks at the scene.
        Game.ClickAt(new Vector2(topLeft.X, Height - topLeft.Y));
        Game.Step();
    }

    [Theory]
    [InlineData(SceneNames.MainmenuXYZ, 0, SceneNames.Classic)]
    [InlineData(SceneNames.MainmenuXYZ, 1, SceneNames.Invasion)]
    [InlineData(SceneNames.MainmenuXYZ, 2, SceneNames.Modern)]
    [InlineData(SceneNames.KitMenu, 0, SceneNames.Demo1)]
    [InlineData(SceneNames.KitMenu, 1, SceneNames.Demo2)]
    [InlineData(SceneNames.KitMenu, 2, SceneNames.Demo3)]
    [InlineData(SceneNames.KitMenu, 3, SceneNames.Demo2D)]
    [InlineData(SceneNames.KitMenu, 4, SceneNames.TowerDefence)]
    public void EachRoundStartsFromItsMenuStandsRandomPressesAndLeadsBack(string menu, int button, string scene)
    {
        Play(menu, 0.5f);
        ClickOverlay(menu == SceneNames.MainmenuXYZ ? AirButton(button) : DemoButton(button));
        Assert.Equal(scene, Engine.Scenes.Active.Name);

        // The seed follows the button index, so each row gets its own presses and repeats them on
        // the next run.
        PressAtRandom(button + 7, 12f);
        Assert.Empty(Errors());

        // out of whatever the presses left it in: the round's own way back
        var air = Obj.FindObjectOfType<GameUI>();
        if (air != null) air.MainMenu();
        else Obj.FindObjectOfType<DemoRound>()!.Leave();
        Game.Step(2);
        Assert.Equal(menu, Engine.Scenes.Active.Name);
        // Random presses may leave a round paused or finished, so the way back must also restore
        // normal time.
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Modern)]
    [InlineData(SceneNames.Invasion)]
    public void AnAirRoundIsWonOnItsKillsAndLostWithThePlayersPlane(string scene)
    {
        Play(scene, 1f);
        var ui = Obj.FindObjectOfType<GameUI>()!;
        var player = Obj.FindObjectOfType<PlayerManager>()!.GameObject;
        int kills = 0;
        Assert.True(Game.StepUntil(() =>
        {
            // The check on hp keeps a plane already shot down from being counted again on a later
            // frame, which would break the comparison with totalenemies.
            foreach (var e in Obj.FindObjectsOfType<GameDamage>())
                if (e.CompareTag("Enemy") && e.hp > 0) { e.ApplyDamage(100000, player); kills++; }
            return ui.Finished;
        }, 120f));
        Assert.Equal(ui.totalenemies, kills);
        Assert.Equal(0f, Time.Scale);

        // Enter plays again; the plane that goes down this time ends the round over
        Game.Input.Tap(Key.Enter);
        Game.Step(2);
        // The replay has its own GameUI; the one held from the finished round would still report
        // Finished.
        ui = Obj.FindObjectOfType<GameUI>()!;
        Assert.False(ui.Finished);
        Obj.FindObjectOfType<PlayerManager>()!.GetComponent<GameDamage>()!.ApplyDamage(100000, null);
        // The round ends with a delay after the plane is lost: still running at 1.5 s, over by 2.5
        // s.
        Game.Advance(1.5f);
        Assert.False(ui.Finished);
        Game.Advance(1f);
        Assert.True(ui.Finished);
        Assert.Empty(Errors());
    }

    [Fact]
    public void ThePlanesGunShootsDownAPlaneAheadAndScores()
    {
        Play(SceneNames.Classic, 0.5f);
        var player = Obj.FindObjectOfType<PlayerManager>()!.Transform;
        var game = Obj.FindObjectOfType<AirStrikeGameManager>()!;
        Assert.True(Game.StepUntil(() => Obj.FindObjectOfType<AIController>() != null, 10f));
        var enemy = Obj.FindObjectOfType<AIController>()!;
        // With its AI, flight and physics switched off, the enemy moves just where the test puts
        // it.
        enemy.Enabled = false;
        enemy.GetComponent<FlightSystem>()!.Enabled = false;
        enemy.GetComponent<Rigidbody>()!.IsKinematic = true;
        // it keeps station a little ahead of the nose while the gun holds
        Game.Input.PressButton("Fire1");
        Assert.True(Game.StepUntil(() =>
        {
            // The enemy tests false once destroyed, so the position is set while it lives and its
            // destruction ends the wait.
            if (enemy) enemy.Transform.Position = player.Position + player.Forward * 70f;
            return !enemy;
        }, 6f));
        Game.Input.ReleaseButton("Fire1");
        Assert.Equal((250, 1), (game.Score, game.Killed));
    }
}
