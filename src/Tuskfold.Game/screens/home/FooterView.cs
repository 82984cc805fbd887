/*
 * Lays out one button per ContentType and turns their states into a single stream of tab changes.
 * Build places the buttons in enum order, which the indexer relies on to find them. Init must run
 * before the bar is used: it sets up the buttons, selects the first tab, hides the bar and then
 * subscribes. Later selections go through SetIsOn or a tap, and both reach OnTabChange.
 */
using Tuskfold.Common;

namespace Tuskfold.Home;

/// <summary>The tab bar at the bottom of the home scene.</summary>
public sealed class FooterView(Node _root, Node _inputBlock, FooterBtn[] buttons) : Component
{
    private readonly SlidingBar _slide = new(_root, _hidePos: new(0, -Theme.FooterHeight - 40));
    private readonly Subject<ContentType> _onTabChange = new();

    /// <summary>A button came on, whether by a tap or by <see cref="SetIsOn"/>.</summary>
    public Observable<ContentType> OnTabChange => _onTabChange;

    /// <summary>
    /// The enum's value is the array index, so the values must stay gapless from 0. An undefined
    /// value throws.
    /// </summary>
    public FooterBtn this[ContentType type] =>
        Enum.IsDefined(type) ? buttons[(int)type] : throw new ArgumentOutOfRangeException(nameof(type));

    public static FooterView Build()
    {
        FooterBtn[] buttons = [.. Enum.GetValues<ContentType>().Select(FooterBtn.Build)];
        foreach (var (index, button) in buttons.Index())
        {
            button.Fill(3, 0, 3, 0);
            // Anchors are fractions of the row's width. With five buttons, Home at index 2 spans
            // 0.4 to 0.6, so the tabs share any width equally.
            button.Node.AnchorMin = new((float)index / buttons.Length, 0);
            button.Node.AnchorMax = new((index + 1f) / buttons.Length, 1);
        }

        return Ui.Group("Footer").Across(Anchor.Bottom, Theme.FooterHeight).Ref(out var root).With(
                Ui.Box(Theme.Well, 28, Theme.Line).Fill(-Theme.Line, 0, -Theme.Line, -40).Also(new InputBlocker()),
                Ui.Group("Inset").Fill(6, 14, 6, 0).With(AdBanners.AboveBottom().Named("Tabs").With(buttons)),
                Ui.Cover(Color.Clear).Ref(out var inputBlock))
            .Add(new FooterView(root, inputBlock, buttons));
    }

    /// <summary>Sets the bar up, hidden.</summary>
    public void Init(ContentType type)
    {
        foreach (var button in buttons)
            button.Init();
        // Selected silently and before the subscriptions below, since this is the starting state
        // and not a switch by the player.
        SetIsOn(type, isSilent: true);
        SetVisible(false, isTween: false);
        // Only turning on is passed along. A switch also turns the old tab off, and without the
        // filter that would be reported as a change to the tab being left.
        foreach (var tab in Enum.GetValues<ContentType>())
            this[tab].IsOn.Where(isOn => isOn).Subscribe(_ => _onTabChange.OnNext(tab)).AddTo(this);
        SetInputBlock(false);
    }

    /// <summary>
    /// Goes through all the tabs, so turning one on also turns the others off.
    /// </summary>
    public void SetIsOn(ContentType type, bool isSilent)
    {
        foreach (var tab in Enum.GetValues<ContentType>())
            this[tab].SetIsOn(tab == type, isSilent);
    }

    public void SetVisible(bool isVisible, bool isTween) => _slide.SetVisible(Node, isVisible, isTween);

    public void SetUnlock(ContentType type, bool isUnlock) => this[type].SetInteractable(isUnlock);

    public void SetNotiActive(ContentType type, bool isActive) => this[type].SetNotiActive(isActive);

    /// <summary>
    /// The cover is the last child and so lies over the tabs. While active it keeps taps from
    /// reaching them, without changing their look.
    /// </summary>
    public void SetInputBlock(bool isBlock) => _inputBlock.IsActive = isBlock;
}
