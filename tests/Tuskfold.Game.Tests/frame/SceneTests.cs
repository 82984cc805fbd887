/*
 * Checks scene singletons, the scene router, view models and scene exits on a stage that each test
 * opens for itself. A test spawns small private components, moves the game on with Step, Run or
 * WaitUntil, and then looks at which objects still exist and which context the router returns. The
 * private types at the end exist to be observed: Counted counts its disposals, Presenter its
 * bindings, and Context carries the choice of an interlude.
 */
using Shared.MVVM;

namespace Tuskfold.Game.Tests;

public sealed class SceneTests
{
    [Fact]
    public void ASceneSingletonIsFoundWhileActiveAndALaterCopyDestroysItself()
    {
        using var game = FrameStage.Open();
        Assert.Null(Solo.I);
        var first = FrameStage.Spawn(new Solo());
        Assert.True(FrameStage.Spawn(new Solo()).IsDestroyed);
        Assert.Same(first, Solo.I);

        first.Node.Destroy();
        // The slot is free again after the destruction, yet an inactive copy must not take it:
        // Solo.I stays null until an active one is spawned.
        new Node().Inactive().Also(new Solo()).SetParent(Scenes.Root);
        Assert.Null(Solo.I);
        Assert.Same(FrameStage.Spawn(new Solo()), Solo.I);
    }

    [Fact]
    public void LoadingTheBootSceneAgainKeepsTheFirstLastingObjectsAndForgetsTheContext()
    {
        using var game = FrameStage.Open();
        var (overlays, audio) = (GlobalUI.I, VZAudioManager.Instance);
        // A context has to be set first, or the null expected at the end would prove nothing about
        // LoadBoot.
        SceneRouter.Load(new Context(IsInterlude: false));
        SceneRouter.LoadBoot();
        game.Step();

        Assert.Same(overlays, Assert.Single(Scenes.FindAll<GlobalUI>()));
        Assert.Same(audio, Assert.Single(Scenes.FindAll<VZAudioManager>()));
        Assert.Null(SceneRouter.GetContext<Context>());
    }

    [Fact]
    public void AViewModelBindsOnlyAfterItsPreparationAndOwnsItsLastModel()
    {
        using var game = FrameStage.Open();
        var (first, second, preparation) = (new Counted(), new Counted(), new TaskCompletionSource());
        var view = FrameStage.Spawn(new Presenter(preparation.Task));
        view.Init(first);
        // The second model arrives while the preparation is pending, and the preparation then
        // fails. One binding is expected in all, and destroying the node disposes only the second
        // model, so a replaced model is not the view's to dispose.
        var start = view.InitAsync(second);
        preparation.SetException(new IOException());
        view.Node.Destroy();
        game.Step();

        Assert.Equal((true, 1), (start.IsFaulted, view.Bindings));
        Assert.Equal((0, 1), (first.Disposals, second.Disposals));
    }

    [Theory]
    [InlineData(false, 0, 0.02)]
    [InlineData(true, 0.6, 0.65)]
    public void APublishedContextLeavesTheSceneAtNormalSpeed(bool isInterlude, double earliest, double latest)
    {
        using var game = FrameStage.Open();
        var scene = FrameStage.Spawn(new Leaver());
        game.Run(1);
        var (context, start) = (new Context(isInterlude), GameTime.RealNow);
        // The raised speed must be back at 1 as soon as the message is published, before the scene
        // has gone. The limits are in real seconds: at most 0.02 without an interlude, 0.6 to 0.65
        // with one.
        GameTime.Scale = 3;

        MessageBroker.Publish<ISceneContext>(context);
        Assert.Equal(1, GameTime.Scale);
        game.WaitUntil(() => scene.IsDestroyed);

        Assert.InRange(GameTime.RealNow - start, earliest, latest);
        SceneRouter.Reload();
        Assert.Same(context, SceneRouter.GetContext<Context>());
    }

    [Fact]
    public void AnExitOvertakenWhileTheCurtainFallsLoadsNothingLate()
    {
        using var game = FrameStage.Open();
        FrameStage.Spawn(new Leaver());
        game.Run(1);
        // The boot scene goes on to the home scene by itself; what matters is the context that each load was given.
        List<ISceneContext?> loads = [];
        Scenes.OnLoaded.Subscribe(_ => loads.Add(App.Current.Get<SceneContextModel>().Get()));
        var (first, second) = (new Context(IsInterlude: true), new Context(IsInterlude: false));

        MessageBroker.Publish<ISceneContext>(first);
        // An exit with an interlude takes at least 0.6 seconds, so after 0.3 the first is still
        // under way when the second context overtakes it.
        game.Run(0.3f);
        MessageBroker.Publish<ISceneContext>(second);
        game.Run(1);

        Assert.Same(second, loads[0]);
        Assert.DoesNotContain(first, loads);
    }

    [Fact]
    public void ACancelledLoadLeavesTheActiveScene()
    {
        using var game = FrameStage.Open();
        using var source = new CancellationTokenSource();
        var resident = FrameStage.Spawn(new Solo());
        // The load waits for a one-second task and is cancelled halfway. The run after that passes
        // the one-second mark, so a load that went on regardless would destroy the resident.
        var load = SceneRouter.LoadAsync(GlobalSceneName.Loading, source.Token, Wait.Seconds(1));
        game.Run(0.5f);
        source.Cancel();
        game.Run(1);
        Assert.Equal((true, true), (load.IsCanceled, resident.Exists()));
    }

    private sealed record Context(bool IsInterlude, string SceneName = GlobalSceneName.Loading) : ISceneContext;

    private sealed class Solo : SingletonComponent<Solo>;

    private sealed class Leaver : SceneVM<Counted>;

    private sealed class Counted : SceneModel
    {
        public int Disposals { get; private set; }

        /// <summary>
        /// A count, unlike a flag, also shows a model that is disposed twice.
        /// </summary>
        public override void Dispose() => Disposals++;
    }

    /// <summary>
    /// The task comes from the test, which thereby decides when the preparation ends and whether it
    /// fails.
    /// </summary>
    private sealed class Presenter(Task preparation) : VM<Counted>
    {
        public int Bindings { get; private set; }

        protected override Task Prepare() => preparation;

        protected override void Bind() => Bindings++;
    }
}
