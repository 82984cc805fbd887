using Tuskfold.Dialog.GachaResult;
using Tuskfold.Gacha;

namespace Tuskfold.Dialog.Gacha;

/// <summary>Everything drawn, in order, and those of the items that are the player's first copy of a card.</summary>
public readonly record struct GachaDialogData(GachaItemData[] ItemDataArray, GachaItemData[] NewItemDataArray);

/// <summary>The draw that is being shown.</summary>
public sealed class GachaDialogModel
{
    private GachaDialogData _data;

    /// <summary>The seconds from an ordinary card to the next.</summary>
    public float NextCellDelay { get; } = GachaParameterService.I.NextCellDelay;

    public GachaItemData[] ItemDataArray => _data.ItemDataArray;

    public GachaItemData[] NewItemDataArray => _data.NewItemDataArray;

    public void UpdateData(GachaDialogData data) => _data = data;

    public bool IsNew(GachaItemData data) => NewItemDataArray.Any(item => item.Id == data.Id);

    public bool ExistNewItem() => NewItemDataArray.Length > 0;

    public BufResultDialogData CreateResultDialogData() => new(NewItemDataArray);
}

/// <summary>Deals out a draw, card by card. It is granted already, so a tap may cut the show short.</summary>
public sealed class GachaDialog(
    Node _cellParent, Template<BaseGachaCellVM> _cellPrefab, Graphic _rays, Node _title, Node _hint,
    LegendFanfare _fanfare) : HomeDialog<GachaDialogData>
{
    private const int Columns = 4;

    // Without it the result would cover the last card as soon as it had landed.
    private const float SecondsBeforeResult = 0.7f;

    private static readonly Vector2 Pitch = CardGachaCellVM.Size + new Vector2(32, 152);
    private static readonly Vector2 Room = new(608, 760);

    private readonly GachaDialogModel _model = new();
    private readonly Dictionary<RewardType, GachaCellPoolController> _cellFactory = [];
    private readonly TaskSequence _animationSequence = new();
    private GachaItemData[] _shownItems = [];

    public static GachaDialog Build() =>
        Ui.Group(nameof(GachaDialog)).Fill()
            .With(
                Ui.Icon("Glow", 2400).Tinted(DrawList.Backdrop),
                Ui.Icon("Rays", 1100).Spinning(40).Ref(out var rays),
                Ui.Outlined("You drew", 56).Ref(out var title),
                Ui.Group("Cells").Ref(out var cells),
                Ui.Text("Tap to continue", 30, Theme.PaperShade).Pulsing(0.06f, 1.2f).Ref(out var hint),
                LegendFanfare.Build().Ref(out var fanfare))
            .Add(new GachaDialog(cells, Template.Of(CardGachaCellVM.Build), rays, title, hint, fanfare));

    private int RowCount => Math.Max((_shownItems.Length + Columns - 1) / Columns, 1);

    protected override void OnInitialize()
    {
        _cellFactory.Add(RewardType.Card, new(_cellPrefab, _cellParent));
        _animationSequence.AddTask(PlayAnimation);
        _animationSequence.SetLink(this);
    }

    protected override void OnEnter(GachaDialogData data)
    {
        _model.UpdateData(data);

        // Other gifts are granted like cards, but have no cell to appear in.
        _shownItems = [.. _model.ItemDataArray.Where(item => _cellFactory.ContainsKey(item.Data.RewardType))];
        var size = Pitch * new Vector2(Math.Clamp(_shownItems.Length, 1, Columns), RowCount);
        var zoom = Math.Min(Math.Min(Room.X / size.X, Room.Y / size.Y), 1);
        _cellParent.Scaled(zoom).At(0, 40 * zoom);
        _title.At(0, size.Y * zoom / 2 + 64);
        LightUp(RarityType.Common);
        _hint.At(0, -size.Y * zoom / 2 - 50).Inactive();
    }

    protected override void OnFinishedEnterAnimation() => _animationSequence.Play();

    protected override void OnExit()
    {
        _animationSequence.Kill();
        _fanfare.Hide();
        foreach (var cells in _cellFactory.Values)
            cells.ReturnAll();
    }

    protected override void OnDiscard() => _animationSequence.Kill();

    private async Task PlayAnimation(CancellationToken token)
    {
        await DealCells(token);
        if (_model.ExistNewItem())
        {
            await Wait.Seconds(SecondsBeforeResult, token);
            var data = _model.CreateResultDialogData();
            var result = DialogManager.I.RentDialog<BufResultDialog, BufResultDialogData>(data)!;

            // For when the result is dismissed by its backdrop, which leaves the cards up.
            _hint.IsActive = true;
            await result.OnCloseButtonClickedAsync(token);
        }
        else
        {
            _hint.IsActive = true;
            await Wait.NextFrame(token);
            await Wait.Until(() => App.Current.Input.WentDown, token);
        }

        Close();
    }

    private async Task DealCells(CancellationToken token)
    {
        List<Task> pending = [];
        foreach (var (index, item) in _shownItems.Index())
        {
            if (item.RarityType == RarityType.Legend)
                await _fanfare.Play(new(item.Data.ItemId), token);
            var cell = _cellFactory[item.Data.RewardType].Rent(item, _model.IsNew(item));
            cell.Node.Offset = PlaceOf(index);
            LightUp(_shownItems.Take(index + 1).Max(dealt => dealt.RarityType));
            pending.Add(cell.PlayEntryAnimation(token));
            await (cell.IsSpecial ? Task.WhenAll(pending) : Wait.Seconds(_model.NextCellDelay, token));
        }

        await Task.WhenAll(pending);
    }

    private void LightUp(RarityType best) => _rays.Color = ColorDefine.GetRarityColor(best).WithAlpha(0.45f);

    // Every row is centred for the whole draw, so no card moves when the next one lands.
    private Vector2 PlaceOf(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var inRow = Math.Min(Columns, _shownItems.Length - row * Columns);
        return Pitch * new Vector2(column - (inRow - 1) / 2f, (RowCount - 1) / 2f - row);
    }
}
