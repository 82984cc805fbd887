/*
 * Holds one launch's node tree and the lists that the frame's passes work through: components
 * waiting to start, components to update, nodes to destroy and canvases. A component enters by
 * AwaitStart, and StartComponents moves it to the update list if it wants updates. Nodes queued by
 * AwaitDestruction stay queued until FinishDestruction, which also drops destroyed components and
 * canvases from the lists. A requested scene waits in NextScene until SwitchScene unloads the old
 * one and attaches the new.
 */
using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>The tree of one launch, and the frame's passes over it.</summary>
internal sealed class Stage
{
    private readonly List<Component> _unstarted = [];
    private readonly List<Component> _updating = [];
    private readonly List<Node> _doomed = [];
    private readonly List<Canvas> _canvases = [];

    public Stage() => Scene = new Node("Scene").Fill();

    public Node Root { get; } = Node.CreateRoot();

    public Node Scene
    {
        get
        {
            // A new scene node is hung under Root at the first read, so readers get one that is in
            // the tree.
            if (field.Parent is null)
                field.SetParent(Root);
            return field;
        }
        private set;
    }

    public string SceneName { get; private set; } = "";
    public PreparedScene? NextScene { get; set; }
    public bool IsUnloading { get; private set; }
    public Subject<string> SceneLoaded { get; } = new();
    public Camera? Camera { get; set; }

    /// <summary>From the back to the front.</summary>
    public List<Canvas> Canvases => _canvases;

    public void AwaitStart(Component component) => _unstarted.Add(component);

    public void AwaitDestruction(Node node) => _doomed.Add(node);

    /// <summary>
    /// Goes in after the last canvas of the same or a lower order: a new 1 among 0, 1, 1, 5 lands
    /// at index 3. With none lower, -1 + 1 puts it at the front.
    /// </summary>
    public void AddCanvas(Canvas canvas) =>
        _canvases.Insert(_canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    public void StartComponents()
    {
        var waiting = 0;
        // Indexed, so components added while others start are reached in the same pass. Those not
        // yet running are packed to the front in order, and SetCount cuts off the rest.
        for (var i = 0; i < _unstarted.Count; i++)
        {
            var component = _unstarted[i];
            if (component.IsRunning)
            {
                component.NotifyStarted();
                if (component.Updates)
                    _updating.Add(component);
            }
            else if (!component.IsDestroyed)
            {
                _unstarted[waiting++] = component;
            }
        }

        CollectionsMarshal.SetCount(_unstarted, waiting);
    }

    public void UpdateComponents()
    {
        // The list must not change during this loop, so starting or finishing destruction from
        // inside an update would break the enumeration.
        foreach (var component in _updating)
        {
            if (component.IsRunning)
                component.NotifyUpdate();
        }
    }

    public void FinishDestruction()
    {
        if (_doomed.Count == 0)
            return;
        // Indexed, since finishing one node may queue more.
        for (var i = 0; i < _doomed.Count; i++)
            _doomed[i].FinishDestruction();
        _doomed.Clear();
        _updating.RemoveAll(static component => component.IsDestroyed);
        _canvases.RemoveAll(static canvas => canvas.IsDestroyed);
    }

    public void SwitchScene()
    {
        // Apart, so that the closure is not allocated in every frame.
        if (NextScene is { } next)
            SwitchTo(next);
    }

    private void SwitchTo(PreparedScene next)
    {
        // Cleared first, so a scene requested during the switch is kept for the next one.
        NextScene = null;
        Unload(Scene);
        try
        {
            (SceneName, Scene) = (next.Name, new Node(next.Name).Fill());
            // If building fails, the old scene is already gone and an empty one with the new name
            // remains.
            next.Content.SetParent(Scene);
            SceneLoaded.OnNext(next.Name);
        }
        catch (Exception error)
        {
            Errors.Report(error);
        }

        FinishDestruction();
    }

    public void Arrange()
    {
        for (var i = 0; i < _canvases.Count; i++)
            Arrange(_canvases[i].Node);
    }

    public void Clear() => Unload(Root);

    // Children first, since a layout may take its size from theirs.
    private static void Arrange(Node node)
    {
        if (!node.IsActiveInScene)
            return;
        for (var i = 0; i < node.ChildList.Count; i++)
        {
            // A child with its own canvas is left to the outer loop over the canvases.
            if (node.ChildList[i].Canvas is null)
                Arrange(node.ChildList[i]);
        }

        // Caught for each node, so a failing layout does not stop its siblings and parents.
        try
        {
            if (node.Layout is Component { IsEnabled: true })
                node.Layout.Arrange();
        }
        catch (Exception error)
        {
            Errors.Report(error);
        }
    }

    private void Unload(Node node)
    {
        IsUnloading = true;
        node.Destroy();
        // Done at once, so that the flag still stands while destruction finishes.
        FinishDestruction();
        IsUnloading = false;
    }
}
