/*
 * Tests audio sources, the listener and the generated sounds without an audio device. HeadlessGame
 * records each started play in game.Audio.Plays with its clip, volume and flags, and the game
 * clock decides when a clip has ended. The tests start sounds through a source or at a point,
 * advance time, then compare the records with what the source itself reports.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void WithNoDevicePlaysAreRecordedAndEndWithTheirClip()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("speaker");
        var src = go.AddComponent<AudioSource>();
        // Switched off so that the explicit Play below is the only one recorded.
        src.PlayOnAwake = false;
        src.Clip = ClipFactory.Tone("beep", 440f, 0.5f);
        src.Volume = 0.5f;
        src.Play();
        var p = Assert.Single(game.Audio.Plays);
        Assert.Equal(("beep", 0.5f, false, "speaker"), (p.Clip, p.Volume, p.OneShot, p.Source));
        Assert.True(src.IsPlaying);
        // The tone lasts 0.5 s: still playing at 0.4 s, over at 0.6 s.
        game.Advance(0.4f);
        Assert.True(src.IsPlaying);
        game.Advance(0.2f);
        Assert.False(src.IsPlaying);

        // a loop plays until stopped; a pause holds it
        src.Loop = true;
        src.Play();
        game.Advance(2f);
        Assert.True(src.IsPlaying);
        src.Pause();
        Assert.False(src.IsPlaying);
        src.UnPause();
        Assert.True(src.IsPlaying);
        src.Stop();
        Assert.False(src.IsPlaying);

        src.PlayOneShot(SoundBank.Click, 0.5f);
        Assert.True(game.Audio.Plays[^1].OneShot);
        // The volume given to the call is multiplied by the source's own: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, game.Audio.Plays[^1].Volume, 4);
        Assert.DoesNotContain(game.Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void EnablingASourcePlaysItAndHidingItStopsIt()
    {
        using var game = new HeadlessGame();
        var timer = new GameObject("timerSound");
        var src = timer.AddComponent<AudioSource>();
        // The source is disabled before it gets a clip, so nothing plays until it is enabled
        // below.
        src.Enabled = false;
        src.Clip = SoundBank.Tick;
        src.Loop = true;
        Assert.Empty(game.Audio.Plays);

        src.Enabled = true;
        Assert.True(src.IsPlaying);
        timer.SetActive(false);
        Assert.False(src.IsPlaying);
        timer.SetActive(true);
        Assert.True(src.IsPlaying);
        // One play comes from enabling the source and one from showing its object again; hiding it
        // ended the first, and showing it starts a new play.
        Assert.Equal(2, game.Audio.Plays.Count);

        // a play asked of a hidden source does nothing
        timer.SetActive(false);
        src.Play();
        Assert.Equal(2, game.Audio.Plays.Count);
    }

    [Fact]
    public void TheListenerPausesEverySoundAndHoldsItsVolume()
    {
        using var game = new HeadlessGame();
        var src = new GameObject("music").AddComponent<AudioSource>();
        src.Clip = ClipFactory.Tone("t", 220f, 0.5f);
        src.Play();
        AudioListener.Pause = true;
        Assert.True(game.Audio.ListenerPaused);
        // The listener's pause freezes the clip's progress: 2 s go by without using up its 0.5 s,
        // and the source still counts as playing, unlike after its own Pause. Once released, 0.6 s
        // is enough to end it.
        game.Advance(2f);
        Assert.True(src.IsPlaying);
        AudioListener.Pause = false;
        game.Advance(0.6f);
        Assert.False(src.IsPlaying);

        // Volume is limited to 1, so 3 is stored as 1.
        AudioListener.Volume = 3f;
        Assert.Equal(1f, AudioListener.Volume);
        AudioListener.Volume = 0.25f;
        Assert.Equal(0.25f, game.Audio.ListenerVolume);
        src.Mute = true;
        // A muted source still plays and is recorded, but with the muted flag set and an effective
        // volume of 0.
        src.Play();
        Assert.True(game.Audio.Plays[^1].Muted);
        Assert.Equal(0f, src.EffectiveVolume);
    }

    [Fact]
    public void AClipAtAPointFadesWithDistanceFromTheCamera()
    {
        using var game = new HeadlessGame();
        new GameObject("cam").AddComponent<Camera>();
        game.Step();
        AudioSource.PlayClipAtPoint(SoundBank.Explosion, new Vector3(5, 0, 0));
        AudioSource.PlayClipAtPoint(SoundBank.Explosion, new Vector3(100, 0, 0), 0.8f);
        // A null clip is ignored, which is why three calls leave two records.
        AudioSource.PlayClipAtPoint(null, Vector3.Zero);
        Assert.Equal(2, game.Audio.Plays.Count);
        Assert.Equal(1f, game.Audio.Plays[0].Volume, 4);
        Assert.Equal(new Vector3(100, 0, 0), game.Audio.Plays[1].Position);
        // At a distance of 100 a tenth of the given volume is left, 0.8 × 0.1 = 0.08, while the
        // sound at 5 keeps its full volume.
        Assert.Equal(0.08f, game.Audio.Plays[1].Volume, 4);
    }

    [Fact]
    public void TheSoundBankMakesCleanClips()
    {
        foreach (var clip in SoundBank.WarmUp())
        {
            Assert.NotEmpty(clip.Samples);
            // Samples must stay within -1 to 1, and looking a clip up by name must return the same
            // instance, not a newly made one.
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            Assert.Same(clip, SoundBank.Named(clip.Name));
        }
    }
}
