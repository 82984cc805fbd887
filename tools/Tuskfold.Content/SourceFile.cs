namespace Tuskfold.Content;

/// <summary>A file to bake.</summary>
/// <param name="Name">Its path under its kind's folder, with forward slashes and no extension.</param>
public sealed record SourceFile(string Name, string FullPath)
{
    /// <summary>The files in name order, but for those only meant for inclusion: a leading underscore.</summary>
    public static List<SourceFile> Find(string folder, string extension) =>
    [
        .. (Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + extension, SearchOption.AllDirectories) : [])
            .Select(path => new SourceFile(
                Path.GetRelativePath(folder, path).Replace('\\', '/')[..^extension.Length], path))
            .Where(file => !file.Name.Split('/').Any(part => part.StartsWith('_')))
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];
}
