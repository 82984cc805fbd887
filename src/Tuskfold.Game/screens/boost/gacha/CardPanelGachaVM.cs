/*
 * Offers the draws and opens the reveal dialog for what was drawn. Entry picks between the free
 * button and the paid pair, while a change in gems switches each paid button between drawing and
 * the shop. A press goes to the model, and Reveal shows the draw it returns and raises OnRefresh.
 * Nothing here calls Entry after a draw, so the subscriber to OnRefresh must do so for the free
 * button to give way.
 */
using Tuskfold.Common;
using Tuskfold.Dialog.Gacha;

namespace Tuskfold.Card;

/// <summary>The draw buttons: the free one while a free set is left, and the two paid ones after that.</summary>
public sealed class CardPanelGachaVM(
    CardPanelGachaButtonView _leftGachaButton, CardPanelGachaButtonView _rightGachaButton,
    Button _freeGachaButton, Label _freeGachaButtonText) : VM<CardPanelGachaModel>
{
    private readonly Subject<Unit> _onRefresh = new();

    /// <summary>A draw button was pressed, so what the panel shows may be out of date.</summary>
    public Observable<Unit> OnRefresh => _onRefresh;

    public static CardPanelGachaVM Build(Node freeGachaArrow) =>
        Ui.Row(12).Named("Draws")
            .With(
                CardPanelGachaButtonView.Build(Tone.Buy).Ref(out var left),
                CardPanelGachaButtonView.Build(Tone.Go).Ref(out var right),
                Ui.TextButton("Free draw", Tone.Go, 380, 92, out var freeText).Ref(out var free)
                    .With(freeGachaArrow.Around(Anchor.Right, 4).Rotated(-90)))
            .Add(new CardPanelGachaVM(left, right, free, freeText));

    public override void Init(CardPanelGachaModel prop)
    {
        base.Init(prop);
        _leftGachaButton.Init(prop.LeftGachaButtonText, prop.LeftGachaDrawCount);
        _rightGachaButton.Init(prop.RightGachaButtonText, prop.RightGachaDrawCount);
        _freeGachaButtonText.Text = prop.FreeGachaButtonText;
    }

    public void Entry()
    {
        // The paid buttons are brought up to date even while hidden, so they are right when they
        // replace the free one.
        UpdatePaidButtons();
        var isFree = _prop.ExistFreeGacha();
        _leftGachaButton.SetActive(!isFree);
        _rightGachaButton.SetActive(!isFree);
        _freeGachaButton.SetActive(isFree);
    }

    public void Exit() { }

    // A mission's gems can arrive just after the tab was entered.
    protected override void Bind() => WalletService.I.Gem.Subscribe(_ => UpdatePaidButtons()).AddTo(this);

    protected override void SetEvent()
    {
        _leftGachaButton.OnClickGachaButton.Subscribe(_ => OnClickLeftGachaButton()).AddTo(this);
        _rightGachaButton.OnClickGachaButton.Subscribe(_ => OnClickRightGachaButton()).AddTo(this);
        // Both shop buttons lead to the same place, so their clicks are merged into one
        // subscription.
        _leftGachaButton.OnClickShopButton.Merge(_rightGachaButton.OnClickShopButton)
            .Subscribe(_ => OnClickShopButton()).AddTo(this);
        _freeGachaButton.OnClick.Subscribe(_ => OnClickFreeGachaButton()).AddTo(this);
    }

    private void UpdatePaidButtons()
    {
        // Each side is judged by its own cost: with 100 gems and costs of 80 and 700, the left
        // button draws and the right one leads to the shop.
        _leftGachaButton.UpdateButton(_prop.HasGem(_prop.LeftGachaCost));
        _rightGachaButton.UpdateButton(_prop.HasGem(_prop.RightGachaCost));
    }

    /// <summary>
    /// Count and cost come from the same row, and DrawGacha checks the gems again, so a press on an
    /// outdated button yields null.
    /// </summary>
    private void OnClickLeftGachaButton() => Reveal(_prop.DrawGacha(_prop.LeftGachaDrawCount, _prop.LeftGachaCost));

    private void OnClickRightGachaButton() => Reveal(_prop.DrawGacha(_prop.RightGachaDrawCount, _prop.RightGachaCost));

    private void OnClickShopButton() => _prop.ChangePanel(ContentType.Shop);

    private void OnClickFreeGachaButton()
    {
        Reveal(_prop.DrawFreeGacha());
        // Published after Reveal, so the draw has been made and its dialog requested by the time
        // listeners run. It goes out even if the draw returned null.
        MessageBroker.Publish(GlobalEventName.FreeGachaBtn);
    }

    // A draw that was refused refreshes too, which takes away the button that offered it.
    private void Reveal(GachaDialogData? draw)
    {
        if (draw is { } data)
            DialogManager.I.RentDialog(data);
        // Runs after the dialog is rented, with or without a draw.
        _onRefresh.OnNext(Unit.Default);
    }
}

/// <summary>A paid draw's button, which gives way to one that leads to the shop while gems are short.</summary>
public sealed class CardPanelGachaButtonView(
    Button _gachaButton, Button _shopButton, Label _gachaButtonText, Label _shopButtonText) : Component
{
    /// <summary>
    /// The group and both of its buttons share this size, so swapping one for the other does not
    /// shift the row.
    /// </summary>
    private const float Width = 298;
    private const float Height = 92;

    public Observable<Unit> OnClickGachaButton => _gachaButton.OnClick;

    public Observable<Unit> OnClickShopButton => _shopButton.OnClick;

    public static CardPanelGachaButtonView Build(Tone tone)
    {
        return Ui.Group("Draw").Sized(Width, Height)
            .With(
                Ui.Button("Draw", tone, Width, Height, Price().Ref(out var drawText)).Ref(out var draw),
                Ui.Button("Get gems", Tone.Off, Width, Height, Price().Ref(out var shopText)).Ref(out var shop).With(
                    Ui.Box(Theme.Paper, 999, 4).Sized(40).Around(Anchor.TopRight, -14, -4).With(Ui.Icon("Plus", 26))))
            .Add(new CardPanelGachaButtonView(draw, shop, drawText, shopText));

        // Called once for each button, which gives each a label of its own; Init then writes the
        // same text to both.
        static Label Price() => Ui.Outlined("", 32).Fill(16, 4, 16, 4);
    }

    public void Init(string text, int drawCount)
    {
        _gachaButtonText.Text = _shopButtonText.Text = text;
        // The node's name carries the count, so a draw of 10 is called "Draw x10".
        _gachaButton.Named($"Draw x{drawCount}");
    }

    public void UpdateButton(bool hasCost)
    {
        // The two flags are opposites, so exactly one of the buttons is active after this call.
        _gachaButton.SetActive(hasCost);
        _shopButton.SetActive(!hasCost);
    }
}
