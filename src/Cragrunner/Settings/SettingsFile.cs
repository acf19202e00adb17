using System.Text.Json;
using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads and checks content/settings.json. Every problem is one log line naming the file and the field; the feature the
/// field belongs to is switched off (ads, the privacy-policy link), and a file that cannot be read at all switches off
/// both. Never throws: the game always boots.
/// </summary>
public static class SettingsFile
{
    private const string PrivacySwitchedOff = "the privacy-policy link is switched off";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Beside the program, where the build copies the game's content.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "settings.json");

    public static GameSettings Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"settings file {path} cannot be read ({e.Message}); ads and the privacy-policy link are switched off");
            return GameSettings.Off;
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, Lenient);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"settings file {path}: the top level must be an object; ads and the privacy-policy link are switched off");
                return GameSettings.Off;
            }

            var fields = new SettingsFields(path, doc.RootElement);
            return new GameSettings(AdSettingsReader.Read(fields), PrivacyPolicy(fields));
        }
        catch (JsonException e)
        {
            Log.Error($"settings file {path} is not valid JSON ({e.Message}); ads and the privacy-policy link are switched off");
            return GameSettings.Off;
        }
    }

    private static string? PrivacyPolicy(SettingsFields fields)
    {
        const string field = "privacyPolicyUrl";
        string? address = fields.Text(field, PrivacySwitchedOff);
        if (address is null)
        {
            return null;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            fields.Problem(field, $"\"{address}\" is not an https address", PrivacySwitchedOff);
            return null;
        }

        return address;
    }
}
