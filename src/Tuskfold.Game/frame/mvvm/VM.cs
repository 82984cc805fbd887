namespace Shared.MVVM;

/// <summary>A screen element's state, as observable properties and streams.</summary>
public class Model : IDisposable
{
    public virtual void Dispose() { }
}

/// <summary>A passive view.</summary>
public class View : Component
{
    public virtual void Show() { }

    public virtual void Hide() { }
}

/// <summary>Presents a model on its node's controls. It is inert until it is given one, and then owns it.</summary>
public abstract class VM<TModel> : Component where TModel : Model
{
    protected TModel _prop = null!;

    public virtual void Init(TModel prop)
    {
        _prop = prop;
        Bind();
        SetEvent();
    }

    public virtual async Task InitAsync(TModel prop)
    {
        _prop = prop;
        await Prepare();
        Bind();
        SetEvent();
    }

    protected virtual Task Prepare() => Task.CompletedTask;

    /// <summary>Connects the model to the controls.</summary>
    protected virtual void Bind() { }

    /// <summary>Connects the controls to the model and the services.</summary>
    protected virtual void SetEvent() { }

    protected override void HandleDestroyed() => _prop?.Dispose();
}
