/*
 * Covers what the preference store does when a write fails halfway or when the files it opens are
 * damaged. Each test works in its own TempFolder, prepares the main and backup files by hand or
 * through FlakyFiles, and opens the store on them. It then checks the values, the log lines and
 * the files left in the folder. A file that cannot be read at all is set aside and the backup
 * used, while a readable file with some bad entries keeps its good ones.
 */
namespace Lowtide.Engine.Tests.Storage;

public sealed class PreferenceRecoveryTests
{
    const string GoodBackup = """{"ints": {"Cash": 40}, "floats": {"Fuel": 0.75}}""";

    [Fact]
    public void A_write_cut_short_leaves_the_last_good_file_and_the_next_one_keeps_it_as_backup()
    {
        using var folder = new TempFolder();
        var files = new FlakyFiles();
        var prefs = folder.Open(files);
        prefs.SetInt("Cash", 100);
        Assert.True(prefs.Flush());
        var good = File.ReadAllBytes(folder.Main);

        // From here FlakyFiles writes half the bytes and then throws. The main file staying byte
        // for byte the same shows that the half-written data went elsewhere.
        files.FailWrites = true;
        prefs.SetInt("Cash", 999);
        Assert.False(prefs.Flush());
        Assert.Equal(good, File.ReadAllBytes(folder.Main));
        Assert.Equal(100, folder.Open().GetInt("Cash"));

        files.FailWrites = false;
        // Nothing is set again before this flush, so the 999 must have stayed pending in the store
        // after the failure.
        Assert.True(prefs.Flush());
        Assert.Equal(999, folder.Open().GetInt("Cash"));
        // The backup holds the file with 100, the last complete one, and not the remains of the
        // failed write.
        Assert.Equal(good, File.ReadAllBytes(folder.Backup));
    }

    /// <summary>
    /// The cases range from text that is no JSON, through a cut-off object, to valid JSON of the
    /// wrong shape. A section that is an array or a number condemns the whole file, even when the
    /// other section is well formed.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"ints": {"Cash": 5""")]
    [InlineData("""{"ints": [1, 2], "floats": {}}""")]
    [InlineData("""{"ints": {}, "floats": 3}""")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void An_unreadable_file_is_set_aside_never_overwritten_and_the_backup_used(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Backup, GoodBackup);
        File.WriteAllText(folder.Main, damaged);
        var log = new LogLines();

        var prefs = folder.Open(log: log.Log);
        Assert.Equal(40, prefs.GetInt("Cash"));
        Assert.Equal(0.75f, prefs.GetFloat("Fuel"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.unreadable-*.json"));
        Assert.Equal(1, log.Count(aside));

        // Two writes: the second turns the first into the backup, and neither touches the set-aside file.
        prefs.SetInt("Cash", 41);
        Assert.True(prefs.Flush());
        prefs.SetInt("Cash", 42);
        Assert.True(prefs.Flush());
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(42, folder.Open().GetInt("Cash"));
    }

    [Fact]
    public void When_the_backup_is_unreadable_too_both_are_kept_and_the_store_starts_empty()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Main, "{\"ints\": {\"Cash\": 5");
        File.WriteAllText(folder.Backup, "garbage");
        var log = new LogLines();

        var prefs = folder.Open(log: log.Log);
        Assert.False(prefs.HasKey("Cash"));
        Assert.Equal(1, log.Count("starting with empty preferences"));
        // Directory.GetFiles promises no order, so the contents are sorted before they are
        // compared.
        var kept = Directory.GetFiles(folder.Path, "preferences.unreadable-*.json").Select(File.ReadAllText).Order();
        Assert.Equal(["garbage", "{\"ints\": {\"Cash\": 5"], kept);
    }

    [Fact]
    public void Entries_of_the_wrong_type_are_skipped_the_rest_kept_and_the_log_names_them()
    {
        using var folder = new TempFolder();
        // Half has a fraction and Huge, at 1e12, is beyond the int limit of 2147483647. Over, at
        // 1e39, is beyond the float limit of about 3.4e38. Whole is a plain 3, which is still a
        // valid float.
        const string Damaged = """
            {"ints": {"Cash": 120, "Name": "Vosi", "Half": 1.5, "Huge": 1e12, "Flag": true},
             "floats": {"Fuel": 0.5, "Whole": 3, "Text": "x", "Empty": null, "Over": 1e39, "Cash": 2.5}}
            """;
        File.WriteAllText(folder.Main, Damaged);
        var log = new LogLines();

        var prefs = folder.Open(log: log.Log);
        Assert.Equal(120, prefs.GetInt("Cash"));
        // Cash stands in both sections. The int 120 wins and the float 2.5 is dropped, so the
        // fallback of -1 comes back.
        Assert.Equal(-1f, prefs.GetFloat("Cash", -1f));
        Assert.Equal(0.5f, prefs.GetFloat("Fuel"));
        Assert.Equal(3f, prefs.GetFloat("Whole"));
        foreach (var skipped in new[] { "Name", "Half", "Huge", "Flag", "Text", "Empty", "Over" })
        {
            Assert.False(prefs.HasKey(skipped), skipped);
            // The dot before and the equals sign after make the whole name match, and the count of
            // one rules out repeated lines.
            Assert.Equal(1, log.Count($".{skipped} ="));
        }

        // The next write replaces the file, so a copy keeps what could not be read.
        var copy = Assert.Single(Directory.GetFiles(folder.Path, "preferences.damaged-*.json"));
        Assert.Equal(Damaged, File.ReadAllText(copy));
    }
}
