/*
 * Checks that PreferenceStore keeps typed values in a JSON file and copes with wrong kinds and
 * damaged content. Persistence is tested by opening a second store on the same path, never by
 * asking the first one to save, so the setters and DeleteKey must write by themselves. Each test
 * has its own temporary folder.
 */
using Engine;

namespace Engine.Tests;

public sealed class PreferenceStoreTests : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("meadow-prefs-").FullName;

    string FilePath => Path.Combine(folder, "preferences.json");

    [Fact]
    public void Values_survive_a_reload_and_a_deleted_key_stays_gone()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 4);
        store.SetFloat("volume", 0.25f);
        // JSON has no number for infinity, so this value needs a form of its own to survive the
        // file.
        store.SetFloat("far", float.PositiveInfinity);
        store.SetString("scene", "Луг");
        store.SetString("gone", "soon");
        store.DeleteKey("gone");

        var reloaded = new PreferenceStore(FilePath);

        Assert.Equal((4, 0.25f, float.PositiveInfinity, "Луг"),
            (reloaded.GetInt("lives"), reloaded.GetFloat("volume"), reloaded.GetFloat("far"), reloaded.GetString("scene")));
        Assert.False(reloaded.HasKey("gone"));
        // No temporary or backup file may be left beside the preferences after the writes.
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default()
    {
        var store = PreferenceStore.InMemory();
        store.SetString("lives", "five");
        store.SetInt("name", 3);

        // Text is not parsed as a number, nor a number turned into text: each mismatch gives the
        // caller's default.
        Assert.Equal((7, 1.5f, "none"), (store.GetInt("lives", 7), store.GetFloat("lives", 1.5f), store.GetString("name", "none")));
    }

    /// <summary>
    /// The three cases are broken syntax, valid JSON whose root is not an object, and an empty
    /// file. The old content must survive unchanged under another name, and the error must name
    /// both paths so that a user can find it.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_logged_moved_aside_and_replaced_by_an_empty_store(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 5);

        Assert.Equal(["lives"], store.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(Errors, e => e.Contains(FilePath) && e.Contains("damaged") && e.Contains(aside));
        Assert.Equal(5, new PreferenceStore(FilePath).GetInt("lives"));
    }
}
