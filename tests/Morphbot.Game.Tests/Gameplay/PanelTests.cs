/*
 * Drives the result panels in the loaded game scene and compares what their buttons look like and
 * lead to. A test brings up a panel by a direct call or by letting the mission clock run out,
 * steps frames so the panel can settle, then reads rectangles or taps a key. The free-roam test
 * builds its own station and registry and sets them as the shared instances before the mission
 * fails, because leaving acts on them.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>The fail and complete panels' buttons as a player sees them: where they stand and what they do.</summary>
public class PanelTests : GamePlayTestBase
{
    /// <summary>
    /// Buttons are looked up by path under the panel's "Card" child. A renamed panel, card or
    /// button ends the test with a null reference.
    /// </summary>
    static RectTransform RectOf(string panel, string button) =>
        GameObject.Find(panel)!.Transform.Find("Card/" + button)!.GameObject.GetComponent<RectTransform>()!;

    [Theory]
    [InlineData(GameModes.RobotShooting, false)]
    [InlineData(GameModes.OpenWorld, true)]
    public void TheFailPanelPutsItsRestartButtonInTheModesSlot(string mode, bool leave)
    {
        Load(1, mode);
        Flow.Failed();
        Game.Step();
        var restart = RectOf("FailPanel", "Restart");
        var slot = (leave ? Flow.restartButtonPositionOpenWorld : Flow.restartButtonPositionOtherModes).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(leave, Flow.leaveButton.ActiveSelf);
        Assert.Equal(slot.AnchoredPosition, restart.AnchoredPosition);
        Assert.Equal(slot.Transform.LocalScale, restart.Transform.LocalScale);
        // Equal anchored positions mean equal places only under matching parents and anchors, so
        // the final screen rectangles are compared too.
        Assert.Equal(slot.ScreenRect, restart.ScreenRect);
        if (leave)
        {
            // side by side, not on top of each other
            var l = Flow.leaveButton.GetComponent<RectTransform>()!.ScreenRect;
            var r = restart.ScreenRect;
            Assert.True(l.X + l.Width <= r.X, $"leave {l}, restart {r}");
        }
    }

    [Fact]
    public void LeavingAFailedMissionGoesBackToFreeRoamAndTheNextMissionCanEndAgain()
    {
        Load(1, GameModes.OpenWorld);
        Game.Input.Tap(Key.Enter); // the free-roam objective's OK
        Game.Step(2);
        var station = new GameObject("Station").AddComponent<LevelManager>();
        station.levelGo = new GameObject("MissionRoot");
        LevelManager.Instance = station;
        var registry = new GameObject("Registry").AddComponent<_GamePlayScript>();
        _GamePlayScript.Instance = registry;
        // Puts the station in the state of a running mission: hidden, with the mission's root
        // shown. Leaving must swap the two back, as checked below.
        station.GameObject.SetActive(false);
        Prefs.SetInt(Keys.InLevelNow, 1);
        Prefs.SetInt(Keys.LevelStarted, 3);
        Flow.gamePlay = true;
        // Less than a frame remains, so the clock itself fails the mission within the two steps.
        Flow.gamePlayTimer = 0.01f;
        Game.Step(2);
        Assert.True(Flow.failPanel.ActiveSelf);

        Game.Input.Tap(Key.L);
        Game.Step(2);
        Assert.False(Flow.failPanel.ActiveSelf);
        Assert.False(Flow.gamePlay);
        Assert.Equal(0, Prefs.GetInt(Keys.InLevelNow));
        Assert.Equal(0, Prefs.GetInt(Keys.LevelStarted));
        Assert.False(station.levelGo.ActiveSelf);
        Assert.True(station.GameObject.ActiveSelf);
        Assert.True(Flow.gamePlayControls.ActiveSelf);
        Assert.All(Flow.transformButton, b => Assert.True(b.ActiveSelf));
        // A result left decided would keep the next mission from ending, so leaving has to clear
        // it.
        Assert.False(Flow.ResultDecided);
    }

    [Fact]
    public void TheCompletePanelOffersTheLevelsBesideNextRestartAndHome()
    {
        Load(1);
        SkipAndStart();
        Flow.BeforeSuccess();
        Game.Advance(3.5f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Game.Input.Tap(Key.L);
        Game.Step(3);
        // The flag and the active scene are checked together: the key loads the splash scene, and
        // the flag marks the return from play.
        Assert.True(Morphbot.FrontEnd.MainMenu.GamePlayBack);
        Assert.Equal(Morphbot.Core.SceneNames.SplashIndex, Runtime.Current.Scenes.Active.BuildIndex);
    }
}
