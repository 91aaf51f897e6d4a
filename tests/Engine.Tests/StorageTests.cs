/*
 * Checks that preferences, data folders and application sessions keep what was written, through
 * restarts, damaged files and competing sessions. A test writes through a PreferenceStore or the
 * shared PlayerPrefs, then opens a new store on the same path, which plays the part of a restart
 * because it can know only what reached the disk. DataPaths, Log and PlayerPrefs are static, so
 * tests that redirect them rely on Dispose to put the paths back. The temporary folder and log
 * sink belong to the test instance, and xUnit makes a new one for each test case.
 */
using Engine;

namespace Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly CapturingLogSink _log = new();

    public StorageTests() => Log.RemoveConsole();

    public void Dispose()
    {
        // The paths are reset first, so the process-wide state no longer points into the folder by
        // the time that is disposed.
        DataPaths.Reset();
        _log.Dispose();
        _folder.Dispose();
    }

    string PrefsPath => _folder.File(PreferenceStore.FileName);

    [Fact]
    public void Preferences_survive_a_restart_with_their_kinds()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("Guidance", 7);
        store.SetFloat("BattleSpeedup", 1.35f);
        store.SetString("SignName", "今天也要加油 \"quoted\"");
        // A key has one kind at a time: setting the int afterwards replaces the text, so GetInt
        // gives 3 and GetString falls back to its default.
        store.SetString("Switched", "text");
        store.SetInt("Switched", 3);
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        Assert.True(store.Save());

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(7, again.GetInt("Guidance"));
        Assert.Equal(1.35f, again.GetFloat("BattleSpeedup"));
        Assert.Equal("今天也要加油 \"quoted\"", again.GetString("SignName"));
        Assert.Equal(3, again.GetInt("Switched"));
        Assert.Equal("fallback", again.GetString("Switched", "fallback")); // another kind reads as the default
        Assert.False(again.HasKey("Gone"));
        Assert.Equal(-1, again.GetInt("Missing", -1));

        // The emptied store is saved too, so the deletion has to hold for the next store opened on
        // the file.
        again.DeleteAll();
        again.Save();
        Assert.False(new PreferenceStore(PrefsPath).HasKey("Guidance"));
    }

    [Fact]
    public void A_write_torn_by_a_crash_leaves_the_last_saved_values()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetString("LastServerInfo", "s1");
        store.Save();
        // The crash hit while the next save was writing its temporary file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"Strings\": {\"LastServerInfo\": \"s2");

        // Loading reads the real file and ignores the torn temporary one. The next save must then
        // succeed despite that leftover, and leave no temporary file behind.
        var after = new PreferenceStore(PrefsPath);
        Assert.Equal("s1", after.GetString("LastServerInfo"));
        after.SetString("LastServerInfo", "s3");
        Assert.True(after.Save());
        Assert.Equal("s3", new PreferenceStore(PrefsPath).GetString("LastServerInfo"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// The cases cover a file cut short, a root that is null or an array, bytes that are not JSON,
    /// and values of the wrong type. "nan" in lower case counts as wrong, while the spelling "NaN"
    /// is accepted as a number in the next test.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\": {\"Guidance\": 7")]
    [InlineData("null")]
    [InlineData("{\"Ints\": {\"Guidance\": \"seven\"}}")]
    [InlineData("\u0000\u0000\u0000")]
    [InlineData("[{\"Ints\": {}}]")]
    [InlineData("{\"Floats\": {\"Volume\": \"nan\"}}")]
    [InlineData("{\"Strings\": {\"Name\": 7}}")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("Guidance"));
        // The damaged file is moved, not copied: it is found once under its new name with its
        // content unchanged, and the original path is free for the next save.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR] [PlayerPrefs]\t" + PrefsPath) && l.Contains("kept as " + aside));

        // Saving again must write a new file and leave the one set aside as it was.
        store.SetInt("Guidance", 1);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside));
    }

    // The named decimals a store may hold, a member a later version may add, and a key given twice.
    [Fact]
    public void Named_decimals_survive_a_restart_and_unknown_members_and_repeated_keys_read_as_the_serializer_read_them()
    {
        // The repeated key takes its last value, 2; the unknown "Later" member is passed over; and
        // the escape, left as it is by the raw string, is decoded by the JSON reader.
        File.WriteAllText(PrefsPath, """{"Ints": {"Guidance": 1, "Guidance": 2}, "Floats": {"Speed": 1.5, "Low": "-Infinity", "Odd": "NaN"}, "Strings": {"Name": "\u4eca"}, "Later": {"On": true}}""");

        var store = new PreferenceStore(PrefsPath);
        store.SetFloat("High", float.PositiveInfinity);
        Assert.True(store.Save());
        var again = new PreferenceStore(PrefsPath);

        Assert.Equal((2, 1.5f, float.NegativeInfinity, float.PositiveInfinity, "今"), (again.GetInt("Guidance"), again.GetFloat("Speed"), again.GetFloat("Low"), again.GetFloat("High"), again.GetString("Name")));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Empty(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_null_where_a_value_belongs_drops_that_key_alone_and_the_rest_of_the_store_stays()
    {
        // Unlike a null root, which makes the whole file corrupt, a null inside costs only its own
        // entry. There are three here, the "Gone" key, the whole "Floats" group and the "Lost"
        // key, hence three error lines below.
        File.WriteAllText(PrefsPath, """{"Ints": {"Guidance": 7, "Gone": null}, "Floats": null, "Strings": {"Name": "a", "Lost": null}}""");

        var store = new PreferenceStore(PrefsPath);

        Assert.Equal((7, "a"), (store.GetInt("Guidance"), store.GetString("Name")));
        Assert.False(store.HasKey("Gone") || store.HasKey("Lost"));
        Assert.Empty(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(3, _log.Lines.Count(l => l.StartsWith("[ERROR] [PlayerPrefs]\t" + PrefsPath + " holds null for ")));
        Assert.True(store.Save());
        Assert.DoesNotContain("null", File.ReadAllText(PrefsPath));
        Assert.Equal(7, new PreferenceStore(PrefsPath).GetInt("Guidance"));
    }

    [Fact]
    public void A_missing_file_is_logged_and_the_store_starts_empty()
    {
        // The parent folder does not exist either. Opening the store treats that as a first run,
        // logged as information and not as an error, and the folder is made only when saving.
        var store = new PreferenceStore(_folder.File("sub/" + PreferenceStore.FileName));
        Assert.False(store.HasKey("x"));
        Assert.Contains(_log.Lines, l => l.StartsWith("[INFO] [PlayerPrefs]\tno preferences at"));
        store.SetInt("x", 1);
        Assert.True(store.Save()); // makes the folder
    }

    [Fact]
    public void The_shared_store_lives_in_the_persistent_folder_and_follows_it()
    {
        using var other = new TempFolder();
        DataPaths.Override(persistentData: _folder.Path);
        PlayerPrefs.SetString("Audio_Music", "on");

        // Moving the persistent folder makes PlayerPrefs use a store in the new place, so the key
        // is not seen there. No Save was called, so finding the value in the old folder shows that
        // the switch wrote it.
        DataPaths.Override(persistentData: other.Path);
        Assert.False(PlayerPrefs.HasKey("Audio_Music"));
        Assert.Equal("on", new PreferenceStore(PrefsPath).GetString("Audio_Music")); // saved on the switch
    }

    /// <summary>
    /// Null in the last two columns means the default folder is expected. Options may be written
    /// with a space or an equals sign, and each folder is resolved separately: in the third case
    /// one comes from the environment and the other from the command line. An option without a
    /// value, or an empty variable, counts as not given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--streaming-assets", "/opt/a", "--persistent-data=/opt/b" }, null, null, "/opt/a", "/opt/b")]
    [InlineData(new string[0], "/env/a", "/env/b", "/env/a", "/env/b")]
    [InlineData(new[] { "--persistent-data", "/opt/b" }, "/env/a", "/env/b", "/env/a", "/opt/b")]
    [InlineData(new[] { "--persistent-data" }, null, "", null, null)]
    public void Folders_come_from_the_command_line_then_the_environment_then_the_default(
        string[] args, string? streamingVariable, string? persistentVariable, string? streaming, string? persistent)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataPaths.StreamingAssetsVariable] = streamingVariable,
            [DataPaths.PersistentDataVariable] = persistentVariable,
        };
        // The environment is passed in as a lookup, so the cases do not depend on the variables of
        // the machine running them.
        DataPaths.Configure(args, name => environment.GetValueOrDefault(name));

        Assert.Equal(streaming ?? Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), DataPaths.StreamingAssets);
        Assert.Equal(persistent ?? DataPaths.DefaultPersistentData, DataPaths.PersistentData);
    }

    [Fact]
    public void A_session_logs_to_the_persistent_folder_keeps_the_last_run_and_saves_preferences_on_close()
    {
        // A log already in the folder stands for the previous run; opening the session must move
        // it aside instead of appending to it or losing it.
        File.WriteAllText(_folder.File(AppSession.LogFileName), "last run\n");

        // The block's end closes the session, which saves the preferences and detaches the log
        // file. The checks come after it, and the line logged in between must not reach the file.
        using (var session = AppSession.Open(["--persistent-data", _folder.Path], _ => null))
        {
            Assert.Equal(_folder.File(AppSession.LogFileName), session.LogPath);
            Log.Warning("Test", "written to the file");
            PlayerPrefs.SetInt("Guidance", 2);
        }
        Log.Info("Test", "after the close");

        Assert.Equal("last run\n", File.ReadAllText(_folder.File(AppSession.PreviousLogFileName)));
        var lines = File.ReadAllLines(_folder.File(AppSession.LogFileName));
        Assert.Contains("[WARN] [Test]\twritten to the file", lines);
        Assert.DoesNotContain(lines, l => l.Contains("after the close"));
        Assert.Equal(2, new PreferenceStore(PrefsPath).GetInt("Guidance"));
    }

    [Fact]
    public void A_second_session_on_a_folder_in_use_is_refused_and_leaves_the_first_ones_log_alone_until_it_closes()
    {
        string[] args = ["--persistent-data", _folder.Path];
        using (var first = AppSession.Open(args, _ => null))
        {
            Log.Warning("Test", "the first copy");
            using (var second = AppSession.Open(args, _ => null))
            {
                // A refused session is returned as an object carrying the reason, not thrown, so
                // callers must check Refused before relying on LogPath, which is null then.
                Assert.Contains("another copy of the game is using the data folder " + _folder.Path, second.Refused);
                Assert.Null(second.LogPath);
            }
            Assert.Null(first.Refused);
            // No previous log exists, which shows that the refused session did not move the
            // running one's log aside. The line logged next shows that disposing it did not cut
            // off the first session's logging either.
            Assert.False(File.Exists(_folder.File(AppSession.PreviousLogFileName)));
            Log.Warning("Test", "still the first copy");
        }
        Assert.Contains("[WARN] [Test]\tstill the first copy", File.ReadAllLines(_folder.File(AppSession.LogFileName)));

        // Closing the first session gives up its hold on the folder, so a later one may open it.
        using var third = AppSession.Open(args, _ => null);
        Assert.Null(third.Refused);
    }

    [Fact]
    public void Mutated_preference_files_load_or_are_kept_aside_and_every_key_can_be_written_again()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("Guidance", 1);
        store.SetFloat("Volume", 0.5f);
        store.SetString("LastServerInfo", "s3|127.0.0.1");
        store.Save();
        // The starting bytes come from a real save with one key of each kind, so the mutations
        // begin from a valid file.
        var sample = File.ReadAllBytes(PrefsPath);
        TestSupport.Fuzz.Run([sample], 1000, 4411, bytes =>
        {
            File.WriteAllBytes(PrefsPath, bytes);
            var loaded = new PreferenceStore(PrefsPath);
            // Setting a string replaces whatever kind the key had. On an undamaged file "Guidance"
            // is an int, so GetString yields the default and only "x" is stored.
            foreach (var key in new[] { "Guidance", "Volume", "LastServerInfo" }) loaded.SetString(key, loaded.GetString(key) + "x");
            loaded.Save();
            // Clears the files set aside in this round so that they do not pile up in the folder
            // over the run.
            foreach (var aside in Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*")) File.Delete(aside);
        });
    }
}
