using System.Collections.Concurrent;
using System.Reflection;

namespace Tuskfold.Engine;

/// <summary>Registers a static method that returns a node or a component as the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>
/// Registers a static method that returns many: <c>IEnumerable&lt;(string Path, Template Template)&gt;</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateTableAttribute : Attribute;

/// <summary>Registers a static method that returns a node or a component as the scene of that name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The scenes and templates that an assembly declares. Reading it needs no launch.</summary>
public sealed class TemplateCatalog
{
    private const BindingFlags AnyStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, TemplateCatalog> Catalogs = new();

    private readonly Dictionary<string, Template> _scenes = [];
    private readonly Dictionary<string, Template> _templates = [];

    private TemplateCatalog(IEnumerable<Type> types)
    {
        foreach (var method in types.SelectMany(type => type.GetMethods(AnyStatic)))
        {
            if (!method.IsSpecialName && method.GetParameters().Length == 0)
                Register(method);
        }
    }

    public IReadOnlyDictionary<string, Template> Scenes => _scenes;

    public IReadOnlyDictionary<string, Template> Templates => _templates;

    public static TemplateCatalog Of(Assembly? assembly) =>
        assembly is null ? new([]) : Catalogs.GetOrAdd(assembly, key => new(key.GetTypes()));

    private void Register(MethodInfo method)
    {
        foreach (var attribute in method.GetCustomAttributes(inherit: false))
        {
            switch (attribute)
            {
                case SceneAttribute scene:
                    _scenes.Add(scene.Name, Single());
                    break;
                case TemplateAttribute template:
                    _templates.Add(template.Path, Single());
                    break;
                case TemplateTableAttribute:
                    foreach (var (path, template) in method.CreateDelegate<Func<IEnumerable<(string, Template)>>>()())
                        _templates.Add(path, template);
                    break;
            }
        }

        Template Single() => new(method.ReturnType, method.CreateDelegate<Func<IHasNode>>());
    }
}
