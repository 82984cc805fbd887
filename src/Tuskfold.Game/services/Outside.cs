/// <summary>
/// The outside services of this launch. Each is the local one, unless the host has handed over another with
/// <c>app.Set&lt;IStore&gt;(store)</c> before the first frame.
/// </summary>
public static class Outside
{
    public static IPlayAnalytics PlayAnalytics => Choose<IPlayAnalytics, LocalPlayAnalytics>();

    public static IMobileAnalytics MobileAnalytics => Choose<IMobileAnalytics, LocalMobileAnalytics>();

    public static IAttribution Attribution => Choose<IAttribution, LocalAttribution>();

    public static IAdMediation Ads => Choose<IAdMediation, LocalAdMediation>();

    public static INotifications Notifications => Choose<INotifications, LocalNotifications>();

    public static IReviewFlow Review => Choose<IReviewFlow, LocalReviewFlow>();

    public static IStore Store => Choose<IStore, LocalStore>();

    /// <summary>Waits for a service's answer, but no longer than so many real seconds.</summary>
    internal static Task WaitFor(Func<bool> hasAnswered, float seconds)
    {
        var deadline = GameTime.RealNow + seconds;
        return Wait.Until(() => hasAnswered() || GameTime.RealNow >= deadline);
    }

    private static T Choose<T, TLocal>() where T : class where TLocal : class, T, new() =>
        App.Current.Find<T>() ?? App.Current.Get<TLocal>();
}
