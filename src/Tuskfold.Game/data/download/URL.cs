using Tuskfold;

namespace Shared.API;

/// <summary>The addresses of the master archives, as formats whose first item is the environment.</summary>
public static class URL
{
    public const string PROJECT_NAME = "quillmarch/";
    public const string OS = "and";

    /// <summary>No content address is set, so the archives that ship with the game are used.</summary>
    public static bool IsPackaged => string.IsNullOrWhiteSpace(GameHost.Current.Settings.CdnUrl);

    // Braces are escaped because the address becomes part of a format.
    public static string CDN_URL => IsPackaged
        ? PackagedContent.Address
        : GameHost.Current.Settings.CdnUrl!.Trim().TrimEnd('/').Replace("{", "%7B").Replace("}", "%7D") + "/";

    public static string CDN_ROOT => CDN_URL + PROJECT_NAME;

    public static string VERSION_MASTER_URL => CDN_ROOT + "master/{0}/{1}.json.encrypted.zip";

    public static string GAME_MASTER_URL => CDN_ROOT + "master/{0}/{1}_" + OS + "_{2}.json.encrypted.zip";

    public static string AB_TEST_URL => VERSION_MASTER_URL;
}
