namespace Tuskfold.Dialog;

/// <summary>A row of a dialog's list, which needs nothing but to be filled.</summary>
public abstract class DialogCell<TData> : BasePoolObject<TData>
{
    public override void Initialize() { }

    public override void OnExit() { }

    public override void Discard() { }
}

/// <summary>A column of pooled rows that hangs in a window, and makes that window as much taller as it needs.</summary>
public sealed class DialogList<TCell, TData>(Func<TCell> buildCell) : Component where TCell : DialogCell<TData>
{
    private ObjectPoolController<TCell, TData>? _cellFactory;

    /// <param name="top">How far below the window's top edge the first row starts.</param>
    /// <param name="buildCell">Makes a row.</param>
    public static DialogList<TCell, TData> Build(float top, Func<TCell> buildCell) =>
        Ui.Group("Rows").Across(Anchor.Top, 0, -top, 28)
            .Also(new Stack(Axis.Vertical, 10) { FitsContent = true })
            .Add(new DialogList<TCell, TData>(buildCell));

    public void Show(IEnumerable<TData> rows)
    {
        _cellFactory ??= new(new(buildCell), Node);
        _cellFactory.ReturnAll();
        foreach (var row in rows)
            _cellFactory.Rent(row);

        var before = Node.Height;
        Node.Get<Stack>()!.Arrange();
        Node.Parent!.Height += Node.Height - before;
    }
}

/// <summary>An effect's row in a dialog: its icon and name, with room for figures on the right.</summary>
internal static class EffectRow
{
    public static Node Build(out Image icon, out Label description) =>
        Ui.Box(Theme.PaperShade, 18).Named("Effect").Across(Anchor.Top, 76).With(
            Ui.Picture().Sized(56).At(Anchor.Left, 12).Ref(out icon),
            Ui.Text("", 24).Aligned(Anchor.Left).Sized(206, 60).At(Anchor.Left, 78).Ref(out description));

    /// <summary>A figure that ends <paramref name="right"/> short of the row's right edge.</summary>
    public static Label Figure(float right, float width, float size, Color color) =>
        Ui.Text("", size, color).Aligned(Anchor.Right).Sized(width, 60).At(Anchor.Right, -right);
}
