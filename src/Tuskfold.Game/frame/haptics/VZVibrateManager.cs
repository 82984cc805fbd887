/// <summary>Gives a short haptic feedback, if the player wants any.</summary>
public sealed class VZVibrateManager : VZSingletonComponent<VZVibrateManager>
{
    private IVibrate? _vibrator;

    public IVibrate Vibrator => _vibrator ??= VibratorFactory.GetVibrator();

    public void PlayVibrate(VibrateType type)
    {
        if (type != VibrateType.None && PlayerOptionService.I.Vibe)
            Vibrator.PlayVibrate(type);
    }

    protected override void HandleDestroyed()
    {
        _vibrator?.Release();
        _vibrator = null;
    }
}
