/*
 * Builds the shared overlays under one node and exposes them as read-only properties of a
 * singleton. Build creates the children first, collecting each through an out variable, and then
 * attaches the component that holds them.
 */
using Tuskfold;

/// <summary>The overlays that every scene shares. The boot scene makes them, and they outlive it.</summary>
public sealed class GlobalUI(
    ErrorPanel _error, Loading _loading, Interlude _interlude, PopupManager _popup, HeaderVM _header)
    : SingletonComponent<GlobalUI>
{
    public ErrorPanel ErrorPanel => _error;

    public Loading Loading => _loading;

    public Interlude Interlude => _interlude;

    public PopupManager Popup => _popup;

    public HeaderVM Header => _header;

    protected override bool _isDontDestroy => true;

    /// <summary>
    /// Arguments are evaluated from left to right, so the Effects group has to come before the
    /// header, which is built with it.
    /// </summary>
    public static GlobalUI Build() =>
        Ui.Group("GlobalUI").Fill().Also(new WideScreenResize())
            .With(
                Ui.Group("Effects").Fill().Ref(out var effects),
                HeaderVM.Build(effects).Ref(out var header),
                PopupManager.Build().Ref(out var popup),
                Loading.Build().Ref(out var loading),
                Interlude.Build().Ref(out var interlude),
                ErrorPanel.Build().Ref(out var error))
            .Add(new GlobalUI(error, loading, interlude, popup, header));
}
