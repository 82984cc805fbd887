namespace Tuskfold.Desktop;

/// <summary>The folder of the save, kept from other copies of the game until this one ends, however it ends.</summary>
internal sealed class DataFolder(string fullName, FileStream claim) : IDisposable
{
    private const string LockName = "running.lock";

    public string FullName => fullName;

    private static string UsualPlace => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title);

    public static DataFolder Claim(string? path)
    {
        path ??= UsualPlace;
        try
        {
            path = Directory.CreateDirectory(path).FullName;

            // Proves the folder writable, so that a failure to open the lock can only mean that it is held.
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new(path, Lock(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder \"{path}\": {error.Message}");
        }
    }

    public void Dispose() => claim.Dispose();

    private static FileStream Lock(string folder)
    {
        try
        {
            return new(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"Another copy of the game is already running on \"{folder}\".");
        }
    }
}
