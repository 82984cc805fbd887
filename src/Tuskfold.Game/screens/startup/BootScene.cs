/*
 * Builds the node tree of the loading scene: the audio, vibration and game managers, the global
 * UI, the loading canvas and the start-up view model that runs the launch. The debug menu joins
 * the tree only where the host has one.
 */
using DebugMenu;

namespace Tuskfold.Loading;

/// <summary>The first scene: the loading screen, and the objects that outlive it.</summary>
internal static class BootScene
{
    /// <summary>
    /// Arguments are evaluated in order, so the canvas must stay ahead of the StartUp group: its
    /// Ref calls fill the loading and version labels that LoadingSceneView takes.
    /// </summary>
    [Scene(GlobalSceneName.Loading)]
    private static Node Build() =>
        Ui.Group("Boot").Fill().With(
            Ui.Group("Audio").Add(new VZAudioManager()),
            Ui.Group("Vibration").Add(new VZVibrateManager()),
            Ui.Group("GameManager").Add(new VZGameManager()),
            GlobalUI.Build(),
            Ui.Canvas("LoadingScreen", CanvasOrder.Scene).With(
                Ui.Picture("Sprites/Bg/meadow").Sized(860, 1520),
                Ui.Picture("Sprites/Brand/Logo").At(0, 290).Sized(560, 330),
                Ui.Picture("Sprites/Tuskfold/Character/Cat").At(-158, -40).Sized(290, 213),
                Ui.Picture("Sprites/Tuskfold/Character/Chicken").At(158, -40).Sized(290, 213).Scaled(-1, 1),
                Ui.Outlined("Loading...", Theme.TitleText).At(0, -340).Ref(out var loading),
                Ui.Outlined("", Theme.SmallText).At(Anchor.BottomRight, -20, 16).Snug().Sized(0, 30)
                    .Ref(out var version)),
            Ui.Group("StartUp").Add(new LoadingSceneView(loading, version)).Ref(out var view)
                .Add(new LoadingSceneVM(view)))
        .With(GameHost.Current.HasDebugMenu ? [VZDebugMenuPresenter.Build()] : ReadOnlySpan<Node>.Empty);
}
