/*
 * Shows one drawn card in a pooled cell and animates its arrival. On Entry the base class stores
 * the item, then OnEntry clears what the last use left behind and fills in the card;
 * EntryAnimation picks one of three sequences and plays it. The sequences are built up from shared
 * steps, so a change to the normal one reaches the rare and new ones too. ResetView is the common
 * starting state, restored on initialising, entry and exit.
 */
using Tuskfold.Card;
using Tuskfold.Common;

namespace Tuskfold.Gacha;

/// <summary>A card cell's item, and the end values and seconds of its animation.</summary>
public sealed class CardGachaCellModel(GachaCellModel _cellModel)
{
    public float BackgroundFadeEndValue { get; } = Values.CardCellBackgroundFadeEndValue;
    public float BackgroundFadeDuration { get; } = Values.CardCellBackgroundFadeDuration;
    public float CardRootFadeEndValue { get; } = Values.CardCellCardRootFadeEndValue;
    public float CardRootFadeDuration { get; } = Values.CardCellCardRootFadeDuration;
    public float CardRootScale1EndValue { get; } = Values.CardCellCardRootScale1EndValue;
    public float CardRootScale1Duration { get; } = Values.CardCellCardRootScale1Duration;
    public float CardRootScale2EndValue { get; } = Values.CardCellCardRootScale2EndValue;
    public float CardRootScale2Duration { get; } = Values.CardCellCardRootScale2Duration;
    public float GlowFadeEndValue { get; } = Values.CardCellGlowFadeEndValue;
    public float GlowFadeDuration { get; } = Values.CardCellGlowFadeDuration;
    public float GlowScaleEndValue { get; } = Values.CardCellGlowScaleEndValue;
    public float GlowScaleDuration { get; } = Values.CardCellGlowScaleDuration;

    private static GachaParameterService Values => GachaParameterService.I;

    /// <summary>
    /// The item id is used as a card id, which holds because GachaDialog rents these cells for card
    /// rewards.
    /// </summary>
    public CardModel CreateCardModel() => new(_cellModel.ItemData.Data.ItemId);
}

/// <summary>A drawn card: its back fades in, then its face. One that is rare or new also swells and flares.</summary>
public sealed class CardGachaCellVM(
    Node _newBadge, Graphic _backgroundImage, Graphic _glowImage, Node _cardRoot, CardVM _card, Label _nameText)
    : BaseGachaCellVM
{
    // It is built as large as it is ever shown, and scaled down from there, which keeps it sharp.
    private const float Zoom = 2;

    /// <summary>
    /// GachaDialog spaces its grid by this size, so changing the zoom also changes the layout
    /// there.
    /// </summary>
    public static readonly Vector2 Size = new Vector2(CardVM.Width, CardVM.Height) * Zoom;

    private CardGachaCellModel _model = null!;
    /// <summary>
    /// Kept so that ResetView can stop it when the cell is returned or reused in the middle of its
    /// animation.
    /// </summary>
    private Sequence? _sequence;

    /// <summary>
    /// Read from the current item, so it is meaningful only after Entry. A new Common card is
    /// special, and so is an owned card of any other rarity; an owned Common card is not.
    /// </summary>
    public override bool IsSpecial => _prop.IsNew || _prop.ItemData.RarityType != RarityType.Common;

    public static BaseGachaCellVM Build() =>
        Ui.Group("Drawn")
            .With(
                Ui.Icon("CardBack", Size.Y - 8).Ref(out var back),
                Ui.Group("Face").Ref(out var root).With(
                    Ui.Box(default, 44).Named("Glow").Sized(Size.X + 16, Size.Y + 16).Ref(out var glow),
                    CardVM.Build(Zoom).Ref(out var card),
                    Ui.Paragraph("", 40, Color.White).Aligned(Anchor.Top).Sized(Size.X + 12, 112)
                        .At(0, -Size.Y / 2 - 68).Ref(out var name)),
                Ui.Box(Tone.Theirs.Face, 22, 6).Named("New").Sized(120, 58).At(-90, 104).Rotated(14).Pulsing()
                    .With(Ui.Outlined("NEW", 36).Fill()).Ref(out var badge))
            .Add(new CardGachaCellVM(badge, back, glow, root, card, name));

    protected override void OnInit()
    {
        // The wrapped cell model is the same object that every Entry updates, so one instance
        // serves all uses of this cell.
        _model = new(_prop);
        ResetView();
    }

    protected override void OnEntry()
    {
        ResetView();
        var card = _model.CreateCardModel();
        _card.Init(card);
        _nameText.Text = card.CardData.Name;
        _glowImage.SetRGB(ColorDefine.GetRarityColor(_prop.ItemData.RarityType));
    }

    protected override Task EntryAnimation(CancellationToken token)
    {
        // New is tested first, so a card that is both new and rare gets the badge as well as the
        // swell and flare.
        _sequence = _prop.IsNew ? CreateNewSequence() : IsSpecial ? CreateRareSequence() : CreateNormalSequence();
        VZAudioManager.Instance.PlaySE(IsSpecial ? SoundPath.SE_COIN_GET : SoundPath.SE_THROW);
        return _sequence.PlayAsync(token);
    }

    protected override void OnExit() => ResetView();

    protected override void OnDiscard() { }

    private void ResetView()
    {
        // The sequence has to stop before the values are reset, or its running tweens would write
        // over them. There is none yet on the first call.
        _sequence?.Kill();
        // The badge sits beside the face, not inside it, so hiding the face would not hide the
        // badge.
        _newBadge.IsActive = false;
        _cardRoot.Scaled(1).Opacity = 0;
        _backgroundImage.Alpha = 0;
        _glowImage.Scaled(1).Alpha = 1;
    }

    private Sequence CreateNormalSequence() => new Sequence().LinkedTo(this)
        .Then(_backgroundImage.TweenAlpha(_model.BackgroundFadeEndValue, _model.BackgroundFadeDuration))
        .Then(_cardRoot.TweenOpacity(_model.CardRootFadeEndValue, _model.CardRootFadeDuration));

    private Sequence CreateRareSequence() => Flare(Swell(CreateNormalSequence()));

    /// <summary>
    /// The badge appears between the swell and the flare.
    /// </summary>
    private Sequence CreateNewSequence() => Flare(Swell(CreateNormalSequence()).Then(() => _newBadge.IsActive = true));

    private Sequence Swell(Sequence sequence) => sequence
        .Join(_cardRoot.TweenScale(_model.CardRootScale1EndValue, _model.CardRootScale1Duration))
        .Then(_cardRoot.TweenScale(_model.CardRootScale2EndValue, _model.CardRootScale2Duration));

    private Sequence Flare(Sequence sequence) => sequence
        .Then(_glowImage.TweenScale(_model.GlowScaleEndValue, _model.GlowScaleDuration))
        .Join(_glowImage.TweenAlpha(_model.GlowFadeEndValue, _model.GlowFadeDuration));
}
