/*
 * Checks the sound settings from the switches and sliders through to the store, the audio sources
 * and the recorded plays. SoundManager1 is the shared player: it is made on first use, stays the
 * same object across scene loads and applies the saved switches to its own two sources.
 * SettingsManager and the menu's sliders change its state and save it. The test of the next start
 * runs two games one after the other over a single store, which is how a restart is played
 * through.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;

namespace Morphbot.Game.Tests.FrontEnd;

public class SoundTests
{
    /// <summary>
    /// Goes through the settings panel as a player does: open it, let a frame pass, click the
    /// switch, close it again.
    /// </summary>
    static void Press(FrontEndGame f, string switchName)
    {
        var menu = MainMenuHandler.Instance!;
        menu.SettingBtn();
        f.Game.Step();
        f.Click(switchName);
        menu.SettingCross();
    }

    [Theory]
    [InlineData("SoundSwitch", true, false)]
    [InlineData("MusicSwitch", false, true)]
    public void ASwitchPersistsAndAppliesAtTheNextStart(string switchName, bool soundOff, bool musicOff)
    {
        // Held outside both games, so what the first one saves is all that the second one gets
        // from it.
        var store = new MemoryPrefsStore();
        using (var f = new FrontEndGame(store).Load(SceneNames.MainMenu))
        {
            Press(f, switchName);
            var m = SoundManager1.Instance;
            Assert.Equal(soundOff, m.sound!.Mute);
            Assert.Equal(musicOff, m.bgMusic!.Mute);
        }
        // The keys store "off" as 1, so 0 means that the sound or music is on.
        Assert.Equal(soundOff ? 1 : 0, store.GetInt(Keys.Sound));
        Assert.Equal(musicOff ? 1 : 0, store.GetInt(Keys.Music));

        // the next run: the manager applies each key to its own source before any settings screen opens
        using (var f = new FrontEndGame(store))
        {
            f.Game.Load(SceneNames.CharacterSelction);
            var m = SoundManager1.Instance;
            Assert.Equal(soundOff, m.sound!.Mute);
            Assert.Equal(musicOff, m.bgMusic!.Mute);
            Assert.True(m.bgMusic.IsPlaying);
            // Drops what the scene load played, so the count below covers only the one click. With
            // sound off that click must leave no play at all.
            f.Game.Audio.Clear();
            SoundManager1.Click();
            Assert.Equal(soundOff ? 0 : 1, f.ButtonSounds);
        }
    }

    [Fact]
    public void PressingASwitchTwiceTurnsItBackOn()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        var settings = SettingsManager.Instance!;
        settings.MusicBtn();
        // The bar marks the off state: it shows after the first press and is gone after the
        // second.
        Assert.True(settings.music.OnAndOffBar!.ActiveSelf);
        settings.MusicBtn();
        Assert.Equal(0, f.Prefs.GetInt(Keys.Music));
        Assert.False(settings.music.OnAndOffBar.ActiveSelf);
        Assert.False(SoundManager1.Instance.bgMusic!.Mute);
        settings.VibrationBtn();
        Assert.Equal(1, f.Prefs.GetInt(Keys.Vibrate));
    }

    [Fact]
    public void AManagerMadeOnFirstUseHasSourcesAndSounds()
    {
        using var f = new FrontEndGame();
        // No scene has been loaded yet, so this access has to create the manager along with its
        // sources and clips.
        var m = SoundManager1.Instance;
        Assert.Equal(ObjectNames.SoundManager, m.GameObject.Name);
        Assert.NotNull(m.bgMusic);
        Assert.NotNull(m.sound);
        Assert.NotEmpty(m.gameplayMusic!);
        var settings = new GameObject("Settings").AddComponent<SettingsManager>();
        settings.MusicOff();
        settings.SoundOff();
        Assert.True(m.bgMusic!.Mute);
        Assert.True(m.sound!.Mute);
        f.Game.Step();
        // Muting does not stop the music: the source goes on playing without being heard.
        Assert.True(m.bgMusic.IsPlaying);
        f.Game.Audio.Clear();
        f.Game.Load(SceneNames.MainMenu);
        // The main menu brings a manager of its own, which has to give way to the one already
        // running.
        Assert.Same(m, SoundManager1.Instance);
        Assert.Single(Obj.FindObjectsOfType<SoundManager1>());
        // only the run's manager drew a track; the scene's copy went without a sound
        Assert.NotEmpty(f.Game.Audio.Plays);
        Assert.All(f.Game.Audio.Plays, p => Assert.Equal(ObjectNames.SoundManager, p.Source));
    }

    [Fact]
    public void EveryLoadDrawsATrackAgain()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Game.Audio.Clear();
        f.Game.Load(SceneNames.CharacterSelction);
        // Either track is accepted because the draw may pick both; leaving out one-shots keeps
        // button clicks from passing as music.
        Assert.Contains(f.Game.Audio.Plays, p => !p.OneShot && (p.Clip == Sounds.MenuMusic.Name || p.Clip == Sounds.PlayMusic.Name));
        Assert.True(SoundManager1.Instance.bgMusic!.Loop);
    }

    [Fact]
    public void TheMusicBarStartsFromTheSavedVolumeAndTheSoundBarAtZeroSilencesAll()
    {
        var store = new MemoryPrefsStore();
        // Saved before the menu loads, so both the slider and the music source have to take it
        // from the store.
        store.SetFloat(Keys.Volume, 0.3f);
        using var f = new FrontEndGame(store).Load(SceneNames.MainMenu);
        var menu = MainMenuHandler.Instance!;
        Assert.Equal(0.3f, menu.Music!.Value, 3);
        Assert.Equal(0.3f, SoundManager1.Instance.bgMusic!.Volume, 3);
        menu.Music.Value = 0.6f;
        f.Game.Step();
        Assert.Equal(0.6f, store.GetFloat(Keys.Volume), 3);
        // The sound bar works as an on and off switch for the whole listener: 0 gives volume 0,
        // and even 0.01 gives full volume 1 rather than 0.01.
        menu.Sound!.Value = 0;
        f.Game.Step();
        Assert.Equal(0f, AudioListener.Volume);
        menu.Sound.Value = 0.01f;
        f.Game.Step();
        Assert.Equal(1f, AudioListener.Volume);
    }
}
