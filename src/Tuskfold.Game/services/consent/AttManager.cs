/*
 * Gives fixed answers to questions about tracking and passes the outcome of a request to
 * subscribers. OnAttRequest goes straight to OnRequestAuthorizationFinished, which reads the
 * status name, stores it and publishes it. The subject does not repeat past values, so a
 * subscriber must be listening before the request is made.
 */
using System.Collections;

/// <summary>The player's answer to a request for tracking.</summary>
public enum AttStatus { AUTHORIZED, DENIED, OTHER }

/// <summary>The outcome of a request for tracking.</summary>
public sealed class AttStatusDto(AttStatus attStatus, bool isAuthorizationTriggered)
{
    public AttStatus AttStatus { get; set; } = attStatus;

    public bool IsAuthorizationTriggered { get; set; } = isAuthorizationTriggered;
}

/// <summary>Tracking authorisation. This platform has no such prompt, so every query answers "authorised".</summary>
public sealed class AttManager : AttSingletonComponent<AttManager>
{
    private readonly Subject<AttStatusDto> _attPopupSubject = new();
    private AttStatus _attStatus;
    private bool _isOpenTrackingSettings;

    public Observable<AttStatusDto> AttPopupAsObservable => _attPopupSubject;

    public void OnAttRequest() => OnRequestAuthorizationFinished(nameof(AttStatus.AUTHORIZED));

    public void OnRequestAuthorizationFinished(string statusName)
    {
        // The name must match an enum member, capitals included: "authorized" throws, and then
        // nothing is stored or published.
        _attStatus = Enum.Parse<AttStatus>(statusName);
        _attPopupSubject.OnNext(new(_attStatus, _attStatus == AttStatus.AUTHORIZED));
    }

    public AttStatus GetAttStatus() => AttStatus.AUTHORIZED;

    public IEnumerator ShowAttPopup()
    {
        // There is no popup to wait for, so the coroutine ends after this single step.
        yield return null;
    }

    public string GetIdfa() => "";

    public void OpenTrackingSettings() { }

    public float GetIosVersion() => 0;

    protected override void HandlePause(bool isPaused)
    {
        if (!isPaused && _isOpenTrackingSettings)
            _isOpenTrackingSettings = false;
    }

    [Template("Prefabs/AttManager")]
    private static AttManager Create() => new Node(nameof(AttManager)).Add(new AttManager());
}
