/*
 * Gives the demo scenes their names and their common life cycle. HandleStarted makes a fresh model
 * and passes it to InitAsync, which waits for the base set-up and only then calls Show, where a
 * demo loads its items. Buttons that leave a demo are wired with ExitOn, which ends in Exit and
 * loads the named scene.
 */
namespace UISample;

/// <summary>The scenes that the demos load.</summary>
public static class SceneName
{
    public const string Home = GlobalSceneName.Home;
    /// <summary>
    /// Each nameof constant has its own identifier as its value, so renaming one also changes the
    /// scene name used by Scenes.Load and the Scene attributes.
    /// </summary>
    public const string UISample_00_Top = nameof(UISample_00_Top);
    public const string UISample_01_BannerArea = nameof(UISample_01_BannerArea);
    public const string UISample_02_List = nameof(UISample_02_List);
    public const string UISample_03_Grid = nameof(UISample_03_Grid);
    public const string UISample_04_Tab = nameof(UISample_04_Tab);
    public const string UISample_05_SlideBox = nameof(UISample_05_SlideBox);
    public const string UISample_06_CommonPopup = nameof(UISample_06_CommonPopup);
    public const string UISample_07_ImageSlidePopup = nameof(UISample_07_ImageSlidePopup);
    public const string UISample_08_RectangleBannerAdPopup = nameof(UISample_08_RectangleBannerAdPopup);
}

/// <summary>A demo's model.</summary>
public class SceneModel : Model
{
    private readonly ReactiveProperty<bool> _isBannerArea = new();

    public virtual string? Name => null;

    public ReadOnlyReactiveProperty<bool> IsBannerArea => _isBannerArea;

    public void ToggleBannerArea(bool isOn) => _isBannerArea.Value = isOn;
}

/// <summary>A demo's view-model. Demos follow one another without a context or the curtain.</summary>
public abstract class SceneVM<T, TModel>(BaseButton _backBtn, Node? _bannerArea = null) : VM<TModel>
    where T : SceneVM<T, TModel>
    where TModel : SceneModel, new()
{
    protected virtual string BackScene => SceneName.UISample_00_Top;

    public override async Task InitAsync(TModel prop)
    {
        await base.InitAsync(prop);
        Show();
    }

    public virtual void Exit(string sceneName) => Scenes.Load(sceneName);

    /// <summary>Loads the demo's items, once everything listens.</summary>
    protected virtual void Show() { }

    protected virtual void SetVisibleBannerArea(bool isOn) => _bannerArea?.IsActive = isOn;

    /// <summary>
    /// Nothing awaits this task, so code that needs the finished set-up belongs in Show.
    /// </summary>
    protected override void HandleStarted() => InitAsync(new TModel()).Forget();

    /// <summary>
    /// A reactive property hands its current value to a new subscriber, so the banner area starts
    /// hidden: the flag begins as false. An override must call this base method to keep that.
    /// </summary>
    protected override void Bind() => _prop.IsBannerArea.Subscribe(SetVisibleBannerArea).AddTo(this);

    protected override void SetEvent() => ExitOn(_backBtn, BackScene);

    protected void ExitOn(BaseButton button, string sceneName) =>
        button.OnClick.Subscribe(_ => Exit(sceneName)).AddTo(this);
}
