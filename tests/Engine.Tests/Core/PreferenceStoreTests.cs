/*
 * Exercises the preference store against real files: saving, batching, recovery from damage and
 * failed writes. Most tests write with one store and open a second on the same path, since only a
 * fresh read proves what reached the disk. Opening a whole file also leaves a last-good copy
 * beside it, which a later open falls back on when the main file is damaged. The shared-store test
 * alters process-wide state and restores it in a finally block.
 */
using Engine;

namespace Engine.Tests;

public sealed class PreferenceStoreTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance per test case, so every case starts with an empty folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("meadow-prefs-").FullName;

    string FilePath => Path.Combine(folder, "preferences.json");

    [Fact]
    public void Values_survive_a_reload_and_a_deleted_key_stays_gone()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 4);
        store.SetFloat("volume", 0.25f);
        // Infinity has no JSON number form, so its round trip needs checking apart from ordinary
        // floats.
        store.SetFloat("far", float.PositiveInfinity);
        store.SetString("scene", "Луг");
        store.SetString("gone", "soon");
        store.DeleteKey("gone");

        var reloaded = new PreferenceStore(FilePath);

        Assert.Equal((4, 0.25f, float.PositiveInfinity, "Луг"),
            (reloaded.GetInt("lives"), reloaded.GetFloat("volume"), reloaded.GetFloat("far"), reloaded.GetString("scene")));
        Assert.False(reloaded.HasKey("gone"));
        // The exact listing also proves that no temporary file is left behind.
        Assert.Equal(["preferences.json", "preferences.last-good.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Changes_in_nested_batches_reach_the_file_together_when_the_outer_one_ends()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 5);
        // Outside a batch a set is written at once, so this snapshot already holds lives = 5.
        var before = File.ReadAllText(FilePath);
        string inner, outer;

        using (store.Batch())
        {
            using (store.Batch())
            {
                store.SetInt("lives", 4);
                // Even an explicit Save is held back inside a batch, as the unchanged snapshot
                // taken after the inner batch shows.
                store.Save();
            }
            inner = File.ReadAllText(FilePath);
            store.DeleteKey("lives");
            store.SetString("scene", "river");
            outer = File.ReadAllText(FilePath);
        }

        Assert.Equal((before, before), (inner, outer));
        var reloaded = new PreferenceStore(FilePath);
        Assert.Equal((false, "river"), (reloaded.HasKey("lives"), reloaded.GetString("scene")));
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default()
    {
        var store = PreferenceStore.InMemory();
        store.SetString("lives", "five");
        store.SetInt("name", 3);

        // Stored values are not converted between text and number: a mismatch gives the caller's
        // default, not an exception.
        Assert.Equal((7, 1.5f, "none"), (store.GetInt("lives", 7), store.GetFloat("lives", 1.5f), store.GetString("name", "none")));
    }

    /// <summary>
    /// The cases cover broken syntax, valid JSON whose root is not an object, an empty file and a
    /// bare null. All four count as damage, not as an empty store.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("null")]
    public void A_damaged_file_without_a_last_good_save_is_logged_moved_aside_and_replaced_by_an_empty_store(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 5);

        Assert.Equal(["lives"], store.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
        // The damaged bytes are kept unchanged under another name, so a player's data can still be
        // examined.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(Errors, e => e.Contains(FilePath) && e.Contains("damaged") && e.Contains(aside));
        Assert.Equal(PreferenceLoad.StartedOver, store.Outcome);
        Assert.Equal(5, new PreferenceStore(FilePath).GetInt("lives"));
    }

    /// <summary>
    /// Columns are the damage to the main file, the state of the last-good copy, and the expected
    /// outcome. Starting over is expected only when both are damaged.
    /// </summary>
    public static TheoryData<string, string, PreferenceLoad> Damages => new()
    {
        { "truncated", "good", PreferenceLoad.Restored },
        { "random bytes", "good", PreferenceLoad.Restored },
        { "empty", "good", PreferenceLoad.Restored },
        { "null", "good", PreferenceLoad.Restored },
        { "truncated", "truncated", PreferenceLoad.StartedOver },
        { "random bytes", "empty", PreferenceLoad.StartedOver },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_restored_from_the_last_good_one_unless_that_is_damaged_too(string damage, string lastGood, PreferenceLoad expected)
    {
        var first = new PreferenceStore(FilePath);
        first.SetInt("Coins", 250);
        first.SetString("SceneToLoad", "forest");
        // This reopening matters: reading the finished file is what leaves a last-good copy
        // holding both Coins and SceneToLoad.
        var backup = new PreferenceStore(FilePath).LastGoodPath;
        var good = File.ReadAllBytes(FilePath);
        File.WriteAllBytes(FilePath, Damaged(damage, good));
        if (lastGood != "good") File.WriteAllBytes(backup, Damaged(lastGood, good));

        var store = new PreferenceStore(FilePath);

        Assert.Equal(expected, store.Outcome);
        var restored = expected == PreferenceLoad.Restored;
        Assert.Equal(restored ? (250, "forest") : (0, ""), (store.GetInt("Coins"), store.GetString("SceneToLoad")));
        // A further open gives the same values, so recovery also repaired the file on disk and not
        // just the store in memory.
        Assert.Equal(restored ? 250 : 0, new PreferenceStore(FilePath).GetInt("Coins"));
        Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
        Assert.Contains(Logged, l => l.Message.Contains(FilePath) && l.Message.Contains(backup));
    }

    [Fact]
    public void The_last_good_save_is_the_file_as_last_read_whole_and_never_a_half_written_one()
    {
        var store = new PreferenceStore(FilePath);
        Assert.Equal(PreferenceLoad.Fresh, store.Outcome);
        Assert.False(File.Exists(store.LastGoodPath));
        store.SetInt("Lives", 3);

        var reopened = new PreferenceStore(FilePath);
        // The copy dates from the read, not from this save: it keeps 3 while the main file moves
        // on to 1.
        reopened.SetInt("Lives", 1);

        Assert.Equal(PreferenceLoad.Loaded, reopened.Outcome);
        Assert.Equal(3, new PreferenceStore(reopened.LastGoodPath).GetInt("Lives"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void The_shared_store_opened_ahead_is_the_saved_one_and_its_last_good_copy_is_the_file_as_read()
    {
        new PreferenceStore(FilePath).SetInt("Coins", 250);
        DataFolder.Override(folder);
        try
        {
            // Dropping any shared store already in use forces the next one to be opened from the
            // redirected folder.
            PreferenceStore.UseShared(null);
            PreferenceStore.OpenSharedAhead();
            var shared = PreferenceStore.Shared;
            var read = (shared.Outcome, shared.GetInt("Coins"));
            // Changing the value straight away checks that the copy holds 250 as read, even if it
            // is written after this set.
            shared.SetInt("Coins", 10);

            Assert.Equal((PreferenceLoad.Loaded, 250), read);
            // The copy may appear after Shared has returned, so the test polls for up to ten
            // seconds.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(shared.LastGoodPath), TimeSpan.FromSeconds(10)));
            Assert.Equal(250, new PreferenceStore(shared.LastGoodPath).GetInt("Coins"));
        }
        finally
        {
            PreferenceStore.UseShared(null);
            DataFolder.Override(null);
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_once_and_the_values_stay_in_play()
    {
        var store = new PreferenceStore(FilePath);
        var reported = new List<string>();
        store.SaveFailed += reported.Add;
        // A folder where the temporary file should go fails the write even for a user who may write anywhere.
        Directory.CreateDirectory(FilePath + ".tmp");

        for (var coins = 1; coins <= 3; coins++) store.SetInt("Coins", coins);

        // Three sets mean three failed saves, but the event and the error log report just one. The
        // event passes the folder, not the file path.
        Assert.Equal([folder], reported);
        Assert.Equal(folder, store.FailedFolder);
        Assert.Equal(3, store.GetInt("Coins"));
        Assert.Single(Errors, e => e.StartsWith($"Preferences could not be saved to {FilePath}"));
    }

    /// <summary>
    /// Builds the bad content by name. Truncation keeps the first half of the valid bytes, and an
    /// unknown name throws so that a mistyped case cannot pass unnoticed.
    /// </summary>
    static byte[] Damaged(string damage, byte[] good) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "random bytes" => [0x7b, 0xff, 0x00, 0x9c, 0x22, 0xe2, 0x28, 0xa1],
        "empty" => [],
        "null" => "null"u8.ToArray(),
        _ => throw new ArgumentException(damage),
    };
}
