/// <summary>The feedback that a caller asks for.</summary>
public enum VibrateType
{
    None,
    Heavy,
    Medium,
    Selection,
}

/// <summary>Turns the feedback asked for into what a kind of device can do.</summary>
public interface IVibrate
{
    void Initialize() { }

    void PlayVibrate(VibrateType type);

    void Release() { }
}

/// <summary>Picks the vibrator.</summary>
public static class VibratorFactory
{
    public static IVibrate GetVibrator()
    {
        IVibrate vibrator = new AndroidVibrator();
        vibrator.Initialize();
        return vibrator;
    }
}

/// <summary>One medium impact, whatever is asked for.</summary>
public sealed class AndroidVibrator : IVibrate
{
    public void PlayVibrate(VibrateType type) => HapticManager.Play(Haptic.MediumImpact);
}

/// <summary>An impact of the strength asked for, and otherwise a tick.</summary>
public sealed class iOSVibrator : IVibrate
{
    public void PlayVibrate(VibrateType type) => HapticManager.Play(type switch
    {
        VibrateType.Medium => Haptic.MediumImpact,
        VibrateType.Heavy => Haptic.HeavyImpact,
        _ => Haptic.SelectionChange,
    });
}

/// <summary>Stays still.</summary>
public sealed class EmptyVibrator : IVibrate
{
    public void PlayVibrate(VibrateType type) { }
}

/// <summary>What a haptic motor can play.</summary>
public enum Haptic
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Warning,
    Error,
    SelectionChange,
}

/// <summary>Announces haptics to a host that has a motor. A desktop has none, so there nobody listens.</summary>
public static class HapticManager
{
    public static Observable<Haptic> OnPlay => MessageBroker.Receive<Haptic>();

    public static void Play(Haptic haptic) => MessageBroker.Publish(haptic);
}
