namespace Tuskfold.Home;

/// <summary>One of several panels that take turns in the same place.</summary>
public interface IPanel
{
    void Entry();

    void Exit();

    void Refresh();

    void Hide();

    void Show();
}

/// <summary>A panel's state, which is brought up to date each time the panel is entered.</summary>
public abstract class BasePanelModel : Model
{
    public void Update() => OnUpdate();

    protected abstract void OnUpdate();
}

/// <summary>A panel that is hidden until it is entered.</summary>
public abstract class BasePanelVM<T> : VM<T>, IPanel where T : BasePanelModel
{
    public override void Init(T prop)
    {
        base.Init(prop);
        Hide();
        OnInit();
    }

    public virtual void Entry()
    {
        Show();
        _prop.Update();
        OnEntry();
    }

    public virtual void Exit()
    {
        Hide();
        OnExit();
    }

    /// <summary>Brings the panel up to date without showing it.</summary>
    public virtual void Refresh()
    {
        _prop.Update();
        OnEntry();
    }

    public virtual void Hide() => Node.IsActive = false;

    public virtual void Show() => Node.IsActive = true;

    protected abstract void OnInit();

    protected abstract void OnEntry();

    protected abstract void OnExit();
}

/// <summary>The state of a panel without content.</summary>
public sealed class EmptyPanelModel : BasePanelModel
{
    protected override void OnUpdate() { }
}

/// <summary>A panel without content.</summary>
public sealed class EmptyPanelVM : BasePanelVM<EmptyPanelModel>
{
    protected override void OnInit() { }

    protected override void OnEntry() { }

    protected override void OnExit() { }
}

/// <summary>Switches between panels, leaving one before it enters the next.</summary>
public sealed class PanelChanger<T> where T : struct, Enum
{
    private readonly Dictionary<T, IPanel> _panels = [];

    public T CurrentType { get; private set; }

    public void AddPanel(T type, IPanel panel) => _panels.Add(type, panel);

    /// <summary>A type without a panel leaves the current panel, and does not become current.</summary>
    public void ChangePanel(T type)
    {
        _panels.GetValueOrDefault(CurrentType)?.Exit();
        if (!_panels.TryGetValue(type, out var next))
            return;
        CurrentType = type;
        next.Entry();
    }

    public void RefreshPanel() => _panels.GetValueOrDefault(CurrentType)?.Entry();
}
