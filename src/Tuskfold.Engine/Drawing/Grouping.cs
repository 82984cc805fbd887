namespace Tuskfold.Engine;

/// <summary>In the world, draws everything on and under its node as one thing, sorted by this node's depth.</summary>
public sealed class SortGroup(int order = 0) : Component
{
    public int Order { get; set; } = order;
}

/// <summary>
/// Draws what is under its node in screen space, in sibling order, over the world and over canvases of a lower order.
/// Only what is on a canvas is laid out and takes the pointer.
/// </summary>
public sealed class Canvas(int order = 0) : Component
{
    public int Order => order;

    protected override void HandleCreated() => App.Current.Stage.AddCanvas(this);
}

/// <summary>On a canvas, hides from sight and from the pointer whatever reaches out of its node's rectangle.</summary>
public sealed class Clip : Component;
