/*
 * Runs the roulette panel as a scene of its own. Once started, it gives the panel its coins and
 * listens to its buttons; the reward button stops the arrow and starts a timer, which reports
 * through the panel's close event just as the close button does. Restarting loads the active scene
 * again, so no state has to be reset here.
 */
namespace VZ.Roulette;

/// <summary>Shows the roulette at work on ten coins. Nothing is paid into the wallet.</summary>
public sealed class DemoScene(RoulettePanel _roulettePanel, Button again, Button back) : Component
{
    public const string SceneName = "RouletteDemo";

    private const int Coins = 10;
    private const float AutoCloseSeconds = 2;

    /// <summary>
    /// Set by the reward or by closing, whichever comes first; after that a reward click does
    /// nothing.
    /// </summary>
    private bool _isReciveReward;

    public void ReciveRouletteReward()
    {
        if (_isReciveReward)
            return;
        _roulettePanel.StopRoulette();
        _isReciveReward = true;
        _roulettePanel.StartAutoClose(AutoCloseSeconds);
    }

    public void Close() => _isReciveReward = true;

    protected override void HandleStarted()
    {
        _roulettePanel.Init(Coins);
        _roulettePanel.OnClickRouletteRewardBtn.Subscribe(_ => ReciveRouletteReward()).AddTo(this);
        _roulettePanel.OnClickCloseBtn.Subscribe(_ => Close()).AddTo(this);
        again.OnClick.Subscribe(_ => Restart()).AddTo(this);
        back.OnClick.Subscribe(_ => SceneRouter.Load(GlobalSceneName.Home)).AddTo(this);
    }

    protected override void HandleUpdate()
    {
        if (App.Current.Input.WasPressed(ConsoleKey.R))
            Restart();
    }

    /// <summary>
    /// The five shares add up to 100, as the dial needs: 24 + 19 + 14 + 19 + 24.
    /// </summary>
    [Scene(SceneName)]
    private static DemoScene Build() =>
        Ui.Canvas(SceneName, CanvasOrder.Scene)
            .With(
                Ui.Box(Theme.Panel).Fill(),
                Ui.Rays(1800, Color.White.WithAlpha(0.08f), secondsPerTurn: 40).At(0, 60),
                RoulettePanel.Build(new(24, 2), new(19, 3), new(14, 5), new(19, 4), new(24, 2))
                    .At(0, 80).Ref(out var panel),
                Ui.Row(24).At(0, -370).With(
                    Ui.TextButton("Back", Tone.Plain).Ref(out var back),
                    Ui.TextButton("Again (R)", Tone.Ours).Named("Again").Ref(out var again)))
            .Add(new DemoScene(panel, again, back));

    private void Restart() => SceneRouter.LoadAsync(Scenes.ActiveName, Lifetime).Forget();
}
