using System.Collections;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Tuskfold;

namespace Shared.API;

/// <summary>Downloads one master archive: a ZIP whose first entry is masked JSON.</summary>
public sealed class MasterAPIClient : BaseAPIClient
{
    /// <summary>The member of an archive's root that holds its tables.</summary>
    public const string TablesMember = "gameMaster";

    private const string EmptyArchive = "マスタデータが空です";

    private Action<JsonElement>? _onSuccess;
    private Action? _onFail;
    private string _archiveName = "";

    /// <summary>Calls back once: with the archive's tables, or with the failure, whose reason is reported.</summary>
    public IEnumerator Get(string url, Action<JsonElement>? onSuccess, Action? onFail)
    {
        (_onSuccess, _onFail) = (onSuccess, onFail);

        // Only the environment and the file are named in a report: the address may carry a password.
        _archiveName = string.Join('/', url.Split('/').TakeLast(2));
        return base.Get(url, null, null);
    }

    /// <summary>The JSON text of an archive. The mask applies to characters, not to their UTF-8 bytes.</summary>
    public string GetUnzipData(byte[] bytes)
    {
        var data = ExtractEntryFromBuffer(bytes) ?? throw new InvalidDataException("It has no file at its top level.");
        var mask = GameHost.Current.Settings.ArchiveMask;
        var text = Encoding.UTF8.GetChars(data);
        for (var i = 0; i < text.Length; i++)
            text[i] = (char)(text[i] ^ mask);
        return new string(text);
    }

    /// <summary>The content of the first entry; null when there is none or it lies in a folder.</summary>
    public static byte[]? ExtractEntryFromBuffer(byte[] zipBytes)
    {
        using var archive = new ZipArchive(new MemoryStream(zipBytes), ZipArchiveMode.Read);
        if (archive.Entries is not [var first, ..] || archive.GetEntry(first.Name) is not { } entry)
            return null;

        using var content = entry.Open();
        using var buffer = new MemoryStream();
        content.CopyTo(buffer);

        // The ZIP reader does not check this itself, and damaged JSON can still parse, with other numbers in it.
        var data = buffer.ToArray();
        return Crc32.HashToUInt32(data) == entry.Crc32 ? data : throw new InvalidDataException("Wrong checksum.");
    }

    protected override void OnSuccess(WebResponse body)
    {
        if (FindFault(body.Data, out var tables) is { } fault)
            OnError(fault);
        else
            _onSuccess?.Invoke(tables);
    }

    protected override void OnError(string msg)
    {
        Errors.Report($"The master archive {_archiveName} was not loaded. {msg}");
        _onFail?.Invoke();
    }

    /// <summary>Why the archive gives no tables; null when it does.</summary>
    private string? FindFault(byte[] archive, out JsonElement tables)
    {
        tables = default;
        try
        {
            var root = JsonElement.Parse(GetUnzipData(archive));
            if (MemberNames(root) is [])
                return EmptyArchive;
            if (!root.TryGetProperty(TablesMember, out tables) || MemberNames(tables) is [])
                return $"It has no tables under \"{TablesMember}\".";
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            return $"It is not a readable ZIP archive. {e.Message}";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return $"It is not JSON, or was packed with another mask. {e.Message}";
        }
    }

    // A name with a broken escape parses, and fails only when it is read: better here than in a table's look-up.
    private static string[] MemberNames(JsonElement node) =>
        node.ValueKind == JsonValueKind.Object ? [.. node.EnumerateObject().Select(member => member.Name)] : [];
}
