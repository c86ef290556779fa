using Morphbot.Core;
using Morphbot.Engine;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The menu tells the player, briefly, when saved progress was damaged or cannot be saved.</summary>
public sealed class PrefsNoticeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("house-game-prefs").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ADamagedEntryIsLeftOutTheRestKeptAndTheMenuSaysSoOnce()
    {
        var path = Path.Combine(dir, "prefs.json");
        // a byte-order mark as editors add, and one bad entry among good ones
        File.WriteAllText(path, "\uFEFF{\"version\": 1, \"values\": {\"Cash\": {\"int\": 2.5}, \"LEVEL01\": {\"int\": 1}, \"Mode\": {\"string\": \"OpenWorld\"}}}");
        using var f = new FrontEndGame(new FilePrefsStore(path));
        f.Load(SceneNames.MainMenu);
        Assert.True(Shown("PrefsNotice"));
        Assert.Equal(1, f.Prefs.GetInt(Keys.LevelWon(1)));
        Assert.Equal(GameModes.OpenWorld, f.Prefs.GetString(Keys.Mode));
        f.Game.Advance(7f);
        Assert.False(Shown("PrefsNotice")); // it goes after a few seconds
        f.Load(SceneNames.MainMenu);
        Assert.False(Shown("PrefsNotice")); // and does not come back on the next visit
    }

    [Fact]
    public void SavingThatFailsIsToldOnScreen()
    {
        var path = Path.Combine(dir, "prefs.json");
        Directory.CreateDirectory(path); // prefs.json a folder: nothing can be written
        using var f = new FrontEndGame(new FilePrefsStore(path));
        f.Load(SceneNames.MainMenu);
        f.Prefs.SetInt(Keys.Cash, 500);
        f.Game.Advance(2f);
        Assert.True(Prefs.SavingFailed);
        Assert.True(Shown("PrefsNotice"));
        Assert.Contains("cannot be saved", Find("PrefsNotice").GetComponentInChildren<Text>()!.Value, StringComparison.Ordinal);
    }
}
