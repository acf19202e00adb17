/*
 * Pins down the text of the preferences file and what the reader accepts. The writing tests set
 * values through the store and compare the file on disk; the reading test writes text by hand and
 * opens it. Restart, which closes and reopens the same file, ties both directions together.
 */
using System.Globalization;
using System.Text;

namespace Cragrunner.Platform.Tests.Storage;

public sealed class PreferenceFileFormatTests : PreferencesTest
{
    [Fact]
    public void The_file_is_indented_json_with_keys_in_ordinal_order()
    {
        Preferences.Open(PrefsPath);
        // Keys are set out of order on purpose. Ordinal order compares character codes, so
        // capitals come first and "alpha" goes last.
        Preferences.SetInt("Stars112", 3);
        Preferences.SetInt("CurrentMode", 0);
        Preferences.SetInt("alpha", -7);
        Preferences.SetFloat("StatSpeed01", 2.5f);
        Preferences.SetFloat("BoostLimit0", 0.1f);
        Preferences.Save();

        // The blank line before the closing quotes gives the final line break. A raw string takes
        // its line breaks from the source, which must therefore use \n, as the writer does.
        string expected = """
            {
              "ints": {
                "CurrentMode": 0,
                "Stars112": 3,
                "alpha": -7
              },
              "floats": {
                "BoostLimit0": 0.1,
                "StatSpeed01": 2.5
              }
            }

            """;
        Assert.Equal(expected, File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void An_empty_store_still_writes_both_sections()
    {
        Preferences.Open(PrefsPath);
        Preferences.SetInt("Gone", 1);
        Preferences.DeleteKey("Gone");
        Preferences.Save();

        Assert.Equal("{\n  \"ints\": {},\n  \"floats\": {}\n}\n", File.ReadAllText(PrefsPath));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.333333343f)]
    [InlineData(16777216f)]
    [InlineData(123456.789f)]
    [InlineData(1e-10f)]
    [InlineData(-2.5e20f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        Preferences.Open(PrefsPath);
        Preferences.SetFloat("Stat", value);

        Restart();

        // Bits are compared because -0f equals 0f as a number and a lost sign would go unseen.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Preferences.GetFloat("Stat")));
        Assert.Contains(value.ToString("R", CultureInfo.InvariantCulture), File.ReadAllText(PrefsPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Sections may be missing, and a whole number is fine under "floats". A key stored as one kind
    /// reads as 0 for the other.
    /// </summary>
    [Theory]
    [InlineData("{}", "Coins", 0, 0f)]
    [InlineData("{\"floats\": {\"Coins\": 3}}", "Coins", 0, 3f)]
    [InlineData("{\"ints\": {\"Coins\": 12}}", "Coins", 12, 0f)]
    [InlineData("{ \"floats\" : { \"Coins\" : 2.5e-1 }, \"ints\": {} }", "Coins", 0, 0.25f)]
    [InlineData("\uFEFF{\"ints\": {\"Coins\": 5}}", "Coins", 5, 0f)]
    [InlineData("{\"ints\": {\"Café Racer\": 1}}", "Café Racer", 1, 0f)]
    public void Hand_edited_files_load(string text, string key, int expectedInt, float expectedFloat)
    {
        File.WriteAllText(PrefsPath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        Preferences.Open(PrefsPath);

        Assert.Equal(expectedInt, Preferences.GetInt(key));
        Assert.Equal(expectedFloat, Preferences.GetFloat(key));
        Assert.Empty(Logged.Lines);
    }

    [Fact]
    public void Names_beyond_ascii_are_written_legibly_and_read_back()
    {
        Preferences.Open(PrefsPath);
        Preferences.SetInt("CharacterUnlockStatusCafé Racer", 1);

        Restart();

        Assert.Equal(1, Preferences.GetInt("CharacterUnlockStatusCafé Racer"));
        Assert.Contains("\"CharacterUnlockStatusCafé Racer\": 1", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
    }
}
