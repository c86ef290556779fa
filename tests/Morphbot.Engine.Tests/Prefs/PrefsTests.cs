/*
 * Checks the preference stores: typed values, reading damaged files, and saving that survives
 * failures. Tests write a file by hand or through a store, then open a second store on the same
 * path, so that what they read comes from disk and not from memory. Load and save trouble is
 * observed through the game's log and the store's own state. Automatic saving runs on game time,
 * so those tests advance the game to trigger it.
 */
using Morphbot.Engine;


namespace Morphbot.Engine.Tests.Prefs;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test case, so each one gets its own
    /// folder. It is not created here; tests that write by hand do so first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "morphbot-prefs-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(dir, "prefs.json");

    /// <summary>
    /// A test that never made the folder ends in DirectoryNotFoundException, which is an
    /// IOException and is ignored here.
    /// </summary>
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
            // A stored empty string still counts as a key, unlike a key that was never set.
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
        // Values are not converted between types: with 1f or "1" stored, GetInt gives the default
        // 7.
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
        // The unreadable file survives under a new name, so the save below cannot destroy it.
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
        var console = new List<LogLine>();
        using var runtime = new Runtime(new RuntimeOptions { Prefs = store, LogSink = console.Add });
        Assert.Contains(runtime.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be read"));
        // the host's console is attached before the store's line is written
        Assert.Contains(console, l => l.Level == LogLevel.Error && l.Text.Contains("could not be read"));
        // Reporting the problems to the log does not empty the list.
        Assert.True(store.LoadProblems.Count > 0);
    }

    /// <summary>
    /// Three sound entries without the outer braces, to be placed after the bad one in the same
    /// object.
    /// </summary>
    const string Good = "\"LevelNumber\": { \"int\": 7 }, \"Volume\": { \"float\": 0.5 }, \"Robot\": { \"string\": \"Titan\" }";

    /// <summary>
    /// The cases are a string and a fraction under int, a number one above int.MaxValue, a bare
    /// value without a type, an unknown type name, and two types at once.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": \"500\" }")]
    [InlineData("{ \"int\": 1.5 }")]
    [InlineData("{ \"int\": 2147483648 }")]
    [InlineData("500")]
    [InlineData("{ \"coins\": 500 }")]
    [InlineData("{ \"int\": 5, \"string\": \"5\" }")]
    public void OneBadEntryIsDroppedAndLoggedAndEveryOtherKeyIsKept(string badCash)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, $"{{ \"version\": 1, \"values\": {{ \"Cash\": {badCash}, {Good} }} }}");
        using var game = new HeadlessGame();
        var store = new FilePrefsStore(FilePath);

        Assert.False(store.HasKey("Cash"));
        Assert.Equal(7, store.GetInt("LevelNumber"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.Equal("Titan", store.GetString("Robot"));
        Assert.Contains(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("'Cash'"));
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("1 unreadable entry"));
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        Assert.Contains("Cash", File.ReadAllText(aside)); // the file as it was
        // Two problems, matching the two log lines above: the warning that names the key and the
        // error that sums up.
        Assert.Equal(2, store.LoadProblems.Count);

        store.Save(); // the cleaned file, without the bad entry
        var again = new FilePrefsStore(FilePath);
        Assert.Empty(again.LoadProblems);
        Assert.Equal(7, again.GetInt("LevelNumber"));
    }

    [Fact]
    public void AByteOrderMarkIsReadAsTheTextItIs()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, $"{{ \"version\": 1, \"values\": {{ {Good} }} }}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the file really starts with the mark, EF BB BF in UTF-8; otherwise the test
        // would prove nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(FilePath)[0]);
        using var game = new HeadlessGame();
        var store = new FilePrefsStore(FilePath);
        Assert.Equal(7, store.GetInt("LevelNumber"));
        Assert.Equal("Titan", store.GetString("Robot"));
        Assert.Empty(store.LoadProblems);
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.damaged-*"));
    }

    [Fact]
    public void ASaveThatKeepsFailingIsReportedOnceAndSaysSoUntilItWorksAgain()
    {
        Directory.CreateDirectory(FilePath); // prefs.json is a folder: every save fails
        var store = new FilePrefsStore(FilePath) { AutoSaveDelay = 0.1 };
        using var game = new HeadlessGame(null, store);
        Engine.Prefs.SetInt("Cash", 10);
        game.Advance(2f); // many retries
        Assert.True(Engine.Prefs.SavingFailed);
        // Two seconds hold about twenty delays of 0.1 s, yet the failure is logged once and not
        // per attempt.
        Assert.Single(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved"));
        Assert.Equal(10, Engine.Prefs.GetInt("Cash")); // still there for this session

        Directory.Delete(FilePath);
        // Nothing is set again: the pending change must be retried by itself once the folder is
        // out of the way.
        game.Advance(0.5f);
        Assert.False(Engine.Prefs.SavingFailed);
        Assert.Equal(10, new FilePrefsStore(FilePath).GetInt("Cash"));
        Assert.Contains(game.Log, l => l.Text.Contains("saved to") && l.Text.Contains("again"));
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesTheOldFileWhole()
    {
        using var game = new HeadlessGame();
        var store = new FilePrefsStore(FilePath);
        store.SetInt("Cash", 100);
        store.Save();
        store.SetInt("Cash", 999);
        // Throws at the point between writing the new content and renaming it over prefs.json, as
        // if the process had stopped there.
        store.BeforeRename = () => throw new IOException("power cut");
        store.Save();
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("power cut"));
        // Save logged the exception instead of throwing it, and the file still holds the earlier
        // value.
        Assert.Equal(100, new FilePrefsStore(FilePath).GetInt("Cash"));
        store.BeforeRename = null;
        // No value is set in between, so the failed save must have left 999 marked as unsaved.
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
            // Still too early at 0.5 s; by 1.2 s in total the save must have happened, so a burst
            // of changes can share one write.
            Assert.False(File.Exists(FilePath));
            game.Advance(0.7f);
            Assert.Equal(3, new FilePrefsStore(FilePath).GetInt("LevelNumber"));
            Engine.Prefs.SetInt("LevelNumber", 4);
            Application.Quit();
            // One frame is far shorter than the delay, so the 4 can reach the disk just through
            // quitting.
            game.Step();
            Assert.Equal(4, new FilePrefsStore(FilePath).GetInt("LevelNumber"));
        }
    }
}
