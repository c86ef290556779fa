/*
 * Drives the resolution adjuster through simulated frames and checks how slow play lowers the
 * screen size, what is written to the preferences and what a restart or a scene change restores.
 * Four tests build a lone adjuster on a bare headless game through Device; the last loads the real
 * gameplay and main menu scenes. Handing one store to several Devices in turn stands for restarts
 * of the game. Screen and Time are read as statics, so a Device must be disposed before the next
 * one is built.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using static Morphbot.FrontEnd.QualitySettingsAdjusterScript;

namespace Morphbot.Game.Tests.FrontEnd;

public class QualityAdjusterTests
{
    /// <summary>
    /// Frame lengths in seconds: 0.1 is 10 frames a second, 1/60 is 60.
    /// </summary>
    const float Slow = 0.1f, Fast = 1f / 60f;

    sealed class Device : IDisposable
    {
        public readonly HeadlessGame Game;

        public Device(IPrefsStore store)
        {
            // Statics are reset before the game is built as well as on disposal, so neither a
            // leftover time scale nor a leftover resolution can decide the result.
            GameFixture.ResetGameStatics();
            Game = new HeadlessGame(null, store, 1920, 1080);
        }

        public QualitySettingsAdjusterScript Adjuster(SceneType type, float lowTime = 2f)
        {
            QualitySettingsAdjusterScript a = null!;
            // Both fields are set inside the Build callback, so they are in place before the first
            // frame the test runs. A lowTime of 2 means two seconds of gathered slow time trigger
            // a step.
            Game.Build(() =>
            {
                a = new GameObject("Quality").AddComponent<QualitySettingsAdjusterScript>();
                a.thisSceneType = type;
                a.timerForFPS_Low = lowTime;
            });
            return a;
        }

        /// <summary>Runs frames of one length for that many seconds.</summary>
        public void Run(float frame, float seconds)
        {
            // Rounded, not truncated: a float quotient just under a whole number would otherwise
            // lose a frame. 2.9 s of 0.1 s frames gives 29.
            int frames = (int)MathF.Round(seconds / frame);
            for (int i = 0; i < frames; i++) Game.Runtime.Frame(frame);
        }

        public (int, int) Resolution => (Screen.Width, Screen.Height);

        public void Dispose() { Game.Dispose(); GameFixture.ResetGameStatics(); }
    }

    [Fact]
    public void LastingSlowPlayStepsDownToSixtyPercentAndTheNextGameplayStartKeepsIt()
    {
        var store = new MemoryPrefsStore();
        using (var d = new Device(store))
        {
            var a = d.Adjuster(SceneType.GamePlay);
            d.Game.Step();
            Assert.Equal(PhysicsStep, Time.FixedDeltaTime);
            Assert.Equal(1, store.GetInt(Keys.GotOriginals));
            Assert.Equal((1920, 1080), (store.GetInt(Keys.OriginalResolutionWidth), store.GetInt(Keys.OriginalResolutionHeight)));

            // Samples once a second for 20 s and keeps a sample only when it differs from the
            // last, so the list holds the changes in order and not their timing.
            var seen = new List<(int, int, int)>();
            for (int s = 0; s < 20; s++)
            {
                d.Run(Slow, 1f);
                var r = (Screen.Width, Screen.Height, store.GetInt(Keys.ScreenResolutionCounter));
                if (seen.Count == 0 || seen[^1] != r) seen.Add(r);
            }
            // The sizes are 90, 80, 70 and 60 percent of 1920 x 1080. The stored counter trails
            // the live one: after the fourth step the store holds 3 while a.counter is 4.
            Assert.Equal([(1920, 1080, 0), (1728, 972, 1), (1536, 864, 1), (1344, 756, 2), (1152, 648, 3)], seen);
            Assert.Equal(4, a.counter);
            Assert.Equal((1152, 648), (store.GetInt(Keys.ScreenResolutionWidth), store.GetInt(Keys.ScreenResolutionHeight)));
            Assert.True(d.Game.Logged("Resolution lowered to 1152 x 648 (step 4 of 4)"));
        }

        // the next gameplay start: the kept resolution at once, and the last step once more before the end
        using (var d = new Device(store))
        {
            var a = d.Adjuster(SceneType.GamePlay);
            d.Game.Step();
            Assert.Equal((1152, 648), d.Resolution);
            // The counter resumes from the stored 3, so one step is left. Ten slow seconds take it
            // and land on 1152 x 648 again, which is why the size stays and the counter ends at 4.
            Assert.Equal(3, a.counter);
            d.Run(Slow, 10f);
            Assert.Equal((1152, 648), d.Resolution);
            Assert.Equal(4, a.counter);
        }

        // the main menu shows the native resolution whatever play lowered
        using (var d = new Device(store))
        {
            // Sets the lowered size by hand, so the native size seen after the step must come from
            // the main menu adjuster and not from the fresh Device.
            d.Game.Runtime.Screen.SetResolution(1152, 648, true);
            d.Adjuster(SceneType.MainMenu);
            d.Game.Step();
            Assert.Equal((1920, 1080), d.Resolution);
            d.Run(Slow, 10f);
            Assert.Equal((1920, 1080), d.Resolution);
        }
    }

    [Fact]
    public void OnlyMeasuredSlowSpellsCountAndAGoodIntervalStartsTheCountOver()
    {
        // The slow time needed is raised to 2.5 s, so the two seconds gathered before the good
        // interval stay short of a step.
        using var d = new Device(new MemoryPrefsStore());
        var a = d.Adjuster(SceneType.GamePlay, lowTime: 2.5f);
        // the first interval has no rate yet: slow frames there gather nothing
        d.Run(Slow, 0.9f);
        Assert.Equal(0f, a.timer);
        d.Run(Slow, 0.1f);
        // two seconds of slow time (the rate read lags an interval), then a good interval wipes it
        d.Run(Slow, 1f);
        d.Run(Fast, 1f);
        // The timer still holds its slow time after a full second of fast frames, because the good
        // rate is read only once its interval has closed. The next frame sees it and clears the
        // timer.
        Assert.True(a.timer > 1.5f);
        d.Run(Slow, 0.1f);
        Assert.Equal(0f, a.timer);
        // a pause neither counts as slow nor ends the interval
        Time.Scale = 0f;
        // Five paused seconds are twice the 2.5 s limit, so a pause that counted would show in the
        // timer.
        d.Run(Slow, 5f);
        Assert.Equal(0f, a.timer);
        Time.Scale = 1f;
        // Part of these 2.9 s still runs on the good rate measured before the pause, so the slow
        // time stays under 2.5 s. Two more seconds pass the limit and give exactly one step.
        d.Run(Slow, 2.9f);
        Assert.Equal((1920, 1080), d.Resolution);
        d.Run(Slow, 2f);
        Assert.Equal((1728, 972), d.Resolution);
    }

    [Fact]
    public void QualityChangeGoesBackToTheNativeResolutionAndStartsTheStepsOver()
    {
        var store = new MemoryPrefsStore();
        using var d = new Device(store);
        var a = d.Adjuster(SceneType.GamePlay);
        d.Game.Step();
        // Calls the step directly, so no slow frames are needed: two calls go to 80 percent.
        a.AdjustResolution();
        a.AdjustResolution();
        Assert.Equal((1536, 864), d.Resolution);
        a.QualityChange();
        Assert.Equal((1920, 1080), d.Resolution);
        Assert.Equal(0, a.counter);
        Assert.False(store.HasKey(Keys.ScreenResolutionWidth));
        Assert.False(store.HasKey(Keys.ScreenResolutionCounter));
        // The next step is 90 percent again, not 70, which shows that the count restarted along
        // with the size.
        a.AdjustResolution();
        Assert.Equal((1728, 972), d.Resolution);
    }

    [Fact]
    public void ADamagedStoredResolutionIsRefused()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(Keys.ScreenResolutionWidth, 0);
        store.SetInt(Keys.ScreenResolutionHeight, 648);
        // A counter of 99 is held at 4, the last step. The further AdjustResolution call therefore
        // changes nothing and the screen stays native.
        store.SetInt(Keys.ScreenResolutionCounter, 99);
        using var d = new Device(store);
        var a = d.Adjuster(SceneType.GamePlay);
        d.Game.Step();
        Assert.Equal((1920, 1080), d.Resolution);
        Assert.True(d.Game.Logged("Ignoring a stored resolution of 0 x 648"));
        Assert.Equal(4, a.counter);
        a.AdjustResolution();
        Assert.Equal((1920, 1080), d.Resolution);
    }

    [Fact]
    public void PlayKeepsTheLoweredResolutionAndTheMainMenuGoesBackToTheNativeOne()
    {
        var store = new MemoryPrefsStore();
        // 1024 x 576 is 80 percent of this game's native 1280 x 720, matching a counter of 2.
        store.SetInt(Keys.ScreenResolutionWidth, 1024);
        store.SetInt(Keys.ScreenResolutionHeight, 576);
        store.SetInt(Keys.ScreenResolutionCounter, 2);
        using var f = new FrontEndGame(store);
        f.Game.Load(SceneNames.GamePlay);
        f.Game.Step();
        Assert.Equal((1024, 576), (Screen.Width, Screen.Height));
        Assert.Equal(PhysicsStep, Time.FixedDeltaTime);
        Assert.Equal(2, Obj.FindObjectOfType<QualitySettingsAdjusterScript>()!.counter);
        f.Game.Load(SceneNames.MainMenu);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.True(f.Game.Logged("Resolution at the native 1280 x 720"));
    }
}
