/*
 * Renders sound recipes to WAV files and returns each clip's path and length in seconds. Bake runs
 * BakeOne for the recipes in parallel; each parses its text, mixes the samples and wraps them with
 * Wav. A recipe that fails is reported and left out of the result.
 */
using System.Collections.Concurrent;
using Tuskfold.Engine;

namespace Tuskfold.Content.Audio;

/// <summary>Bakes a folder of .sound recipes to mono 16-bit WAV files.</summary>
public static class ClipBaker
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format block and 8 that open the data block.
    /// </summary>
    private const int HeaderBytes = 44;
    private const int BytesPerSecond = Synthesiser.SampleRate * sizeof(short);

    /// <summary>
    /// Load balancing hands out recipes as threads become free, so a few long ones do not hold up a
    /// fixed share.
    /// </summary>
    public static Dictionary<string, ClipEntry> Bake(string folder, BakedFolder output, Problems problems) =>
        Partitioner.Create(SourceFile.Find(folder, ".sound"), loadBalance: true).AsParallel().AsOrdered()
            .Select(source => (source.Name, Clip: problems.Try(source.FullPath, () => BakeOne(source, output))))
            .Where(baked => baked.Clip is not null)
            .ToDictionary(baked => baked.Name, baked => baked.Clip!);

    private static ClipEntry BakeOne(SourceFile source, BakedFolder output)
    {
        var text = File.ReadAllText(source.FullPath);
        var file = $"clips/{source.Name}.wav";
        output.Make(file, text, () => Wav(Mixdown.Render(RecipeParser.Parse(text))));
        // The length comes from the file on disk, so Make must have run first.
        return new ClipEntry(file, (float)(new FileInfo(output.PathOf(file)).Length - HeaderBytes) / BytesPerSecond);
    }

    private static byte[] Wav(float[] samples)
    {
        var bytes = new byte[HeaderBytes + samples.Length * sizeof(short)];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8 bytes of tag and length.
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // the size of the format block
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(Synthesiser.SampleRate);
        writer.Write(BytesPerSecond);
        writer.Write((short)sizeof(short));
        writer.Write((short)16); // bits in a sample
        writer.Write("data"u8);
        writer.Write(bytes.Length - HeaderBytes);
        // Samples must lie within -1 to 1, which maps to -32767 to 32767.
        foreach (var sample in samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        return bytes;
    }
}
