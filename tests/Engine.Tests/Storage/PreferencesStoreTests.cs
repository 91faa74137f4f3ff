/*
 * Checks that saved preferences survive crashes, full disks and damaged files, and that a store
 * attached to a loop writes in the background. Each test works in a folder of its own and judges a
 * save by opening a second store on that folder, which can only know what reached the disk.
 * ScriptedFiles stands between a store and the disk to stop a save midway, refuse writes or note
 * the writing threads. A store has to be attached to a loop, and the loop stepped, before
 * background writes happen.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Engine.Tests.Storage;

[Collection(SharedEngineState.Name)]
public sealed class PreferencesStoreTests
{
    /// <summary>
    /// Sets one value of each kind, all derived from the same save, so a mix of two saves shows up
    /// as a mismatch in Read.
    /// </summary>
    private static void Fill(PreferencesStore store, int level, string name)
    {
        store.SetInt("level", level);
        store.SetFloat("volume", level / 10f);
        store.SetString("name", name);
    }

    /// <summary>
    /// The fallbacks give (-1, -1, "none") for a folder without saved values.
    /// </summary>
    private static (int, float, string) Read(PreferencesStore store) =>
        (store.GetInt("level", -1), store.GetFloat("volume", -1), store.GetString("name", "none"));

    // The background write runs on a pool thread while the fake clock races ahead, so tests wait for it in real time.
    private static void WaitForWrite(PreferencesStore store) =>
        Assert.True(SpinWait.SpinUntil(() => store.BackgroundWrite is not { IsCompleted: false }, 10_000));

    /// <summary>
    /// Waits for a running write before each look, so the fake seconds are not used up while the
    /// pool thread is still busy.
    /// </summary>
    private static void RunUntilSaved(TestLoop test, PreferencesStore store) =>
        test.RunUntil(() =>
        {
            WaitForWrite(store);
            return !store.HasUnsavedChanges;
        }, maxSeconds: 10);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_stopped_at_any_step_leaves_the_whole_old_or_the_whole_new_state(bool hadSavedBefore)
    {
        var outcomes = new HashSet<string>();
        // Has no fixed end: the step moves on until the save gets through under both kinds of
        // stop, so steps added to a save are covered without a change here.
        for (var step = 0; ; step++)
        {
            var processEnded = Stopped(hadSavedBefore, step, powerLost: false, outcomes);
            var powerWent = Stopped(hadSavedBefore, step, powerLost: true, outcomes);
            if (processEnded && powerWent)
                break;
        }
        // Seeing both proves that some stops came before the new state took hold and others after
        // it.
        Assert.Equal(["old", "new"], outcomes);
    }

    // One save stopped before its step-th change, by the process ending or by the power going as well; true once
    // the save got through every step.
    private static bool Stopped(bool hadSavedBefore, int step, bool powerLost, HashSet<string> outcomes)
    {
        using var folder = new TestFolder();
        var old = (-1, -1f, "none");
        if (hadSavedBefore)
        {
            // Two saves, so that a backup exists as well.
            var first = PreferencesStore.Open(folder.Path);
            Fill(first, 1, "first");
            first.Flush();
            Fill(first, 2, "second");
            first.Flush();
            // The main file now holds the second save and the backup the first, so falling back to
            // the backup would read as neither old nor new and fail.
            old = (2, 0.2f, "second");
        }

        // The earlier saves did not go through these files, so the count of steps starts with the
        // store under test.
        var files = new ScriptedFiles { CrashAt = step };
        var store = PreferencesStore.Open(folder.Path, files);
        Fill(store, 3, "third");
        var finished = store.Flush();
        if (powerLost)
            files.LosePower();

        // Opened without the scripted files, as the next start of the program would do it.
        var state = Read(PreferencesStore.Open(folder.Path));
        var how = powerLost ? "the power went" : "the process ended";
        Assert.True(state == old || state == (3, 0.3f, "third"), $"Stopped before step {step}, {how}: read {state}.");
        outcomes.Add(state == old ? "old" : "new");
        // The new state may already be in place here, but the save did not report success, so
        // there are further steps to try.
        if (!finished)
            return false;
        Assert.True((3, 0.3f, "third") == state, $"A finished save read back {state} after {how}.");
        // A finished save must leave the state before it as the backup.
        if (hadSavedBefore)
            Assert.Equal("second", PreferencesFile.Parse(File.ReadAllText(folder["preferences.json.bak"])).Texts["name"]);
        return true;
    }

    /// <summary>
    /// Covers text after the object, a missing brace, a wrong type at the top or in a section, and
    /// values that do not fit: 3000000000 is above the largest int, 2147483647. Other exception
    /// types fail the test, so an overflow must surface as one of the two.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": 1}} {\"ints\": {\"a\": 2}}")]
    [InlineData("{\"ints\": {\"a\": 1}}x")]
    [InlineData("{\"ints\": {\"a\": 1}}]")]
    [InlineData("{\"ints\": {\"a\": 1}")]
    [InlineData("[]")]
    [InlineData("{\"ints\": []}")]
    [InlineData("{\"ints\": {\"a\": 3000000000}}")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"floats\": {\"a\": \"much\"}}")]
    [InlineData("{\"texts\": {\"a\": 1}}")]
    public void Anything_but_the_whole_file_form_is_unreadable(string text)
    {
        var error = Record.Exception(() => PreferencesFile.Parse(text));
        Assert.True(error is FormatException or Newtonsoft.Json.JsonException, $"'{text}' read as preferences ({error?.GetType().Name ?? "no error"}).");
    }

    [Fact]
    public void Space_and_comments_after_the_object_are_no_fault() =>
        Assert.Equal(1, PreferencesFile.Parse("{\"ints\": {\"a\": 1}}\n  // saved\n").Ints["a"]);

    [Fact]
    public void Values_keep_their_kind_and_round_trip_through_the_file()
    {
        using var folder = new TestFolder();
        var store = PreferencesStore.Open(folder.Path);
        store.SetInt("count", -7);
        store.SetFloat("ratio", 0.1f);
        store.SetFloat("odd", float.NaN);
        store.SetString("greeting", "Привет \"there\"\n");
        store.SetString("flip", "text");
        // A key has one kind at a time: the number replaces the text, and asking for text then
        // gives the fallback.
        store.SetInt("flip", 5);
        store.SetString("none", null);

        // Values are not converted between kinds: a float read as an int counts as missing, and so
        // does an int read as a float.
        Assert.Equal(0, store.GetInt("ratio"));
        Assert.Equal(9f, store.GetFloat("count", 9f));
        Assert.Equal("", store.GetString("flip"));
        Assert.Equal(5, store.GetInt("flip"));
        // Setting null still stores the key.
        Assert.True(store.HasKey("none"));
        Assert.False(store.HasKey("missing"));
        Assert.True(store.Flush());

        var root = JObject.Parse(File.ReadAllText(folder["preferences.json"]));
        Assert.Equal(["ints", "floats", "texts"], root.Properties().Select(p => p.Name));
        Assert.Equal(5, (int)root["ints"]!["flip"]!);

        var again = PreferencesStore.Open(folder.Path);
        Assert.Equal(-7, again.GetInt("count"));
        Assert.Equal(0.1f, again.GetFloat("ratio"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal("Привет \"there\"\n", again.GetString("greeting"));
        Assert.Equal(5, again.GetInt("flip"));
        // The key exists but as an int, so the text lookup must return the fallback "x".
        Assert.False(again.HasKey("flip") && again.GetString("flip", "x") != "x");

        // No Flush follows and no loop is attached, so the deletion must be on disk when DeleteKey
        // returns.
        again.DeleteKey("count");
        Assert.False(PreferencesStore.Open(folder.Path).HasKey("count"));
    }

    [Fact]
    public void Changes_are_written_within_two_seconds_from_a_pool_thread()
    {
        using var test = new TestLoop();
        using var folder = new TestFolder();
        var files = new ScriptedFiles();
        var store = PreferencesStore.Open(folder.Path, files);
        store.AttachTo(test.Loop);
        var mainThread = Environment.CurrentManagedThreadId;

        test.Frames();
        store.SetInt("coins", 40);
        var start = test.Loop.Time.RealSinceStart;
        // Stops in the frame that starts the write, so the next change comes after its snapshot:
        // the file gets 40 while 41 stays unsaved.
        test.RunUntil(() => store.BackgroundWrite != null, maxSeconds: 2);
        Assert.True(test.Loop.Time.RealSinceStart - start <= 2);
        // Changes made after the snapshot are not in this write.
        store.SetInt("coins", 41);
        WaitForWrite(store);

        Assert.Equal(40, PreferencesStore.Open(folder.Path).GetInt("coins"));
        Assert.DoesNotContain(mainThread, files.WriteThreads);
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void Watching_for_changes_allocates_nothing_while_there_is_nothing_to_write()
    {
        using var test = new TestLoop();
        using var folder = new TestFolder();
        var store = PreferencesStore.Open(folder.Path);
        store.AttachTo(test.Loop);
        store.SetInt("coins", 40);
        RunUntilSaved(test, store);
        // One more frame lets the store finish dealing with the completed write before the
        // measurement.
        test.Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the loop directly, so nothing the harness does is in the count.
        for (var i = 0; i < 30; i++)
            test.Loop.Step(1 / 60.0);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_full_disk_is_logged_and_the_write_tried_again_while_play_goes_on()
    {
        using var test = new TestLoop();
        using var folder = new TestFolder();
        var files = new ScriptedFiles { DiskFull = true };
        var store = PreferencesStore.Open(folder.Path, files);
        store.AttachTo(test.Loop);
        var failures = new List<int>();
        store.WriteFailed += () => failures.Add(Environment.CurrentManagedThreadId);

        store.SetInt("stars", 3);
        // This failure is reported before Flush returns, hence exactly one entry before a frame is
        // stepped.
        Assert.False(store.Flush());
        Assert.Single(failures);
        test.Run(5);
        WaitForWrite(store);
        var attempts = files.WriteThreads.Count;
        // One attempt is the Flush above, so at least one more came from the loop.
        Assert.True(attempts >= 2, $"{attempts} attempts");
        // Each failed write is told, the background ones too, on the thread of the loop, which notes the last
        // one's end in its next frame.
        test.Frames();
        Assert.Equal(attempts, failures.Count);
        Assert.All(failures, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
        Assert.Contains(test.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("No space left", StringComparison.Ordinal));
        // A failed write must not leave a partial file under the real name.
        Assert.False(File.Exists(folder["preferences.json"]));

        files.DiskFull = false;
        RunUntilSaved(test, store);
        Assert.Equal(3, PreferencesStore.Open(folder.Path).GetInt("stars"));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_untouched_and_the_backup_is_used()
    {
        using var folder = new TestFolder();
        var good = PreferencesStore.Open(folder.Path);
        good.SetString("player", "kept");
        good.Flush();
        // The second save moves "kept" into the backup, which is what remains once the main file
        // is damaged.
        good.SetString("player", "lost");
        good.Flush();
        File.WriteAllText(folder["preferences.json"], "{\"ints\": {\"a\": 1");

        var store = PreferencesStore.Open(folder.Path);
        Assert.Equal("kept", store.GetString("player"));
        Assert.Equal("{\"ints\": {\"a\": 1", File.ReadAllText(folder["preferences.json.unreadable"]));

        // The next save leaves the set-aside file alone; a second bad file gets a name of its own.
        store.SetString("player", "new");
        store.Flush();
        // Two saves are needed again, so that the backup holds "new" when the main file is spoiled
        // a second time.
        store.SetString("player", "newer");
        store.Flush();
        File.WriteAllText(folder["preferences.json"], "{\"texts\": {\"player\": 5}}");
        Assert.Equal("new", PreferencesStore.Open(folder.Path).GetString("player"));
        Assert.Equal("{\"ints\": {\"a\": 1", File.ReadAllText(folder["preferences.json.unreadable"]));
        Assert.Equal("{\"texts\": {\"player\": 5}}", File.ReadAllText(folder["preferences.json.unreadable-2"]));
    }

    [Fact]
    public void Delete_all_empties_the_backup_too_even_when_its_first_write_failed()
    {
        using var test = new TestLoop();
        using var folder = new TestFolder();
        var files = new ScriptedFiles();
        var store = PreferencesStore.Open(folder.Path, files);
        store.AttachTo(test.Loop);
        // Two saves put the key into the main file and into the backup.
        Fill(store, 1, "first");
        store.Flush();
        Fill(store, 2, "second");
        store.Flush();

        // The disk is full only during DeleteAll, so its own write fails and the loop's later
        // attempts must still clear both files.
        files.DiskFull = true;
        store.DeleteAll();
        files.DiskFull = false;
        RunUntilSaved(test, store);

        Assert.False(PreferencesStore.Open(folder.Path).HasKey("level"));
        // With the main file gone the store has to fall back to the backup, where a single
        // ordinary save would have left the old values.
        File.Delete(folder["preferences.json"]);
        Assert.False(PreferencesStore.Open(folder.Path).HasKey("level"));
    }
}
