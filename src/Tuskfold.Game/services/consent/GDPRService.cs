using System.Diagnostics.CodeAnalysis;
using System.Net.Mail;
using Shared.Database;
using Shared.Database.Game;
using Tuskfold;

/// <summary>Tells whether European data protection applies, and gives the consent screens links and mails.</summary>
public sealed class GDPRService : Singleton<GDPRService>
{
    private readonly string[] _gdprTimeZoneNames =
    [
        "Europe/Vienna", "Europe/Brussels", "Europe/Sofia", "Europe/Zagreb", "Asia/Famagusta", "Asia/Nicosia",
        "Europe/Prague", "Europe/Copenhagen", "Europe/Tallinn", "Europe/Helsinki", "Europe/Paris", "Europe/Berlin",
        "Europe/Athens", "Europe/Budapest", "Europe/Dublin", "Europe/Rome", "Europe/Riga", "Europe/Vilnius",
        "Europe/Luxembourg", "Europe/Malta", "Europe/Amsterdam", "Europe/Warsaw", "Europe/Lisbon", "Atlantic/Azores",
        "Atlantic/Madeira", "Europe/Bucharest", "Europe/Bratislava", "Europe/Ljubljana", "Europe/Madrid",
        "Atlantic/Canary", "Africa/Ceuta", "Europe/Stockholm", "Europe/Vaduz", "Atlantic/Reykjavik", "Europe/Oslo",
        "Europe/London", "Europe/Zurich",
    ];

    private bool _isGDPRTimeZone;

    public GDPRService() => InitIsGDPRTimeZone();

    /// <summary>Decided on first use, for the rest of the launch.</summary>
    public bool IsGDPRTimeZone => _isGDPRTimeZone;

    public void InitIsGDPRTimeZone()
    {
        var zone = CommonNativePlugin.GetTimeZoneNeme();
        Log.Info($"timeZoneName[{zone}]");
        _isGDPRTimeZone = _gdprTimeZoneNames.Contains(zone);
    }

    public IReadOnlyList<GdprPartnerLinkDTO> GetGDPRPartnerLinks() => DBModel.I.Game.GdprPartnerLink.Values;

    public void OpenContactUsMailer() => OpenMailerOfWords("cs_mail_adress", "cs_mail_subject", "cs_mail_body");

    public void OpenDeleteAllMyDataMailer() => OpenMailerOfWords(
        "delete_all_my_data_mail_adress", "delete_all_my_data_mail_subject", "delete_all_my_data_mail_body");

    public void OpenMailer(string address, string subject, string body)
    {
        var device = GameHost.Current.Device;
        body = body
            .Replace("{os_name}", device.OperatingSystem)
            .Replace("{app_version}", device.AppVersion)
            .Replace("{model}", device.Model)
            .Replace("{idfa}", GetIDFA());

        // The address is downloaded data. The parser would make one address of a list, a name or a comment, and mail
        // someone else than the text says: only one plain address is used, and escaped, so that it adds no fields.
        if (!IsPlainAddress(address, out var parsed))
        {
            Errors.Report($"No mail opened: \"{address}\" is not one plain address.");
            return;
        }

        var recipient = $"{Uri.EscapeDataString(parsed.User)}@{parsed.Host}";
        Links.Open($"mailto:{recipient}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    public string GetIDFA() => CommonNativePlugin.GetAndroidADID();

    private static bool IsPlainAddress(string address, [NotNullWhen(true)] out MailAddress? parsed) =>
        MailAddress.TryCreate(address, out parsed)
        && parsed.Address == address
        && !address.Contains('"')
        && Uri.CheckHostName(parsed.Host) == UriHostNameType.Dns;

    private void OpenMailerOfWords(string address, string subject, string body) =>
        OpenMailer(WordService.I.GetWord(address), WordService.I.GetWord(subject), WordService.I.GetWord(body));
}
