/*
 * Paints a card's face from a CardModel and keeps the level text in step with that model. Build
 * lays out as many stars as the highest rarity needs and two effect badges, and Init hides those
 * that the card at hand does not use. The same nodes serve one card after another, so Init must
 * set each state both ways, on as well as off. Picture, colours and badges change only in Init,
 * while the level follows the subscription made in Bind.
 */
namespace Tuskfold.Card;

/// <summary>A card's face: picture, effects and level, with its rarity's colour and stars.</summary>
public sealed class CardVM(
    Image _iconImage, Box _rarityImage, Label _levelText, Box _face, Node _stars, Node _effects, Node _twinkles)
    : VM<CardModel>
{
    public const float Width = 136;
    public const float Height = 176;

    // One view shows one card after another.
    private readonly SerialDisposable _levelSubscription = new();

    /// <param name="zoom">Its size, as a multiple of the size in the card list.</param>
    public static CardVM Build(float zoom = 1)
    {
        // Sizes and offsets are multiplied by zoom so that the proportions hold: at 1.6 the card
        // measures 217.6 by 281.6. A new part that leaves the factor out would look right in the
        // list and wrong in the detail dialog.
        return Ui.Box(default, 18 * zoom, 4 * zoom).Named("Card").Sized(Width * zoom, Height * zoom).Ref(out var frame)
            .With(
                Ui.Box(Theme.Ink.WithAlpha(0.22f), 14 * zoom).Across(Anchor.Bottom, 60 * zoom, 4 * zoom, 4 * zoom),
                Ui.Box(default, 11 * zoom, 3 * zoom).Fill(10 * zoom, 12 * zoom, 10 * zoom, 38 * zoom).Ref(out var face)
                    .With(
                        Ui.Icon("Rays", 116 * zoom),
                        Ui.Icon("Glow", 116 * zoom),
                        Ui.Picture().Sized(96 * zoom).At(0, -2 * zoom).Ref(out var icon)),
                Ui.Row(-3 * zoom).Across(Anchor.Top, 26 * zoom, 4 * zoom).Ref(out var stars)
                    .With(Enumerable.Range(0, (int)RarityType.Legend).Select(_ => Ui.Icon("Star", 26 * zoom))),
                Ui.Group("Effects").Fill().Ref(out var effects)
                    .With(Effect(Anchor.BottomLeft, 1), Effect(Anchor.BottomRight, -1)),
                Ui.Outlined("", 21 * zoom).Across(Anchor.Bottom, 32 * zoom, 6 * zoom, 8 * zoom).Ref(out var level),
                Ui.Group("Twinkles").Ref(out var twinkles).With(
                    Twinkle(-46, 52, 0.9f), Twinkle(50, 30, 1.3f), Twinkle(-52, -6, 1.7f)))
            .Add(new CardVM(icon, frame, level, face, stars, effects, twinkles));

        // The sign in inwards mirrors the badge: the offset is 21 from the left corner and -21
        // from the right one, so both sit equally far inside the card.
        Node Effect(Vector2 corner, int inwards) =>
            Ui.Box(Theme.Paper, 999, 2.5f * zoom).Sized(36 * zoom).Around(corner, 21 * inwards * zoom, 53 * zoom)
                .With(Ui.Picture().Sized(25 * zoom));

        Node Twinkle(float x, float y, float seconds) =>
            Ui.Icon("Sparkle", 26 * zoom).At(x * zoom, y * zoom).Pulsing(-1, seconds);
    }

    public override void Init(CardModel prop)
    {
        base.Init(prop);
        var (rarity, effects) = (prop.CardData.RarityType, prop.EffectTypes);
        _iconImage.Sprite = VZResource.LoadSprite(prop.CardData.IconPath);
        _rarityImage.Color = prop.RarityColor;
        _face.Color = Color.Lerp(prop.RarityColor, Theme.Paper, 0.6f);
        _twinkles.IsActive = rarity == RarityType.Legend;
        // Indexes start at 0, so a rarity whose number is 3 shows stars 0, 1 and 2.
        foreach (var (index, star) in _stars.Children.Index())
            star.IsActive = index < (int)rarity;
        foreach (var (index, badge) in _effects.Children.Index())
        {
            badge.IsActive = index < effects.Length;
            // The check keeps effects[index] in range. A card with a single effect hides the
            // second badge, whose old picture can stay because it is not seen.
            if (badge.IsActive)
                badge.Children[0].Get<Image>()!.Sprite = VZResource.LoadCardEffectIcon(effects[index]);
        }
    }

    /// <summary>
    /// The holder is tied to the view, so whichever subscription it has at the end is released with
    /// the view.
    /// </summary>
    protected override void HandleCreated() => _levelSubscription.AddTo(this);

    /// <summary>
    /// Assigning here disposes the subscription to the card shown before, which could otherwise
    /// still overwrite this text. The property sends its current value on subscribing, so the level
    /// is filled in at once.
    /// </summary>
    protected override void Bind() => _levelSubscription.Disposable = _prop.Level.Subscribe(UpdateView);

    private void UpdateView(int level) => _levelText.Text = $"Level {level}";
}
