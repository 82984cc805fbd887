/*
 * Shows thirty numbered items in a list that has views only for the rows in sight. Prepare ties
 * the list's view model to its model, and Show loads the model, upon which the scroller is
 * reloaded and asks for its rows. Clicking a row publishes its item through the model, where Bind
 * has subscribed OnClickCell.
 */
using Shared.UI.List;

namespace UISample.List;

public sealed record SampleListData(int Id);

public sealed class SampleListModel : ListModel<SampleListData>
{
    protected override List<SampleListData> CreateList() =>
        [.. Enumerable.Range(1, 30).Select(id => new SampleListData(id))];
}

/// <summary>
/// The scroller builds a row from the template only when no spare one is left, and takes the fixed
/// height for its layout without measuring a view.
/// </summary>
public sealed class SampleListVM(RecyclingScroller scroller)
    : ListVM<SampleListModel, SampleListData, SampleListCellView>(
        scroller, Template.Of(SampleListCellView.Build), SampleListCellView.Height);

/// <summary>A row with a unit's picture and the item's id.</summary>
public sealed class SampleListCellView(BaseButton button, Label _text, Image picture) : CellVM<SampleListData>(button)
{
    public const float Height = 124;

    /// <summary>
    /// The button sits in a group, so that the scroller places and stretches the group while the
    /// button keeps its own width.
    /// </summary>
    public static SampleListCellView Build() =>
        Ui.Group("Row").With(
                Ui.Button("Item", Tone.Paper, SamplePage.Width - 32, Height,
                    Ui.Picture().At(Anchor.Left, 24).Sized(110, 90).Ref(out var picture),
                    Ui.Text("", 32).Aligned(Anchor.Left).Fill(156, 0, 24, 0).Ref(out var text)).Ref(out var button))
            .Add(new SampleListCellView(button.AsKitButton(), text, picture));

    /// <summary>
    /// Replaces the text and picture of the item that the row showed before.
    /// </summary>
    public override void Init(SampleListData data, Action<SampleListData>? onClick)
    {
        base.Init(data, onClick);
        (_text.Text, picture.Sprite) = ($"SampleText_{data.Id}", SampleArt.Unit(data.Id - 1));
    }
}

public sealed class ListSceneModel : SceneModel
{
    public override string Name => SceneName.UISample_02_List;

    public SampleListModel SampleList { get; } = new();

    public void Load() => SampleList.Load();
}

/// <summary>The recycling list's demo.</summary>
public sealed class ListSceneVM(BaseButton back, SampleListVM _sampleList) : SceneVM<ListSceneVM, ListSceneModel>(back)
{
    protected override Task Prepare() => _sampleList.InitAsync(_prop.SampleList);

    protected override void Bind()
    {
        base.Bind();
        _prop.SampleList.OnSelect.Subscribe(OnClickCell).AddTo(this);
    }

    protected override void Show() => _prop.SampleList.Load();

    // Where a real screen would act on the item.
    private static void OnClickCell(SampleListData data) { }

    [Scene(SceneName.UISample_02_List)]
    private static ListSceneVM Build()
    {
        // With these numbers the rows begin at 4, 138 and 272: each is 124 high and 10 from the
        // next.
        var scroller = new RecyclingScroller(spacing: 10, padding: 4);
        return SamplePage.Build("List", "Drag or scroll. Only the rows in sight exist.", out var back,
                Ui.Well(26).Fill().With(
                    Ui.Scroll(scroller).Fill(0, 12, 0, 12).Add(new SampleListVM(scroller)).Ref(out var list)))
            .Add(new ListSceneVM(back, list));
    }
}
