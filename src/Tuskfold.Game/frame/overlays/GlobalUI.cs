using Tuskfold;

/// <summary>The overlays that every scene shares. The boot scene makes them, and they outlive it.</summary>
public sealed class GlobalUI(ErrorPanel error, Loading loading, Interlude interlude, PopupManager popup, HeaderVM header)
    : SingletonComponent<GlobalUI>
{
    public ErrorPanel ErrorPanel => error;

    public Loading Loading => loading;

    public Interlude Interlude => interlude;

    public PopupManager Popup => popup;

    public HeaderVM Header => header;

    protected override bool _isDontDestroy => true;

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
