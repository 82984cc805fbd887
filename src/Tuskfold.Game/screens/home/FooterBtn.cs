/*
 * Draws one footer tab and animates it between its states. Build makes the parts, and Init records
 * the icon's two positions before the base is set up. After that ChangeValue colours the plate and
 * moves the icon as the tab goes on or off, while SetInteractable swaps the icon for the lock and
 * dims the rest.
 */
using Tuskfold.Common;

namespace Tuskfold.Home;

/// <summary>One tab of the footer: its icon rises while it is on, and gives way to a lock while it is closed.</summary>
public sealed class FooterBtn(Box _bg, Node _icon, Node _lockIcon, Node _noti, Label title) : BaseTabBtn
{
    private const float ICON_ON_SCALE = 1.6f;
    private const float ICON_TWEEN_DUR = 0.2f;

    private static readonly Vector2 ICON_ON_POS_DIFF = new(0, 20);

    private Vector2 _iconOffPos, _iconOnPos;
    private Sequence? _seq;

    public static FooterBtn Build(ContentType type)
    {
        // Unknown still gets a button, with a star for an icon, no title and its lock centred at 0
        // instead of raised to 16.
        var hasPage = type != ContentType.Unknown;
        return Ui.Group(type.ToString()).Also(new Toggle { StaysOn = true }).With(
                Ui.Box(Theme.Panel, 22, 4).Fill(0, 0, 0, -30).Ref(out var bg),
                Ui.Icon(hasPage ? type.ToString() : "Star", 66).At(0, 16).Ref(out var icon),
                Ui.Icon("Lock", 52).At(0, hasPage ? 16 : 0).Inactive().Ref(out var lockIcon),
                Ui.Outlined(hasPage ? type.ToString() : "", 23).Across(Anchor.Bottom, 34, 10, 4).Ref(out var title),
                Ui.Dot().Around(Anchor.TopRight, -16, -12).Ref(out var dot))
            .Add(new FooterBtn(bg, icon, lockIcon, dot, title));
    }

    /// <summary>
    /// The icon must be at rest here, because its present offset becomes the off position. As built
    /// that is (0, 16), which makes the on position (0, 36). Base setup comes last, so both are
    /// known before it runs.
    /// </summary>
    public override void Init()
    {
        (_iconOffPos, _iconOnPos) = (_icon.Offset, _icon.Offset + ICON_ON_POS_DIFF);
        SetNotiActive(false);
        base.Init();
    }

    public override void SetInteractable(bool interactable)
    {
        (_icon.IsActive, _lockIcon.IsActive) = (interactable, !interactable);
        _lockIcon.Greyness = 0.8f;
        title.Node.Opacity = _bg.Node.Opacity = interactable ? 1 : 0.5f;
        base.SetInteractable(interactable);
    }

    public void SetNotiActive(bool isActive) => _noti.IsActive = isActive;

    protected override void ChangeValue(bool isOn)
    {
        _bg.Color = isOn ? Tone.Ours.Face : Theme.Panel;
        // Quick switching can start a new move before the last one ends. Killing the old one keeps
        // two sequences from pulling the icon to different places.
        _seq?.Kill();
        _seq = new Sequence()
            .Then(_icon.TweenScale(isOn ? ICON_ON_SCALE : 1, ICON_TWEEN_DUR))
            .Join(_icon.TweenOffset(isOn ? _iconOnPos : _iconOffPos, ICON_TWEEN_DUR))
            .LinkedTo(this)
            .Play();
        base.ChangeValue(isOn);
    }
}
