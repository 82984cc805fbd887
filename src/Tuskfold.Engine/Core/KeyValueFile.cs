using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tuskfold.Engine;

/// <summary>A JSON object of tag to value, written through on every change.</summary>
public sealed class KeyValueFile
{
    private readonly string _path;
    private readonly JsonObject _values;

    private KeyValueFile(string path, JsonObject values) => (_path, _values) = (path, values);

    /// <summary>Reads a file that must be there and be sound.</summary>
    public static KeyValueFile Open(string path) => new(path, Parse(File.ReadAllBytes(path)));

    /// <summary>Reads a file whose loss does no harm: one that is absent or damaged counts as empty.</summary>
    public static KeyValueFile OpenOrEmpty(string path)
    {
        try
        {
            return File.Exists(path) ? Open(path) : new(path, []);
        }
        catch (InvalidDataException error)
        {
            App.Current.Options.ErrorOutput.WriteLine($"{path} is damaged and is ignored: {error.Message}");
            return new(path, []);
        }
    }

    /// <summary>Replaces a file so that a crash leaves either the old content or the new.</summary>
    public static void ReplaceAtomically(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public bool Has(string tag) => _values.ContainsKey(tag);

    /// <summary>The text, number or boolean under a tag; the fallback when it is absent or of another kind.</summary>
    public T Get<T>(string tag, T fallback) =>
        _values[tag] is JsonValue node && node.TryGetValue(out T? value) ? value : fallback;

    public void Set(string tag, string value) => Store(tag, value);

    public void Set(string tag, bool value) => Store(tag, value);

    public void Set(string tag, long value) =>
        Store(tag, JsonNode.Parse(value.ToString(CultureInfo.InvariantCulture)));

    private static JsonObject Parse(byte[] content)
    {
        try
        {
            return JsonNode.Parse(content, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new InvalidDataException("it is not a JSON object");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("it is not valid JSON", error);
        }
    }

    private void Store(string tag, JsonNode? value)
    {
        _values[tag] = value;
        ReplaceAtomically(_path, System.Text.Encoding.UTF8.GetBytes(_values.ToJsonString()));
    }
}
