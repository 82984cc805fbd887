/*
 * Lists the card effects in words, each with its total multiplier. On opening, the model builds a
 * new list from BufModel, and DialogList turns it into pooled rows and fits the window's height to
 * them. The request itself carries no data, and nothing here updates the rows while the dialog
 * stays open.
 */
using Tuskfold.Buf;

namespace Tuskfold.Dialog.BoostDetail;

/// <summary>Asks for the boost detail dialog, which reads all it needs from the player's cards.</summary>
public readonly record struct BoostDetailDialogData;

/// <summary>An effect and its total multiplier.</summary>
public readonly record struct BoostDetailDialogCellData(CardEffectType CardEffectType, string Description, float Rate);

/// <summary>The totals of all the effects.</summary>
public sealed class BoostDetailDialogModel
{
    private readonly BufModel _bufModel = new();

    /// <summary>
    /// An effect gets a row even if no card boosts it, since the list runs over Effects.All and not
    /// over the player's cards. If an effect has no data, its description is empty and the row
    /// shows just icon and figure.
    /// </summary>
    public List<BoostDetailDialogCellData> CreateCellDataList() =>
    [
        .. Effects.All.Select(type =>
            new BoostDetailDialogCellData(type, Effects.Describe(type), _bufModel.GetEffectValue(type))),
    ];
}

/// <summary>The effect board, in words.</summary>
public sealed class BoostDetailDialog(
    Button closeButton, DialogList<BoostDetailDialogCell, BoostDetailDialogCellData> _cells)
    : HomeDialog<BoostDetailDialogData>(closeButton)
{
    private readonly BoostDetailDialogModel _model = new();

    public static BoostDetailDialog Build() =>
        Ui.Group(nameof(BoostDetailDialog)).Fill()
            .With(Ui.Window("Your Boosts", 560, 150).With(
                DialogList<BoostDetailDialogCell, BoostDetailDialogCellData>.Build(68, BoostDetailDialogCell.Build)
                    .Ref(out var cells),
                Ui.Note("All your cards work in every battle.")
                    .Across(Anchor.Bottom, 40, 24, 30),
                Ui.CloseButton().Ref(out var close)))
            .Add(new BoostDetailDialog(close, cells));

    /// <summary>
    /// Show returns the old rows before it rents new ones, and changes the window's height by the
    /// difference between the two lists. Opening the dialog again therefore neither doubles the
    /// rows nor keeps stretching the window.
    /// </summary>
    protected override void OnEnter(BoostDetailDialogData data) => _cells.Show(_model.CreateCellDataList());
}

/// <summary>One effect's row.</summary>
public sealed class BoostDetailDialogCell(Image _iconImage, Label _descriptionText, Label _rateText)
    : DialogCell<BoostDetailDialogCellData>
{
    public static BoostDetailDialogCell Build() =>
        EffectRow.Build(out var icon, out var description)
            .With(EffectRow.Figure(20, 170, Theme.LargeText, Theme.Ink).Ref(out var rate))
            .Add(new BoostDetailDialogCell(icon, description, rate));

    /// <summary>
    /// Rows come from a pool and may have shown another effect before, so icon, description and
    /// figure must all be set here.
    /// </summary>
    public override void OnEntry(BoostDetailDialogCellData data)
    {
        _iconImage.Sprite = VZResource.LoadCardEffectIcon(data.CardEffectType);
        (_descriptionText.Text, _rateText.Text) = (data.Description, Effects.Multiplier(data.Rate));
    }
}
