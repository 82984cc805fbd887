using System.Security.Cryptography;
using System.Text.Json;
using Shared.API;
using Shared.Database.Version;

namespace Tuskfold.Content.Master;

/// <summary>Packs checked tables into the files of one environment, laid out as the game asks for them.</summary>
/// <remarks>
/// A player's stored tables are replaced only when the released version is above the stored one, so the version has
/// to rise with every change, which a hash would not. It is therefore the time at which changed tables were first
/// packed. The version archive also carries their digest, by which the next packing knows to keep the number.
/// </remarks>
public sealed class Packer(MasterSource source, byte mask, TimeProvider clock)
{
    private const string ReleaseMember = "release";

    // Seconds from here fit the 32-bit version until 2093.
    private static readonly DateTimeOffset Epoch = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private sealed record Release(string Digest, int Version);

    /// <summary>The files by their path under the served folder, the version archive last.</summary>
    /// <param name="servedFolder">Where the previous packing lies, if there was one. It is only read.</param>
    public List<(string Name, byte[] Bytes)> Pack(string env, string servedFolder)
    {
        var folder = $"{URL.PROJECT_NAME}master/{env}/";
        var versionName = folder + "version.json.encrypted.zip";
        var tables = MasterArchive.Layout(source.Game);
        var release = NextRelease(tables, Path.Combine(servedFolder, versionName));

        var game = MasterArchive.Write("game", new() { [MasterAPIClient.TablesMember] = tables }, mask);
        var prefixes = env is GlobalMasterEnv.Prd or GlobalMasterEnv.Stg
            ? source.Version.ReleasedMaster.Values.Select(row => $"{row.AppVersion}_{URL.OS}_")
            : [""];
        return
        [
            .. prefixes.Select(prefix => ($"{folder}{prefix}game.json.encrypted.zip", game)),
            (versionName, VersionArchive(release)),
        ];
    }

    /// <summary>Writes the files so that a server already serving the folder never hands out half of one.</summary>
    public List<string> Publish(string env, string servedFolder)
    {
        List<string> written = [];
        foreach (var (name, bytes) in Pack(env, servedFolder))
        {
            var path = Path.GetFullPath(Path.Combine(servedFolder, name));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path + ".new", bytes);
            File.Move(path + ".new", path, overwrite: true);
            written.Add(path);
        }

        return written;
    }

    private Release NextRelease(Dictionary<string, object[]> tables, string previousArchive)
    {
        var digest = Convert.ToHexString(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(tables)));
        var previous = MasterArchive.TryRead(previousArchive, mask) is { ValueKind: JsonValueKind.Object } root
            && root.TryGetProperty(ReleaseMember, out var member) ? member.Deserialize<Release>() : null;
        if (previous?.Digest == digest)
            return previous;

        // Above the previous one even when this machine's clock is behind the one that packed it.
        var now = (int)(clock.GetUtcNow() - Epoch).TotalSeconds;
        return new Release(digest, Math.Max(now, (previous?.Version ?? 0) + 1));
    }

    private byte[] VersionArchive(Release release)
    {
        // The table's own number is added, so raising it by hand still sends everyone the tables again.
        var version = new VersionMasterModel();
        version.CacheFromJson(JsonSerializer.SerializeToElement(MasterArchive.Layout(source.Version)));
        foreach (var row in version.ReleasedMaster.Values)
        {
            row.AndroidMasterVersion += release.Version;
            row.IosMasterVersion += release.Version;
        }

        Dictionary<string, object> root = new()
        {
            [MasterAPIClient.TablesMember] = MasterArchive.Layout(version),
            [ReleaseMember] = release,
        };
        return MasterArchive.Write("version", root, mask);
    }
}
