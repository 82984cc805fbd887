using Tuskfold;

/// <summary>The key file, which every launch copies from the package, and the small save file beside it.</summary>
public static class SaveFileUtility
{
    public const string KeyFileName = "Data.bytes";
    private const string SaveFileName = "savefile.json";

    public static string KeyFilePath => Path.Combine(GameHost.Current.DataFolder, KeyFileName);

    /// <summary>Kept apart from the key file, which a launch overwrites.</summary>
    public static KeyValueFile SaveFile => App.Current.Get<Opened>().File;

    public static string GetDBKey() => GetDBKey(KeyFilePath);

    /// <summary>The key in another copy of the file.</summary>
    public static string GetDBKey(string keyFile) => ReadKey("DBKey", keyFile);

    public static string GetServerTimeKey() => ReadKey("ServerTimeKey", KeyFilePath);

    public static string GetServerTimeIV() => ReadKey("ServerTimeIV", KeyFilePath);

    /// <summary>The stored value; when there is none, the default, which is then stored.</summary>
    public static bool Get(string key, bool defaultValue)
    {
        if (!SaveFile.Has(key))
            SaveFile.Set(key, defaultValue);
        return SaveFile.Get(key, defaultValue);
    }

    /// <inheritdoc cref="Get"/>
    public static string GetStr(string key, string defaultValue)
    {
        if (!SaveFile.Has(key))
            SaveFile.Set(key, defaultValue);
        return SaveFile.Get(key, defaultValue);
    }

    private static string ReadKey(string tag, string keyFile) =>
        KeyValueFile.Open(keyFile).Get(tag, "") is { Length: > 0 } value
            ? value
            : throw new InvalidDataException($"it has no entry \"{tag}\"");

    private sealed class Opened
    {
        public KeyValueFile File { get; } =
            KeyValueFile.OpenOrEmpty(Path.Combine(GameHost.Current.DataFolder, SaveFileName));
    }
}
