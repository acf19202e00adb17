namespace Cragrunner;

/// <summary>
/// The settings supplied with the game in content/settings.json: the ads' units and network, and the address of the
/// privacy-policy page. Read at boot; a feature whose settings are bad is switched off and the game goes on.
/// </summary>
public sealed record GameSettings(AdSettings Ads, string? PrivacyPolicyUrl)
{
    /// <summary>Everything off: what the game runs with when the settings cannot be read.</summary>
    public static GameSettings Off => new(AdSettings.Off, null);

    /// <summary>The settings the game booted with.</summary>
    public static GameSettings Current { get; internal set; } = Off;

    /// <summary>Whether the privacy-policy link is offered: only with a good https address.</summary>
    public bool PrivacyLinkEnabled => PrivacyPolicyUrl is not null;
}
