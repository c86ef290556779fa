using Morphbot.Engine;


namespace Morphbot.Engine.Tests.Prefs;

public sealed class PrefsTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "morphbot-prefs-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(dir, "prefs.json");

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [Fact]
    public void FileStoreRoundTripsEveryType()
    {
        using (var game = new HeadlessGame())
        {
            var store = new FilePrefsStore(FilePath);
            store.SetInt("Cash", 1234);
            store.SetFloat("volume", 0.25f);
            store.SetString("Mode", "RobotShooting");
            store.SetString("Empty", "");
            store.Save();
        }
        using (var game = new HeadlessGame())
        {
            var store = new FilePrefsStore(FilePath);
            Assert.Equal(1234, store.GetInt("Cash"));
            Assert.Equal(0.25f, store.GetFloat("volume"));
            Assert.Equal("RobotShooting", store.GetString("Mode"));
            Assert.True(store.HasKey("Empty"));
            Assert.False(store.HasKey("cash")); // keys are case-sensitive
        }
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void AReadOfTheWrongTypeReturnsTheDefault(string storedAs)
    {
        var s = new MemoryPrefsStore();
        if (storedAs == "int") s.SetInt("k", 1); else if (storedAs == "float") s.SetFloat("k", 1f); else s.SetString("k", "1");
        Assert.Equal(storedAs == "int" ? 1 : 7, s.GetInt("k", 7));
        Assert.Equal(storedAs == "float" ? 1f : 7f, s.GetFloat("k", 7f));
        Assert.Equal(storedAs == "string" ? "1" : "d", s.GetString("k", "d"));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheGameStartsEmpty()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "{ this is not json");
        using var game = new HeadlessGame();
        var store = new FilePrefsStore(FilePath);
        Assert.False(store.HasKey("Cash"));
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("could not be read"));
        Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        store.SetInt("Cash", 5);
        store.Save();
        Assert.Equal(5, new FilePrefsStore(FilePath).GetInt("Cash"));
    }

    [Fact]
    public void ADamagedFileOpenedBeforeTheRuntimeIsReportedWhenTheRuntimeStarts()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "[1,2");
        var store = new FilePrefsStore(FilePath); // the desktop opens its store before the runtime exists
        using var game = new HeadlessGame(null, store);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("could not be read"));
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesTheOldFileWhole()
    {
        using var game = new HeadlessGame();
        var store = new FilePrefsStore(FilePath);
        store.SetInt("Cash", 100);
        store.Save();
        store.SetInt("Cash", 999);
        store.BeforeRename = () => throw new IOException("power cut");
        store.Save();
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("power cut"));
        Assert.Equal(100, new FilePrefsStore(FilePath).GetInt("Cash"));
        store.BeforeRename = null;
        store.Save();
        Assert.Equal(999, new FilePrefsStore(FilePath).GetInt("Cash"));
    }

    [Fact]
    public void TheFileStoreSavesByItselfShortlyAfterAChangeAndOnQuit()
    {
        var store = new FilePrefsStore(FilePath);
        using (var game = new HeadlessGame(null, store))
        {
            game.Step();
            Engine.Prefs.SetInt("LevelNumber", 3);
            game.Advance(0.5f);
            Assert.False(File.Exists(FilePath));
            game.Advance(0.7f);
            Assert.Equal(3, new FilePrefsStore(FilePath).GetInt("LevelNumber"));
            Engine.Prefs.SetInt("LevelNumber", 4);
            Application.Quit();
            game.Step();
            Assert.Equal(4, new FilePrefsStore(FilePath).GetInt("LevelNumber"));
        }
    }
}
