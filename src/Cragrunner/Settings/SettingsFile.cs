using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>
/// Reads and checks content/settings.json. Every problem is one log line naming the file and the field; the feature the
/// field belongs to is switched off (ads, the privacy-policy link), and a file that cannot be read at all switches off
/// both. Never throws: the game always boots.
/// </summary>
public static class SettingsFile
{
    internal const string FileName = "settings.json";

    private const string PrivacySwitchedOff = "the privacy-policy link is switched off";

    /// <summary>The game's own copy, in the content folder.</summary>
    public static string DefaultPath => ContentFolder.File(FileName);

    public static GameSettings Load(string path) =>
        ContentFile.Read(path, "ads and the privacy-policy link are switched off", GameSettings.Off, Read);

    private static GameSettings Read(ContentObject root) =>
        new(AdSettingsReader.Read(root.Object("ads")), PrivacyPolicy(root));

    private static string? PrivacyPolicy(ContentObject root)
    {
        const string field = "privacyPolicyUrl";
        string? address = root.Text(field, PrivacySwitchedOff);
        if (address is null)
        {
            return null;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            root.Problem(field, $"\"{address}\" is not an https address; {PrivacySwitchedOff}");
            return null;
        }

        return address;
    }
}
