namespace Tuskfold.Dialog;

/// <summary>A dialog of the home scene: it has a backdrop, and usually a button that closes it.</summary>
public abstract class HomeDialog<T>(Button? _closeButton = null) : BaseDialog<T>
{
    protected override bool IsShowBlackPanelOnStart => true;

    protected Observable<Unit> OnClickCloseButton => _closeButton?.OnClick ?? Observable.Never<Unit>();

    protected override void OnInitialize() => OnClickCloseButton.Subscribe(_ => Close()).AddTo(this);

    protected override void OnExit() { }

    protected override void OnDiscard() { }
}
