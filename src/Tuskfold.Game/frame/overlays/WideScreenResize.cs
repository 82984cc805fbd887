/// <summary>Scales the interface by height, not by width, while the screen is wider than the reference.</summary>
public sealed class WideScreenResize : Component
{
    public float WideScreenJudgeRate { get; init; } = GlobalParameter.ScreenSize.Y / GlobalParameter.ScreenSize.X;

    protected override void HandleCreated()
    {
        Fit();
        Screen.OnResize.Subscribe(_ => Fit()).AddTo(this);
    }

    private void Fit() => Screen.MatchesHeight = WideScreenJudgeRate > Screen.Pixels.Height / Screen.Pixels.Width;
}
