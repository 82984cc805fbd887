/*
 * Checks the life of nodes, scenes, templates and whole launches, mostly through the order of
 * hooks. Probed makes a node whose probe writes to the shared log, and AssertLog compares that log
 * and then clears it, so each assertion covers only what came after the one before. Creation and
 * enabling happen at once on spawning, while starting, updating and teardown wait for a frame.
 */
namespace Tuskfold.Engine.Tests;

public sealed class LifetimeTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void ATreeIsCreatedWholeBeforeItIsEnabledAndStartedBeforeItIsUpdated()
    {
        using var bench = new Bench();
        var tree = Probed("parent").With(Probed("child"), Probed("idle").Inactive());
        bench.Step();
        // Outside the scene a tree gets no hooks, even when a frame passes.
        AssertLog("");

        Spawn(tree);
        // The inactive child is created with the rest but not enabled, and so it is neither
        // started nor updated later.
        AssertLog("parent created, child created, idle created, parent enabled, child enabled");
        bench.Step();
        AssertLog("parent started, child started, parent update, child update");
    }

    [Fact]
    public void OnlyRunningComponentsAreUpdatedOrPausedAndEachStartsOnce()
    {
        using var bench = new Bench();
        var parent = Spawn(new Node().With(Probed("a").Ref(out var child)));
        bench.Step();
        _log.Clear();

        parent.IsActive = false;
        bench.App.SetPaused(true);
        bench.Step();
        parent.IsActive = true;
        bench.App.SetPaused(false);
        bench.Step();
        child.Get<Probe>()!.IsEnabled = false;
        bench.Step();

        // The pause came while the node was inactive, so "paused" is missing, but it is active
        // again for the resume. Enabling it anew brings no second "started".
        AssertLog("a disabled, a enabled, a resumed, a update, a disabled");
    }

    [Fact]
    public void ADestroyedNodeIsAbsentAtOnceAndTornDownAtTheEndOfTheFrame()
    {
        using var bench = new Bench();
        var parent = Spawn(Probed("parent").With(Probed("child").Ref(out var child)));
        parent.OnDestroyed(() => _log.Add("subscription ended"));
        var lifetime = child.Lifetime;
        bench.Step();
        _log.Clear();

        parent.Destroy();
        // The child is already gone with its parent, so this must not bring a second "destroyed".
        child.Destroy();
        Assert.False(child.Exists());
        Assert.Null(Scenes.Find<Probe>());
        bench.Step(2);

        // The parent goes before its child, and neither gets "disabled" or another update.
        AssertLog("parent destroyed, subscription ended, child destroyed");
        Assert.True(lifetime.IsCancellationRequested);
        Assert.Empty(Scenes.Root.Children);
        // A handler added to a dead node is still called, while a node attached to a dead parent
        // gets no hooks.
        parent.OnDestroyed(() => _log.Add("too late"));
        Probed("orphan").SetParent(parent);
        bench.Step();
        AssertLog("too late");
    }

    [Fact]
    public void ADelayedDestructionCountsGameTime()
    {
        using var bench = new Bench();
        var node = Spawn(new Node());
        GameTime.Scale = 2;
        node.Destroy(1);
        // At scale 2 the delay of 1 s ends after 30 frames. This runs 27, and the next run takes
        // it to 33.
        bench.Run(0.45f);
        Assert.True(node.Exists());
        bench.Run(0.1f);
        Assert.False(node.Exists());
    }

    [Fact]
    public void LoadingASceneReplacesAllButWhatIsKeptAtTheEndOfTheFrame()
    {
        using var bench = new Bench();
        Spawn(Probed("old"));
        var kept = Spawn(new Node());
        kept.KeepAcrossScenes();
        Scenes.OnLoaded.Subscribe(_log.Add);
        _log.Clear();

        Scenes.Load("Meadow");
        Assert.Equal("", Scenes.ActiveName);
        bench.Step();

        // The old scene still gets its whole frame before the switch, and listeners hear the new
        // name after the teardown.
        AssertLog("old started, old update, old destroyed, Meadow");
        // The kept node is active but is not among the root's children.
        Assert.Equal("Grass", Assert.Single(Scenes.Root.Children).Name);
        Assert.True(kept.IsActiveInScene);
        Scenes.Load("Nowhere");
        bench.Step();
        // A failed load gives one error and leaves the current scene in place.
        Assert.Contains("Nowhere", Assert.Single(bench.TakeErrors()));
        Assert.Equal("Meadow", Scenes.ActiveName);
    }

    [Fact]
    public void TemplatesAreFoundByPathAndKindAndAPathIsNeverAFile()
    {
        using var bench = new Bench(folder =>
        {
            File.WriteAllText(Path.Combine(folder, "secret"), "secret");
            // The manifest lists nothing, so the file beside it must stay out of reach by name, by
            // a path with dots and by its full path.
            new ContentManifest([], [], []).Write(folder);
        });
        Errors.OnMissing.Subscribe(_log.Add);
        var template = Assets.Load<Template>("Prefabs/Knob")!;

        // The template makes a Toggle, which can be taken as a Button but not as a Label.
        Assert.True(template.As<Button>()!.Create().IsRunning);
        Assert.Null(template.As<Label>());
        Assert.All(
            ["Prefabs/Knob", "secret", "x/../secret", Path.Combine(bench.Folder, "secret")],
            path => Assert.Null(Assets.Load<TextAsset>(path)));
        // One for each failed load. The refused cast to Label adds none.
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void QuittingDestroysEverythingAndTheNextLaunchSharesNothing()
    {
        using (var first = new Bench())
        {
            Spawn(Probed("kept")).KeepAcrossScenes();
            first.App.Get<CompositeDisposable>().Add(Disposable.Create(() => _log.Add("service disposed")));
            // A second app is refused while the first still lives.
            Assert.Throws<InvalidOperationException>(() => new App(first.App.Options));
        }

        // Even a kept node is destroyed on quitting, and services are disposed after the nodes.
        AssertLog("kept created, kept enabled, kept destroyed, service disposed");
        using var second = new Bench();
        // Find only looks, whereas Get in the first launch made the service, so null shows that it
        // was not carried over.
        Assert.Null(second.App.Find<CompositeDisposable>());
    }

    /// <summary>
    /// Reached by the name in its attribute, through the assembly that the bench passes as
    /// Templates. Nothing calls it directly.
    /// </summary>
    [Scene("Meadow")]
    private static Node Meadow() => new("Grass");

    [Template("Prefabs/Knob")]
    private static Toggle Knob() => new Node().Add(new Toggle());

    private Node Probed(string name) => new Node(name).Also(new Probe(name, _log));

    private void AssertLog(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _log));
        _log.Clear();
    }
}
