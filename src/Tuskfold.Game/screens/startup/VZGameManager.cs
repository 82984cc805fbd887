using System.Collections;
using System.Globalization;
using Shared.Database;

/// <summary>Brings up the launch's services and data, and looks after them when the game is paused.</summary>
public sealed class VZGameManager : VZSingletonComponent<VZGameManager>
{
    private const float MusicVolume = 0.4f, EffectVolume = 1;
    private const float ClickSoundInterval = 0.03f;

    public bool IsInitialized { get; private set; }

    /// <summary>Everything that needs only the save.</summary>
    public IEnumerator Init()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Log.IsEnabled = false;
        App.Current.TargetFrameRate = GlobalParameter.Fps;

        yield return DBModel.I.Init();

        PlayerService.I.Init();
        PlayerOptionService.I.Init();
        AnalyticsSentEventService.I.Init();
        PlayerCardService.I.Init();

        VZAudioManager.Instance.SetSoundEnable(PlayerOptionService.I.Sound);
        PlayerOptionService.I.SetBgmVolume(MusicVolume);
        PlayerOptionService.I.SetSeVolume(EffectVolume);
        BaseButton.RegisterSEAction(PlayClick);
        BaseTabBtn.RegisterSEAction(PlayClick);
        IsInitialized = true;

        static void PlayClick(string name) => VZAudioManager.Instance.PlaySE(name, ClickSoundInterval);
    }

    /// <summary>Chooses the environment, loads its master data and readies the services that read it.</summary>
    /// <param name="onFail">Called once on a failure, after which start-up must go no further.</param>
    public IEnumerator LoadMasterDataAsync(Action? onFail)
    {
        if (!IsInitialized)
        {
            onFail?.Invoke();
            yield break;
        }

        yield return AnalyticsService.I.RemoteConfigsReady();
        yield return RemoteConfigService.I.RemoteConfigsReady();
        yield return DBModel.I.LoadMasterData(PlayerService.I.SetMasterEnv(), onFail);
        try
        {
            CacheData();
        }
        catch (Exception error)
        {
            Errors.Report($"The master data cannot be used. {error}");

            // The tables are stored by now; without this, a mended edition of the same version would never be fetched.
            PlayerService.I.SetGameVersion(0);
            onFail?.Invoke();
        }
    }

    /// <summary>The order matters: a service may read those before it.</summary>
    public void CacheData()
    {
        AdShopService.I.Init();
        FreeShopService.I.Init();
        PlayerInGameService.I.Init();
        BattleService.I.Init();
        CharacterService.I.Init();
        EvolutionService.I.Init();
        FortressService.I.Init();
        MeatProductionService.I.Init();
        WalletService.I.Init();
        DailyMissionService.I.Init();
        ShopParameterService.I.Init();
        ShopLayoutService.I.Init();
        ShopAdService.I.Init();
        CardService.I.Init();
        CardRarityService.I.Init();
        CardGachaService.I.Init();
        CardGachaRateService.I.Init();
        FreeGachaService.I.Init();
        CardEffectService.I.Init();
        GachaParameterService.I.Init();
        ParameterWordService.I.Init();
    }

    public void HandleApplicationPause(bool isPaused)
    {
        if (!IsInitialized)
            return;
        PushService.I.DeleteLocalPush();
        if (!DBModel.I.IsCompleteReady)
            return;
        if (!isPaused)
        {
            StartRoutine(OnResume());
            return;
        }

        PushService.I.SetLocalPush();
        DBModel.I.Player.PlayerInfo.SaveAll();
        DBModel.I.Player.PlayerAnalytics.SaveAll();
    }

    public IEnumerator OnResume()
    {
        yield break;
    }

    protected override void HandlePause(bool isPaused) => HandleApplicationPause(isPaused);
}
