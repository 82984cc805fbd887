namespace VZ;

/// <summary>The controls of a kit shop cell. It needs only its button.</summary>
public sealed record ShopCellParts(
    Button Btn, Label? BtnText = null, Image? Thumb = null, Label? Count = null, Label? Name = null);

/// <summary>One offer of the kit's shop list.</summary>
public abstract class ShopBaseCellView(ShopCellParts parts) : Component
{
    public const string SHOW_CELL_ANIM_NAME = "ShowCell";

    protected readonly Button _btn = parts.Btn;

    private readonly Image? _thumb = parts.Thumb;
    private readonly Label? _btnText = parts.BtnText, _count = parts.Count, _name = parts.Name;

    public int ShopId { get; private set; }

    public int ShopIndex { get; private set; }

    public Observable<Unit> OnClick => _btn.OnClick;

    /// <summary>Milliseconds before the show animation of the first cell.</summary>
    public int _baseDelay { get; init; }

    /// <summary>Milliseconds by which each further index shows later.</summary>
    public int _showDelay { get; init; } = 150;

    protected virtual string ThumbFolder => "Sprites/Shop/";

    private Animator? _anim => Node.Get<Animator>();

    public virtual void Init(ShopData data)
    {
        (ShopId, ShopIndex) = (data.ShopId, data.ShopIndex);
        _thumb?.Sprite = VZResource.Load<Sprite>(ThumbFolder + data.Dto.ImgName);
        SetBtnText(true, data.PriceText);
        _count?.Text = $"{data.Dto.ItemCount}";
        _name?.Text = data.Name;
    }

    public void SetBtnText(bool enable, string text)
    {
        _btnText?.IsEnabled = enable;
        _btnText?.Text = text;
    }

    public virtual void SetInput(bool enable) => _btn.IsInteractable = enable;

    public async Task PlayShowCellAnimationWaitIndexDelay()
    {
        if (_anim is not { } anim)
            return;
        await Wait.Seconds((_baseDelay + _showDelay * ShopIndex) / 1000f, Lifetime);
        AnimatorExt.Play(anim, SHOW_CELL_ANIM_NAME, null);
    }

    protected static Box Card(float height) => Ui.Paper(22).Sized(528, height);

    /// <summary>A card that is unseen until its show animation plays.</summary>
    protected static Box AnimatedCard(float height)
    {
        var card = Card(height);
        card.Node.Opacity = 0;
        return card.Also(new Animator().State(SHOW_CELL_ANIM_NAME, 0.3f, t =>
            card.Scaled(float.Lerp(0.8f, 1, Ease.OutBack.At(t))).Node.Opacity = Ease.OutCubic.At(t)));
    }

    protected static Button BuyButton(Tone tone, out Label text) =>
        Ui.TextButton("", tone, 164, 72, out text).Named("Buy");

    /// <summary>The video icon, crossed out.</summary>
    protected static Node NoAdsMark(float size) =>
        Ui.Icon("Ad", size).With(
            Ui.Box(Tone.Theirs.Face, size / 10, 4).Sized(size * 1.15f, size / 5).Rotated(40));
}
