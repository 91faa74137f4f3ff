/*
 * Tests typed preferences: which text or number each type is stored as, what reads give for
 * missing or unreadable values, and when changes reach the file. Each test writes through the
 * folder's Prefs and, where needed, calls Restart, which saves and reopens the store from disk.
 * Opening a second store on the same path, without saving, shows what the file really holds.
 */
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Framework.Tests.Foundation.Preferences;

[Collection(SharedEngineState.Name)]
public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with an empty folder of its
    /// own, and Dispose deletes it.
    /// </summary>
    private readonly PlayerFolder folder = new();

    public enum Kind
    {
        None = 0,
        Common = 1,
        Bonus = 2,
    }

    [Flags]
    public enum Modules
    {
        None = 0,
        Video = 1,
        Banner = 4,
    }

    public sealed class Record
    {
        public int Count;
        public string Name = "";
        public List<double> Values = [];
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_stored_form_survives_a_restart_under_another_culture()
    {
        var local = new DateTime(2024, 3, 9, 17, 45, 12, DateTimeKind.Local);
        // Values are written under a culture with a decimal comma and read under one with a
        // decimal point, so any culture-dependent text would fail to read back.
        using (new CultureScope("de-DE"))
        {
            var p = folder.Prefs;
            p.SetBool("b", true);
            p.SetInt("i", -7);
            p.SetFloat("f", 2.5f);
            p.SetDouble("d", 1.5);
            p.SetDouble("tiny", 0.1);
            p.SetDouble("big", 1e20);
            p.SetString("s", "héllo");
            p.SetDateTime("utc", new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            p.SetDateTime("local", local);
            p.SetEnumValue("kind", Kind.Bonus);
            p.SetEnumValue("flags", Modules.Video | Modules.Banner);
            p.SetObjectValue("record", new Record { Count = 3, Name = "x", Values = [0.25, 1e-7] });
        }
        using (new CultureScope("en-US"))
        {
            var p = folder.Restart();
            Assert.True(p.GetBool("b"));
            // A bool is kept as an integer, 1 for true.
            Assert.Equal(1, p.GetInt("b"));
            Assert.Equal(-7, p.GetInt("i"));
            Assert.Equal(2.5f, p.GetFloat("f"));
            Assert.Equal("1.5", p.GetString("d"));
            Assert.Equal(1.5, p.GetDouble("d"));
            // Doubles are stored as text with up to 17 significant digits, enough to restore the
            // exact value; 1.5 needs only two.
            Assert.Equal("0.10000000000000001", p.GetString("tiny"));
            Assert.Equal(0.1, p.GetDouble("tiny"));
            Assert.Equal("1E+20", p.GetString("big"));
            Assert.Equal("héllo", p.GetString("s"));
            // This is the DateTime.ToBinary form: 638396640000000000 ticks plus
            // 4611686018427387904, the bit that marks UTC.
            Assert.Equal("5250082658427387904", p.GetString("utc"));
            var utc = p.GetDateTime("utc");
            // DateTime equality ignores the kind, so it has to be checked separately.
            Assert.Equal(DateTimeKind.Utc, utc.Kind);
            Assert.Equal(new DateTime(2024, 1, 1), utc);
            var readLocal = p.GetDateTime("local");
            Assert.Equal(DateTimeKind.Local, readLocal.Kind);
            Assert.Equal(local.ToUniversalTime(), readLocal.ToUniversalTime());
            // A local time sets the top bit of the 64-bit value, which makes the stored number
            // negative.
            Assert.StartsWith("-", p.GetString("local"), StringComparison.Ordinal);
            Assert.Equal("Bonus", p.GetString("kind"));
            Assert.Equal(Kind.Bonus, p.GetEnumValue("kind", Kind.None));
            Assert.Equal(Modules.Video | Modules.Banner, p.GetEnumValue("flags", Modules.None));
            var record = p.GetObjectValue<Record>("record", null)!;
            Assert.Equal((3, "x"), (record.Count, record.Name));
            Assert.Equal([0.25, 1e-7], record.Values);
        }
    }

    [Fact]
    public void Missing_and_empty_keys_give_the_callers_defaults()
    {
        var p = folder.Prefs;
        p.SetString("empty", "");
        Assert.False(p.GetBool("none"));
        Assert.True(p.GetBool("none", true));
        Assert.Equal(4.5, p.GetDouble("empty", 4.5));
        Assert.Equal(DateTime.MinValue, CustomPlayerPrefs.DEFAULT_DATE_TIME);
        Assert.Equal(new DateTime(2000, 1, 1), p.GetDateTime("empty", new DateTime(2000, 1, 1)));
        Assert.Equal(Kind.Common, p.GetEnumValue("empty", Kind.Common));
        var fallback = new Record { Count = 9 };
        // The caller's own object comes back, not a copy of it.
        Assert.Same(fallback, p.GetObjectValue("empty", fallback));

        // Storing null is accepted, and a later read then gives the caller's fallback.
        p.SetObjectValue<Record>("absent", null);
        Assert.Equal("", p.GetString("absent"));
        Assert.Same(fallback, p.GetObjectValue("absent", fallback));
    }

    [Fact]
    public void Unreadable_stored_texts_fail_except_doubles()
    {
        var p = folder.Prefs;
        p.SetInt("two", 2);
        // The number 2 does not read as true, so a bool is not simply any nonzero integer.
        Assert.False(p.GetBool("two"));
        p.SetString("word", "abc");
        Assert.Equal(3.0, p.GetDouble("word", 3.0));
        Assert.Throws<FormatException>(() => p.GetDateTime("word"));
        p.SetString("huge", "99999999999999999999");
        // Twenty digits exceed a 64-bit integer, so the failure differs from that of text that is
        // no number at all.
        Assert.Throws<OverflowException>(() => p.GetDateTime("huge"));
        p.SetString("kind", "bonus");
        // Names are matched with case, so "bonus" is rejected although Bonus exists; a number in
        // text form, as below, is accepted.
        Assert.Throws<ArgumentException>(() => p.GetEnumValue("kind", Kind.None));
        p.SetString("number", "2");
        Assert.Equal(Kind.Bonus, p.GetEnumValue("number", Kind.None));
    }

    [Fact]
    public void A_record_the_general_reader_rejects_is_read_by_the_foundation_reader()
    {
        var p = folder.Prefs;
        // Unquoted trailing text after the object stops the general reader; the foundation reader ignores it.
        p.SetString("record", "{\"Count\": 5, \"Name\": \"n\"} trailing");
        // The default is null, so a record that comes back can only have been read from the stored
        // text.
        var record = p.GetObjectValue<Record>("record", null)!;
        Assert.Equal((5, "n"), (record.Count, record.Name));
    }

    [Fact]
    public void Deleting_a_key_flushes_it_away_for_the_next_run()
    {
        var p = folder.Prefs;
        p.SetInt("kept", 1);
        p.SetInt("gone", 2);
        // Saved first, so that the key is really in the file and its removal has something to
        // undo.
        p.Save();
        p.DeleteKey("gone");
        Assert.False(p.HasKey("gone"));
        // DeleteKey saves by itself. This has to be checked before Restart, which would save as
        // well and hide the difference.
        Assert.False(p.Store.HasUnsavedChanges);
        var next = folder.Restart();
        Assert.False(next.HasKey("gone"));
        Assert.True(next.HasKey("kept"));
        next.DeleteAll();
        Assert.False(folder.Restart().HasKey("kept"));
    }

    [Fact]
    public void Writes_reach_the_file_only_when_saved_unless_asked_to_save_at_once()
    {
        var p = folder.Prefs;
        p.SetInt("later", 1);
        p.SetInt("now", 2, isSaveImmediately: true);
        // Saving at once flushes the whole store, so the earlier "later" value goes to the file
        // together with "now".
        Assert.False(p.Store.HasUnsavedChanges);
        p.SetInt("unsaved", 3);
        // Opened without a save, unlike Restart, so the new store sees only what is already on
        // disk and "unsaved" is missing.
        var reread = new TypedPreferences(Engine.Storage.PreferencesStore.Open(folder.Path));
        Assert.Equal((1, 2, false), (reread.GetInt("later"), reread.GetInt("now"), reread.HasKey("unsaved")));
    }
}
