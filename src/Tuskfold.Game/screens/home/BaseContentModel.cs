namespace Tuskfold.Home;

/// <summary>The base of the Home and Upgrade tabs' models.</summary>
public class BaseContentModel : Model
{
    private readonly Subject<Unit> _onLoad = new();
    private bool _isLoaded;

    /// <summary>Whether the tab is open to the player.</summary>
    public bool IsUnlock { get; protected set; }

    /// <summary>Fires on the first <see cref="Load"/> only.</summary>
    public Observable<Unit> OnLoad => _onLoad;

    public void Load()
    {
        if (_isLoaded)
            return;
        _isLoaded = true;
        _onLoad.OnNext(Unit.Default);
    }
}
