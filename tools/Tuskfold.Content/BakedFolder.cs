using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tuskfold.Content;

/// <summary>
/// The folder a bake writes. It remembers a hash of what each file was made from, so that unchanged files are left
/// alone, and whatever a bake does not ask for is removed.
/// </summary>
public sealed class BakedFolder
{
    private const string LedgerName = ".hashes";

    private readonly Dictionary<string, string> _before = [];
    private readonly ConcurrentDictionary<string, string> _now = [];
    private int _written;

    public BakedFolder(string root)
    {
        Root = Directory.CreateDirectory(root).FullName;
        var ledger = PathOf(LedgerName);
        if (!File.Exists(ledger) && Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories).Any())
            throw new ContentException("this folder holds files that no bake wrote; choose an empty one");

        foreach (var line in File.Exists(ledger) ? File.ReadAllLines(ledger) : [])
        {
            if (line.Split(' ', 2) is [var hash, var file])
                _before[file] = hash;
        }
        // Emptied until the end, so that a bake cut short vouches for nothing.
        File.WriteAllText(ledger, "");
    }

    public string Root { get; }

    /// <summary>How many files this bake has had to write.</summary>
    public int Written => _written;

    public string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>Keeps a file that is cheap to make. Its name is relative, with forward slashes.</summary>
    public void Put(string file, byte[] bytes) => Keep(file, bytes, () => bytes);

    /// <summary>Keeps a file, calling <paramref name="make"/> only if its source changed. Null is a failure.</summary>
    public void Make(string file, string source, Func<byte[]?> make) =>
        Keep(file, Encoding.UTF8.GetBytes(source), make);

    /// <summary>Removes everything that was not kept and saves the hashes.</summary>
    public void Finish()
    {
        foreach (var path in Directory.GetFiles(Root, "*", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(Root, path).Replace('\\', '/');
            if (file != LedgerName && !_now.ContainsKey(file))
                File.Delete(path);
        }

        File.WriteAllLines(PathOf(LedgerName), _now.Select(entry => $"{entry.Value} {entry.Key}"));
    }

    private void Keep(string file, byte[] source, Func<byte[]?> make)
    {
        var hash = Convert.ToHexString(SHA256.HashData(source));
        var path = PathOf(file);
        if (_before.GetValueOrDefault(file) != hash || !File.Exists(path))
        {
            if (make() is not { } bytes)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            Interlocked.Increment(ref _written);
        }

        _now[file] = hash;
    }
}
