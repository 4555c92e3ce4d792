/*
 * Checks that the preference store writes and reads numbers alike when the culture uses a comma as
 * its decimal separator. The test switches the culture, saves floats and an int, reads the raw
 * JSON text, then reopens the folder and compares the values. Culture settings reach beyond this
 * class, so its collection runs apart from the others and the old settings are put back in a
 * finally block.
 */
using System.Globalization;
using System.Text.Json;

namespace Lowtide.Engine.Tests.Storage;

[CollectionDefinition(nameof(LocaleTests), DisableParallelization = true)]
public sealed class LocaleCollection;

/// <summary>Runs alone, as it changes the culture of every thread.</summary>
[Collection(nameof(LocaleTests))]
public sealed class LocaleTests
{
    /// <summary>
    /// One third and 123456.79 lose bits if written with too few digits, and the extremes test the
    /// range.
    /// </summary>
    static readonly float[] Values = [1.5f, 0.1f, 1f / 3f, -2.75e-7f, float.MaxValue, float.Epsilon, 123456.79f, -0f];

    [Fact]
    public void Numbers_are_written_and_read_the_same_under_a_comma_decimal_culture()
    {
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        var (current, threads) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        CultureInfo.CurrentCulture = comma;
        // Threads without a culture of their own take this default, so number formatting off the
        // test's thread meets the comma too.
        CultureInfo.DefaultThreadCurrentCulture = comma;
        try
        {
            // Proves that the switch took effect; otherwise the rest could pass without testing
            // anything.
            Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));
            using var folder = new TempFolder();
            var prefs = folder.Open();
            for (var i = 0; i < Values.Length; i++)
                prefs.SetFloat($"F{i}", Values[i]);
            prefs.SetInt("Cash", -1234567);
            prefs.EndFrame();
            Wait.Until(() => File.Exists(folder.Main));

            using (var json = JsonDocument.Parse(File.ReadAllBytes(folder.Main)))
            {
                Assert.Equal("1.5", json.RootElement.GetProperty("floats").GetProperty("F0").GetRawText());
                Assert.Equal("-1234567", json.RootElement.GetProperty("ints").GetProperty("Cash").GetRawText());
            }

            var reopened = folder.Open();
            Assert.Equal(-1234567, reopened.GetInt("Cash"));
            // Bits are compared because -0f equals 0f in an ordinary comparison, which would hide
            // a lost sign.
            for (var i = 0; i < Values.Length; i++)
                Assert.Equal(BitConverter.SingleToInt32Bits(Values[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"F{i}")));
        }
        finally
        {
            CultureInfo.CurrentCulture = current;
            CultureInfo.DefaultThreadCurrentCulture = threads;
        }
    }
}
