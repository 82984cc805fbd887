/*
 * Shows the odds of one gacha level at a time, with a spin box to step through the levels. OnEnter
 * hands the data to the model, which keeps the level array and the chosen id and sets the spin
 * box's range. A step of the box comes back through OnUpdateSpinBox, which stores the new id. Both
 * paths end in UpdateView, which rebuilds the rows from the model, so the id must be stored before
 * it runs.
 */
using Tuskfold.Common;
using Tuskfold.Gacha;

namespace Tuskfold.Dialog.GachaRate;

/// <summary>The level to show first, and the odds of every level.</summary>
public sealed record GachaRateDialogData(int CurrentGachaId, GachaRateModel[] RateModelArray);

/// <summary>A rarity and its chance, from 0 to 1.</summary>
public readonly record struct GachaRateDialogCellData(Color Color, string Name, float Rate);

/// <summary>The gacha level being looked at.</summary>
public sealed class GachaRateDialogModel
{
    private readonly ReactiveProperty<int> _currentGachaId = new();
    private GachaRateModel[] _levels = [];

    public SpinBoxModel SpinBoxModel { get; } = new(level => $"Level {level}");

    public ReadOnlyReactiveProperty<int> CurrentGachaId => _currentGachaId;

    public void UpdateData(GachaRateDialogData data)
    {
        _levels = data.RateModelArray;
        SetCurrentGachaId(data.CurrentGachaId);
        // The range runs from the lowest id to the highest, whatever the array's order. With ids
        // 1, 2 and 4 a step of 1 also passes through 3, which has no entry. Min and Max throw on
        // an empty array, so at least one level is needed.
        SpinBoxModel.Setup(
            data.CurrentGachaId, _levels.Min(level => level.GachaId), _levels.Max(level => level.GachaId), step: 1);
    }

    public void SetCurrentGachaId(int gachaId) => _currentGachaId.Value = gachaId;

    /// <summary>A level that has no odds of its own shows the last ones.</summary>
    public int GetCurrentRateModelIndex() =>
        Array.FindIndex(_levels, level => level.GachaId == _currentGachaId.Value) is >= 0 and var index
            ? index
            : _levels.Length - 1;

    /// <summary>
    /// Rows keep the order of the probability table. With ids 1, 2 and 4, id 3 is not found and
    /// gives index 2, so the odds of level 4 are listed.
    /// </summary>
    public GachaRateDialogCellData[] CreateCellDataArray() =>
    [
        .. _levels[GetCurrentRateModelIndex()].ProbabilityTable.Select(entry => new GachaRateDialogCellData(
            ColorDefine.GetRarityColor(entry.RarityType), $"{entry.RarityType}", entry.Value)),
    ];
}

/// <summary>The chance of each rarity, level by level.</summary>
public sealed class GachaRateDialog(
    Button closeButton, SpinBoxVM _spinBox, DialogList<GachaRateDialogCell, GachaRateDialogCellData> _cells)
    : HomeDialog<GachaRateDialogData>(closeButton)
{
    private readonly GachaRateDialogModel _model = new();

    public static GachaRateDialog Build() =>
        Ui.Group(nameof(GachaRateDialog)).Fill()
            .With(Ui.Window("Draw Rates", 560, 270, Tone.Magic).With(
                SpinBoxVM.Build(400).At(Anchor.Top, 0, -66).Ref(out var spinBox),
                DialogList<GachaRateDialogCell, GachaRateDialogCellData>.Build(158, GachaRateDialogCell.Build)
                    .Ref(out var cells),
                Ui.Note("Every card you draw for gems counts towards the next draw level.")
                    .Across(Anchor.Bottom, 70, 24, 44),
                Ui.CloseButton().Ref(out var close)))
            .Add(new GachaRateDialog(close, spinBox, cells));

    protected override void OnInitialize()
    {
        // The base call subscribes the close button; without it a press would do nothing.
        base.OnInitialize();
        _spinBox.Init(_model.SpinBoxModel);
        _spinBox.OnUpdateView.Subscribe(OnUpdateSpinBox).AddTo(this);
    }

    protected override void OnEnter(GachaRateDialogData data)
    {
        // The dialog is pooled and its model outlives one showing, so the level and range left
        // from the last one are replaced before the rows are built.
        _model.UpdateData(data);
        UpdateView();
    }

    private void OnUpdateSpinBox(int gachaId)
    {
        _model.SetCurrentGachaId(gachaId);
        UpdateView();
    }

    private void UpdateView() => _cells.Show(_model.CreateCellDataArray());
}

/// <summary>One rarity's row.</summary>
public sealed class GachaRateDialogCell(Graphic _iconImage, Label _nameText, Label _rateText)
    : DialogCell<GachaRateDialogCellData>
{
    public static GachaRateDialogCell Build() =>
        Ui.Box(Theme.PaperShade, 18).Named("Rate").Across(Anchor.Top, 76)
            .With(
                Ui.Box(default, 8, 4).Sized(44, 56).Around(Anchor.Left, 42).Rotated(8).Ref(out var icon)
                    .With(Ui.Icon("Sparkle", 30)),
                Ui.Text("", 30).Aligned(Anchor.Left).Fill(84, 0, 200, 0).Ref(out var name),
                Ui.Outlined("").Aligned(Anchor.Right).Sized(170, 60).At(Anchor.Right, -22).Ref(out var rate))
            .Add(new GachaRateDialogCell(icon, name, rate));

    public override void OnEntry(GachaRateDialogCellData data)
    {
        // The rate is a fraction that P2 multiplies by 100, so 0.015 reads as 1.50 percent. The
        // outline below depends on red plus green: 1 and 0.8 make 1.8, above 1.5, and get ink,
        // while 0.6 and 0.3 make 0.9 and get white.
        _iconImage.Color = _rateText.Color = data.Color;
        (_nameText.Text, _rateText.Text) = (data.Name, $"{data.Rate:P2}");

        // Gold is lost on paper without an ink edge; the darker colours would drown in one.
        _rateText.OutlineColor = data.Color.R + data.Color.G > 1.5f ? Theme.Ink : Color.White;
    }
}
