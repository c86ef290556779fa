using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Platform;
using Morphbot.Scenes;
using Morphbot.Services;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The game's catalogue on a headless runtime, with the game's statics cleared before and after.</summary>
sealed class FrontEndGame : IDisposable
{
    public readonly HeadlessGame Game;

    public FrontEndGame(IPrefsStore? prefs = null)
    {
        GameFixture.ResetGameStatics();
        Game = new HeadlessGame(GameCatalog.Create(), prefs);
    }

    /// <summary>A switch object holding the two menu shortcuts, kept alive across loads and never fetching.</summary>
    public RemoteConfigurationSetting Switches(bool firstPanel, bool secondPanel)
    {
        var go = new GameObject("RemoteConfig");
        var r = go.AddComponent<RemoteConfigurationSetting>();
        r.Enabled = false;
        Obj.DontDestroyOnLoad(go);
        r.ShowOnlyTwoAdsFirstPanal = firstPanel;
        r.ShowOnlyThreeAdsSecondPanal = secondPanel;
        RemoteConfigurationSetting.instance = r;
        return r;
    }

    public IEnumerable<string> Events => PlatformServices.Current.Analytics.Events.Select(e => e.Name);

    public IPrefsStore Prefs => Game.Prefs;
    public string Scene => Engine.Scenes.Active.Name;

    public FrontEndGame Load(string scene) { Game.Load(scene); Game.Step(); return this; }

    /// <summary>The active object of that name.</summary>
    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}'");

    public static bool Shown(string name) => GameObject.Find(name) != null;

    /// <summary>Clicks the centre of the named button as the mouse would (anything covering it takes the click).</summary>
    public void Click(string name)
    {
        Game.Runtime.GetSystem<UiSystem>()!.Layout(); // a panel shown by a direct call has not been laid out yet
        var rt = Find(name).GetComponent<RectTransform>()!;
        Game.ClickAt(rt.ScreenCenter);
    }

    public int ButtonSounds => Game.Audio.Plays.Count(p => p.Clip == SoundBank.Click.Name);

    public void Dispose()
    {
        Game.Dispose();
        GameFixture.ResetGameStatics();
    }
}
