/*
 * Shows a position as a row of dots: Init creates them under the root from the template, and
 * ChangeCell then swaps the dots' sprites to match an index.
 */
namespace Shared.UI.Indicator;

/// <summary>A row of page dots, of which one is on.</summary>
public class IndicatorView(Node? _root, Template<IndicatorCellView> dot) : Component
{
    private List<IndicatorCellView> _indicators = [];

    public static IndicatorView Build() =>
        Ui.Row(6).Named("Pages").Ref(out var row).Add(new IndicatorView(row, Template.Of(IndicatorCellView.Build)));

    /// <summary>Makes the dots; called once.</summary>
    public void Init(int cnt)
    {
        if (_root is not null)
            _indicators = [.. Enumerable.Range(0, cnt).Select(_ => CreateCell())];
    }

    public IndicatorCellView CreateCell() => dot.Create(_root);

    public void ChangeCell(int index)
    {
        // An index outside the row turns every dot off. Before Init, or without a root, the list
        // is empty and nothing happens.
        for (var i = 0; i < _indicators.Count; i++)
            _indicators[i].SetOn(i == index);
    }
}

/// <summary>One page dot.</summary>
public class IndicatorCellView(Image _img, Sprite? _onImg, Sprite? _offImg) : Component
{
    /// <summary>
    /// The icon is built with the off sprite, which is taken from the image itself.
    /// </summary>
    public static IndicatorCellView Build() =>
        Ui.Icon("PageOff", 32).Ref(out var image)
            .Add(new IndicatorCellView(image, VZResource.LoadSprite("Sprites/Icons/PageOn"), image.Sprite));

    public virtual void SetOn(bool isOn) => _img.Sprite = isOn ? _onImg : _offImg;
}
