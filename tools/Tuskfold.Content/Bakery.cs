using Tuskfold.Content.Art;
using Tuskfold.Content.Audio;
using Tuskfold.Engine;

namespace Tuskfold.Content;

/// <summary>Turns the content folder into what the game loads.</summary>
public static class Bakery
{
    /// <summary>Bakes all it can. The manifest, which marks a finished bake, is left only if all is well.</summary>
    public static void Bake(string source, BakedFolder output, Problems problems)
    {
        var sprites = Task.Run(() => AtlasBaker.Bake(Path.Combine(source, "art"), output, problems));
        var clips = ClipBaker.Bake(Path.Combine(source, "audio"), output, problems);
        var texts = CopyTexts(Path.Combine(source, "text"), output);
        var manifest = new ContentManifest(sprites.Result, clips, texts);

        // Steps that need the manifest go here: they keep files with output.Put and report to problems.

        output.Finish();
        if (!problems.Any)
            manifest.Write(output.Root);
    }

    private static Dictionary<string, string> CopyTexts(string folder, BakedFolder output)
    {
        Dictionary<string, string> texts = [];
        foreach (var text in SourceFile.Find(folder, ".txt"))
        {
            texts[text.Name] = $"text/{text.Name}.txt";
            output.Put(texts[text.Name], File.ReadAllBytes(text.FullPath));
        }

        return texts;
    }
}
