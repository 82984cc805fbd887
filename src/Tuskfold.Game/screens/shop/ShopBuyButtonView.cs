/*
 * Draws a buy button's text through two stacked labels, of which one shows at a time. UpdateView
 * picks the label; SetText and Initialize are routes into it.
 */
namespace Tuskfold.Shop;

/// <summary>A cell's button. A text that the rich label's font cannot draw goes to the plain one.</summary>
public sealed class ShopBuyButtonView(Button button, Label plainLabel, Label richLabel) : Component
{
    private const float TextSize = 28;

    public Observable<Unit> OnClickAsObservable => button.OnClick;

    public static ShopBuyButtonView Build(float width)
    {
        var (plain, rich) = (Ui.Outlined("", TextSize).Fill(8), Ui.Outlined("", TextSize).Fill(8));
        plain.IsRich = false;
        var button = Ui.Button("Buy", Tone.Buy, width, 66, plain, rich);
        return button.Add(new ShopBuyButtonView(button, plain, rich));
    }

    public void Initialize() => UpdateView("");

    public void SetText(string? text) => UpdateView(text);

    public void SetInteractable(bool isInteractable) => button.IsInteractable = isInteractable;

    public void UpdateView(string? text)
    {
        // Null counts as drawable, so it goes to the rich label and never reaches HasGlyphs. A
        // price with a currency sign that the font lacks makes this false and shows the plain
        // label.
        var hasGlyphs = text is null || richLabel.Font.HasGlyphs(text);
        plainLabel.SetActive(!hasGlyphs);
        richLabel.SetActive(hasGlyphs);
        plainLabel.Text = richLabel.Text = text;
    }
}
