namespace Tuskfold;

/// <summary>The deployment's settings, as in <c>settings.json</c>. The defaults are the shipped values.</summary>
public sealed record GameSettings
{
    /// <summary>The content server's address. Without one, the packaged master archives are served.</summary>
    public string? CdnUrl { get; init; }

    /// <summary>What every character of a master archive is XORed with.</summary>
    public byte ArchiveMask { get; init; } = 90;

    public string TermsUrl { get; init; } = "https://tuskfold.example/terms";

    public string PrivacyPolicyUrl { get; init; } = "https://tuskfold.example/privacy";

    public string AttributionApiKey { get; init; } = "";

    public string MediationSdkKey { get; init; } = "";

    public string BannerAdUnitId { get; init; } = "00000000000000a1";

    public string InterstitialAdUnitId { get; init; } = "00000000000000a2";

    public string RewardAdUnitId { get; init; } = "00000000000000a3";

    public string RectangleBannerAdUnitId { get; init; } = "00000000000000a4";

    /// <summary>What the remote configuration answers, by key.</summary>
    public Dictionary<string, string> RemoteValues { get; init; } = [];
}
