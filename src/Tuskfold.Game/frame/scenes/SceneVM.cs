namespace Shared.MVVM;

/// <summary>A scene's model. Its constructor reads the pending context from <see cref="SceneRouter"/>.</summary>
public abstract class SceneModel : Model
{
    public virtual string? BGMPath => null;
}

/// <summary>Builds its scene's model when the scene starts, and leaves the scene when a context is published.</summary>
public abstract class SceneVM<TModel> : VM<TModel> where TModel : SceneModel, new()
{
    private bool _hasBegun;

    public override async Task InitAsync(TModel prop)
    {
        await base.InitAsync(prop);
        await GlobalUI.I.Interlude.Hide();
    }

    public virtual void Exit(ISceneContext context) => ExitAsync(context).Forget();

    public virtual async Task ExitAsync(ISceneContext context)
    {
        GameTime.Scale = 1;
        if (context.IsInterlude)
            await GlobalUI.I.Interlude.Show();

        // Another exit may have overtaken this one while the curtain fell.
        if (!IsDestroyed)
            SceneRouter.Load(context);
    }

    /// <summary>What the error log says first when the scene cannot be built.</summary>
    protected virtual string CannotBegin => "The scene cannot be shown.";

    /// <summary>
    /// Builds the model and starts the scene. When the tables or templates cannot build it, the error panel says so
    /// and leads back to the title, rather than leaving a screen that answers nothing.
    /// </summary>
    protected virtual async Task BeginScene()
    {
        try
        {
            await InitAsync(new TModel());
        }
        catch (Exception error) when (error.GetBaseException() is not OperationCanceledException)
        {
            // A row that is missing or unusable names itself; anything else is told in full.
            var cause = error.GetBaseException();
            Errors.Report($"{CannotBegin} {(cause is InvalidDataException ? cause.Message : cause)}");
            GlobalUI.I.ErrorPanel.Show(ErrorPanel.MissingContentError, SceneRouter.LoadBoot);
        }
    }

    // A scene is drawn once before its components start, and must not be seen empty.
    protected override void HandleCreated() => Scenes.OnLoaded.Subscribe(_ => Begin()).AddTo(this);

    protected override void HandleStarted() => Begin();

    protected override void SetEvent() => MessageBroker.Receive<ISceneContext>().Subscribe(Exit).AddTo(this);

    private void Begin()
    {
        if (_hasBegun)
            return;
        _hasBegun = true;
        BeginScene().Forget();
    }
}
