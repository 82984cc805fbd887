using Tuskfold;

namespace Shared.Database;

/// <summary>The file that holds the database's key.</summary>
internal static class KeyFile
{
    /// <summary>Copies the packaged file to the data folder, unless it holds no key: the installed one may.</summary>
    public static void Install()
    {
        var packaged = Path.Join(GameHost.Current.ContentFolder, "Data", SaveFileUtility.KeyFileName);
        var installed = SaveFileUtility.KeyFilePath;
        try
        {
            SaveFileUtility.GetDBKey(packaged);
            var content = File.ReadAllBytes(packaged);
            if (!File.Exists(installed) || !File.ReadAllBytes(installed).SequenceEqual(content))
                KeyValueFile.ReplaceAtomically(installed, content);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Errors.Report($"{packaged} was not installed: {e.Message}");
        }
    }

    /// <exception cref="DatabaseException">There is none; without it a new save would be in the clear.</exception>
    public static string ReadKey()
    {
        try
        {
            return SaveFileUtility.GetDBKey();
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            throw new DatabaseException($"not opened, as {SaveFileUtility.KeyFilePath} gives no key: {e.Message}");
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException;
}
