namespace Tuskfold;

/// <summary>Opens web and mail links. Some come from downloaded tables, so no other kind gets out.</summary>
public static class Links
{
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            GameHost.Current.Device.OpenLink(link);
        else
            Errors.Report($"Refused to open \"{address}\": only http, https and mailto links are allowed.");
    }
}
