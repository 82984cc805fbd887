/*
 * Loads the two packing settings and refuses malformed ones before anything is packed with them.
 * Read runs Load and both checks inside Problems.Try, so a bad file or value becomes a recorded
 * problem and a null result. An instance made by Read therefore holds a well-formed key and mask.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Configuration;

namespace Tuskfold.Content.Master;

/// <summary>The build's settings: packaging.json in the content folder, under TUSKFOLD_* variables.</summary>
public sealed class Packaging(string databaseKey, byte archiveMask)
{
    public const string FileName = "packaging.json";
    public const string KeyFileName = "Data/" + SaveFileUtility.KeyFileName;

    public byte ArchiveMask => archiveMask;

    /// <summary>The packaged key file. The key is in raw form, which spares every save a slow key derivation.</summary>
    public byte[] KeyFile() => Encoding.UTF8.GetBytes($$"""{ "DBKey": "x'{{databaseKey}}'" }""");

    public static Packaging? Read(string contentFolder, Problems problems)
    {
        var path = Path.GetFullPath(Path.Combine(contentFolder, FileName));
        return problems.Try(path, () =>
        {
            var settings = Load(path);
            var key = settings["DatabaseKey"];
            // The key is put into KeyFile's quoted text unescaped, so this check also keeps quotes
            // out of it. 64 digits make 32 bytes.
            if (key is not { Length: 64 } || !key.All(char.IsAsciiHexDigit))
                throw new ContentException("DatabaseKey must be 64 hexadecimal digits");
            // A missing value, "-1" and "256" all fail here.
            if (!byte.TryParse(settings["ArchiveMask"], CultureInfo.InvariantCulture, out var mask))
                throw new ContentException("ArchiveMask must be a whole number from 0 to 255");
            return new Packaging(key, mask);
        });
    }

    private static IConfiguration Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            // The later source wins, so TUSKFOLD_DatabaseKey replaces the file's DatabaseKey.
            return new ConfigurationBuilder().AddJsonStream(file).AddEnvironmentVariables("TUSKFOLD_").Build();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException)
        {
            // Problems.Try does not catch these types; unconverted, malformed JSON would end the
            // run instead of being reported.
            throw new ContentException(e.Message);
        }
    }
}
