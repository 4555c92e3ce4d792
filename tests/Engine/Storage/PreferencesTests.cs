/*
 * Covers the everyday behaviour of the preference store: reading back changes, grouping the writes
 * of a frame, deleting, refusing bad floats, retrying failed writes and saving at shutdown.
 * Changes are visible in memory at once, while EndFrame, Flush or the runtime's Shutdown brings
 * them to disk. Most checks therefore look twice, at the live store and at a second one opened on
 * the same folder. FlakyFiles counts and breaks writes, and LogLines counts what was logged.
 */
using System.Text.Json;
using Lowtide.Engine.Storage;

namespace Lowtide.Engine.Tests.Storage;

public sealed class PreferencesTests
{
    /// <summary>
    /// Two such gaps give a write started too early about 100 ms to show up in the attempt count.
    /// </summary>
    const int MidFrameGapMs = 50;

    [Fact]
    public void A_change_reads_back_at_once_and_after_a_restart()
    {
        using var folder = new TempFolder();
        var prefs = folder.Open();
        prefs.SetInt("Cash", 250);
        // Differs from the key above only in case, and both must keep their own value.
        prefs.SetInt("cash", 1);
        prefs.SetFloat("TotalAmmo_2", 17.25f);
        prefs.SetInt("Switched", 1);
        // A key holds one type at a time. Setting the float removes the int, so GetInt on this key
        // later gives its fallback of -1.
        prefs.SetFloat("Switched", 0.5f);
        prefs.SetInt("Gone", 3);
        prefs.DeleteKey("Gone");

        // Runs on the live store and again on a reopened one, so that memory and file are held to
        // the same answers.
        static void Check(Preferences p)
        {
            Assert.Equal(250, p.GetInt("Cash"));
            Assert.Equal(1, p.GetInt("cash"));
            Assert.Equal(17.25f, p.GetFloat("TotalAmmo_2"));
            Assert.Equal(0.5f, p.GetFloat("Switched"));
            Assert.Equal(-1, p.GetInt("Switched", -1));
            Assert.False(p.HasKey("Gone"));
            Assert.Equal(7, p.GetInt("Gone", 7));
            Assert.True(p.HasKey("Cash"));
        }

        Check(prefs);
        Assert.True(prefs.Flush());
        Check(folder.Open());
    }

    [Fact]
    public void The_changes_of_one_frame_reach_the_disk_in_one_write_within_a_second()
    {
        using var folder = new TempFolder();
        var files = new FlakyFiles();
        var prefs = folder.Open(files);
        // Spread out, as a long frame's changes are, so that a write started mid-frame would have time to land.
        prefs.SetInt("Cash", 10);
        Thread.Sleep(MidFrameGapMs);
        prefs.SetInt("LockPicks", 2);
        Thread.Sleep(MidFrameGapMs);
        prefs.SetFloat("Fuel", 0.5f);
        Assert.Equal(0, files.Attempts);

        prefs.EndFrame();
        Wait.Until(() => files.Writes == 1, seconds: 1);
        // Everything is on disk by now, so this flush has to succeed without writing again, and
        // the count below stays at 1.
        Assert.True(prefs.Flush());
        Assert.Equal(1, files.Writes);

        var reopened = folder.Open();
        Assert.Equal((10, 2, 0.5f), (reopened.GetInt("Cash"), reopened.GetInt("LockPicks"), reopened.GetFloat("Fuel")));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_file()
    {
        using var folder = new TempFolder();
        var prefs = folder.Open();
        prefs.SetInt("MainStoryMissionCompleted1", 1);
        prefs.SetFloat("Cash", 900f);
        Assert.True(prefs.Flush());

        prefs.DeleteAll();
        Assert.False(prefs.HasKey("Cash"));
        Assert.Equal(0, prefs.GetInt("MainStoryMissionCompleted1"));
        Assert.True(prefs.Flush());

        // The file itself remains after DeleteAll, with both sections present but empty.
        using var json = JsonDocument.Parse(File.ReadAllBytes(folder.Main));
        Assert.Empty(json.RootElement.GetProperty("ints").EnumerateObject());
        Assert.Empty(json.RootElement.GetProperty("floats").EnumerateObject());
        Assert.False(folder.Open().HasKey("Cash"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_finite_is_refused_and_the_old_value_kept(float bad)
    {
        using var folder = new TempFolder();
        var log = new LogLines();
        var prefs = folder.Open(log: log.Log);
        prefs.SetFloat("Fuel", 0.25f);
        prefs.SetFloat("Fuel", bad);
        // Repeats the refused call, since a key that is set every frame must not fill the log: the
        // count below expects a single line for Fuel.
        prefs.SetFloat("Fuel", bad);
        prefs.SetFloat("Fresh", bad);

        Assert.Equal(0.25f, prefs.GetFloat("Fuel"));
        Assert.False(prefs.HasKey("Fresh"));
        Assert.Equal(1, log.Count("\"Fuel\""));
        Assert.True(prefs.Flush());
        Assert.Equal(0.25f, folder.Open().GetFloat("Fuel"));
    }

    [Fact]
    public void A_failed_write_is_reported_once_tried_again_and_the_report_cleared_when_it_works()
    {
        using var folder = new TempFolder();
        var files = new FlakyFiles { FailWrites = true };
        var log = new LogLines();
        // With a retry delay of 10 ms, four attempts fit easily into the five seconds that Wait
        // allows.
        var prefs = folder.Open(files, log.Log, TimeSpan.FromMilliseconds(10));
        var reports = new List<string>();
        prefs.WriteFailed += reports.Add;

        prefs.SetInt("Cash", 5);
        // Passing the store makes Wait call EndFrame before each check, so frames go by while the
        // retries run.
        Wait.Until(() => prefs.WriteFailedMessage is not null, prefs);
        Wait.Until(() => files.Attempts >= 4, prefs);
        // After four or more failed attempts there is still one report and one log line, because a
        // run of failures counts as one event.
        Assert.Equal([Preferences.WriteFailedText], reports);
        Assert.Equal(1, log.Count("Could not save"));

        files.FailWrites = false;
        // No value is set again here, so it is the retry that must carry the pending 5 to disk.
        Wait.Until(() => prefs.WriteFailedMessage is null, prefs);
        Assert.Single(reports);
        Assert.Equal(5, folder.Open().GetInt("Cash"));
    }

    [Fact]
    public void Shutdown_writes_what_the_last_frame_left_unsaved()
    {
        using var folder = new TempFolder();
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder.Path });
        runtime.Preferences.SetInt("Cash", 10);
        runtime.Tick(0.016f);
        // Opens a new store on each pass, so the 10 can come only from the file.
        Wait.Until(() => folder.Open().GetInt("Cash") == 10);

        runtime.Preferences.SetInt("Cash", 20);
        runtime.Shutdown();
        // No frame ran after the 20 was set and nothing waits here, so Shutdown must have finished
        // the write before it returned.
        Assert.Equal(20, folder.Open().GetInt("Cash"));
    }
}
