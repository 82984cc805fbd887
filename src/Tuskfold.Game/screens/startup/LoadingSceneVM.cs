/*
 * Takes the launch from the splash screen to the first scene in one coroutine, begun when this
 * component starts. The steps run in turn: the save, the SDKs, the master data, the version check,
 * the session's bookkeeping and the consent popup. A failed load or a forced update shows an error
 * panel and ends the coroutine, so no scene is entered.
 */
using System.Collections;

namespace Tuskfold.Loading;

/// <summary>Runs the start-up sequence. A step whose answer is there already costs no frame.</summary>
public sealed class LoadingSceneVM(LoadingSceneView _view) : VM<LoadingSceneModel>
{
    public IEnumerator LoadingAppAsync()
    {
        yield return Wait.Until(() => App.Current.IsSplashFinished, Lifetime);
        yield return VZGameManager.Instance.Init();
        yield return ShowNotificationRequestPopup();

        // The other SDKs are set up inside the ad SDK's callback, and the launch waits below until
        // the ad SDK reports itself initialized.
        AdService.I.InitSdk(() =>
        {
            AttributionService.I.Init();
            RemoteConfigService.I.InitSdk();
            AnalyticsService.I.InitAnalyticsSDK();
        });
        yield return Wait.Until(() => AdService.I.IsSdkInitialized, Lifetime);

        // The failure arrives through a callback, and a lambda cannot end the iterator around it,
        // so it leaves a flag that is checked once the load is over.
        var hasFailed = false;
        yield return VZGameManager.Instance.LoadMasterDataAsync(() =>
        {
            hasFailed = true;
            ShowMasterDataUpdatePopup();
        });
        if (hasFailed)
            yield break;

        if (VersionService.I.IsForceUpdateAppVersion())
        {
            ShowAppUpdatePopup();
            yield break;
        }

        PlayerService.I.SaveGameStartTime();
        AnalyticsService.I.IncreaseAppStartCount();
        PushService.I.DeleteLocalPush();
        PushService.I.SetSubscribe(true);

        yield return ShowGDPRConfigPopup();
        EnterFirstScene();
    }

    /// <summary>This platform asks no permission for notifications.</summary>
    public IEnumerator ShowNotificationRequestPopup()
    {
        yield break;
    }

    public IEnumerator ShowGDPRConfigPopup()
    {
        // Outside a GDPR time zone, or once sharing is recorded, the iterator ends without showing
        // anything.
        if (GDPRService.I.IsGDPRTimeZone && !PlayerService.I.IsShareMyData)
            yield return WaitForYes<GDPRConfigPopup>(GDPRConfigPopup.Path);
    }

    /// <summary>Not a step of the present sequence.</summary>
    public IEnumerator ShowConfirmationOfTermsPopup()
    {
        if (!GDPRService.I.IsGDPRTimeZone || PlayerService.I.IsAgreeServiceTerms)
            yield break;
        yield return WaitForYes<ConfirmationOfTermsPopup>(ConfirmationOfTermsPopup.Path);
        PlayerService.I.SetAgreeServiceTerms(true);
    }

    public void ShowAppUpdatePopup() =>
        GlobalUI.I.ErrorPanel.ShowAppUpdate(() => Links.Open(VersionService.I.ForceUpdateLink));

    public void ShowMasterDataUpdatePopup() => GlobalUI.I.ErrorPanel.ShowMasterDataUpdate(App.Current.Quit);

    protected override void HandleStarted()
    {
        Init(new LoadingSceneModel());
        _view.Init(_prop.AppVersion);
        StartRoutine(LoadingAppAsync());
    }

    private Task WaitForYes<T>(string path) where T : AgreementPopup
    {
        // The popup answers by an event, and the returned task waits on the flag that the handler
        // sets. The handler is attached before Show so that no answer can come too early for it.
        var isAgree = false;
        var popup = GlobalUI.I.Popup.Create<T>(path)!;
        popup.YesEvent += () => isAgree = true;
        popup.Show();
        return Wait.Until(() => isAgree, Lifetime);
    }

    private void EnterFirstScene()
    {
        // Entering the boot scene from itself would start up for ever.
        if (GameHost.Current.StartScene is { } scene and not (GlobalSceneName.Home or GlobalSceneName.Loading))
        {
            // A start scene that is named but unknown is reported, and the launch then goes on to
            // the home scene as if none were set.
            if (Scenes.Names.Contains(scene))
            {
                SceneRouter.Load(scene);
                return;
            }

            Errors.Report($"There is no scene \"{scene}\" to start in.");
        }

        SceneRouter.Load(_prop.GetNextSceneContext());
    }
}
