namespace DebugMenu;

/// <summary>Something that opens a list of rows: the debug menu itself, or one of its sub-menus.</summary>
public abstract class Menu : Component
{
    private ListView? _list;

    /// <summary>Where its lists are placed.</summary>
    public Node Root { get; set; } = null!;

    public string? Title { get; protected set; }

    /// <summary>Opens a new list on top of those that are open.</summary>
    public virtual void Show() { }

    /// <summary>Closes the list that was opened last.</summary>
    public virtual void Hide() => _list?.Node.Destroy();

    protected virtual ListView CreateList()
    {
        _list = VZResource.LoadTemplate<ListView>(ListView.ListPath)!.Create(Root).Named(GetType().Name + "List");
        _list.Heading = Title ?? "Debug";
        return _list;
    }

    protected virtual void PrintLog(string message) { }
}
