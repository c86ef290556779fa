using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Gameplay;
using Morphbot.Scenes.Kit;
using Morphbot.Services;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The road a player takes, from build index 0 into both modes and home again, twice over.</summary>
public class WholeRoadTests
{
    static void Chain(FrontEndGame f, bool openWorld)
    {
        f.Click("PlayButton");
        if (openWorld)
        {
            f.Click("OpenWorldButton");
            f.Click("SunnyButton");
        }
        else
        {
            f.Click("RobotShootingButton");
            f.Game.Step();
            f.Click("PlayButton");
        }
        f.Click("DayButton");
        f.Click("DowntownButton");
        f.Click("NoonButton");
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.CharacterSelction, 7));
        f.Game.Advance(2.1f); // the showcase
        f.Click("SelectButton");
        Assert.True(f.Game.StepUntil(() => f.Scene == (openWorld ? SceneNames.GamePlayOpenWorld : SceneNames.GamePlay), 7));
        f.Game.Step(2);
        f.Click(openWorld ? "Ok" : "Start");
        Assert.True(f.Game.StepUntil(() => Shown("Pause"), 5));
    }

    static void Home(FrontEndGame f, bool fromCompletePanel)
    {
        if (fromCompletePanel)
        {
            GameManager.Instance!.callForSuccess();
            Assert.True(f.Game.StepUntil(() => Shown("CompletePanel"), 14));
        }
        else
        {
            f.Click("Pause");
            Assert.True(Shown("PausePanel"));
        }
        f.Click("Home");
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.MainMenu, 3));
        f.Game.Step(2);
    }

    static void AssertOneOfEachLastingObject()
    {
        Assert.Single(Obj.FindObjectsOfType<SoundManager1>());
        Assert.Single(Obj.FindObjectsOfType<InternetManager>());
        Assert.Single(Obj.FindObjectsOfType<RemoteConfigurationSetting>());
        Assert.Same(Obj.FindObjectOfType<SoundManager1>(), SoundManager1.Instance);
        Assert.Same(Obj.FindObjectOfType<MainMenuHandler>(), MainMenuHandler.Instance);
    }

    [Fact]
    public void TwoRoundsThroughBothModesAndHomeLeaveOneOfEachLastingObjectAndNoFaults()
    {
        GameFixture.ResetGameStatics();
        using var f = new FrontEndGame();
        f.Game.Load(0);
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.MainMenu, 8));
        f.Game.Step(2);
        int menuVisits = 1;

        for (int round = 0; round < 2; round++)
        {
            Chain(f, openWorld: false);
            Home(f, fromCompletePanel: round == 1);
            menuVisits++;
            AssertOneOfEachLastingObject();
            Assert.Equal(1f, Time.Scale);

            Chain(f, openWorld: true);
            Home(f, fromCompletePanel: false);
            menuVisits++;
            AssertOneOfEachLastingObject();
        }

        // the run's one manager draws one track per load, never one per copy that came and went
        var music = f.Game.Audio.Plays.Count(p => p.Clip == Sounds.MenuMusic.Name || p.Clip == Sounds.PlayMusic.Name);
        int loads = 1 + (menuVisits - 1) * 3; // the first menu, then robot screen, play and menu per round trip
        Assert.InRange(music, loads, 2 * (loads + 1)); // each draw starts the source twice, and so does the first start
        Assert.DoesNotContain(f.Game.Log, l => l.Level >= LogLevel.Warning);
        // a pass logs each chain line once: no handler runs twice per press
        Assert.Equal(4, f.Game.Log.Count(l => l.Text == "timePanalSelect__else"));
        Assert.Equal(4, f.Game.Log.Count(l => l.Text == "CountDownScene_else_"));
    }

    [Fact]
    public void APauseHeldWhenTheNetworkWentDoesNotFreezeTheSceneLoadedUnderThePanel()
    {
        GameFixture.ResetGameStatics();
        using var f = new FrontEndGame();
        f.Game.Load(0);
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.MainMenu, 8));
        Chain(f, openWorld: false);

        // paused, then Home; the network goes while the menu loads in the background
        f.Click("Pause");
        f.Click("Home");
        Assert.Equal(0f, Time.Scale);
        InternetManager.instance!.HandleConnection(false);
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.MainMenu, 3));
        f.Game.Step(2);
        InternetManager.instance.HandleConnection(true);
        Assert.Equal(1f, Time.Scale);

        // the menu's countdown runs again
        Chain(f, openWorld: true);
    }
}
