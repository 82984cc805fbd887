namespace Tuskfold.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public class Template(Type rootType, Func<IHasNode> build)
{
    public static Template<T> Of<T>(Func<T> build) where T : class, IHasNode => new(build);

    /// <summary>Builds the tree under a parent, or at the top level of the active scene.</summary>
    public Node Create(Node? parent = null) => Place(build(), parent).Node;

    /// <summary>The same template by the component it returns; null when that is of another kind.</summary>
    public Template<T>? As<T>() where T : class, IHasNode =>
        rootType.IsAssignableTo(typeof(T)) ? new(() => (T)build()) : null;

    internal Node Build() => build().Node;

    private protected static T Place<T>(T root, Node? parent) where T : IHasNode
    {
        root.Node.SetParent(parent ?? Scenes.Root);
        return root;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T> : Template where T : class, IHasNode
{
    private readonly Func<T> _build;

    public Template(Func<T> build) : base(typeof(T), build) => _build = build;

    public new T Create(Node? parent = null) => Place(_build(), parent);
}
