namespace Tuskfold.Home;

/// <summary>The scene between battles.</summary>
internal static class HomeScene
{
    [Scene(GlobalSceneName.Home)]
    private static Node Build() => Ui.Canvas("Home", CanvasOrder.Scene).With(Ui.Box(Theme.Panel).Fill());
}
