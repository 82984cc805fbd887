/// <summary>A cell that a dialog reuses, filled from a <typeparamref name="T"/> at every rent.</summary>
public abstract class BasePoolObject<T> : Component
{
    /// <summary>Once, when the pool has made it.</summary>
    public abstract void Initialize();

    public abstract void OnEntry(T data);

    public abstract void OnExit();

    /// <summary>Once, before the pool destroys it.</summary>
    public abstract void Discard();

    public virtual void Hide() => Node.IsActive = false;

    public virtual void Show() => Node.IsActive = true;
}

/// <summary>Makes cells from one template under one parent, and keeps the idle ones.</summary>
public class ObjectPool<TObj, TData>(Template<TObj> template, Node parent) : Pool<TObj>
    where TObj : BasePoolObject<TData>
{
    public void OnBeforeRent(TObj obj, TData data) => obj.OnEntry(data);

    protected override TObj CreateInstance()
    {
        var obj = template.Create(parent);
        obj.Initialize();
        return obj;
    }

    protected override void OnBeforeRent(TObj obj) => obj.Show();

    protected override void OnBeforeReturn(TObj obj)
    {
        obj.OnExit();
        obj.Hide();
    }

    protected override void OnClear(TObj obj)
    {
        obj.Discard();
        base.OnClear(obj);
    }
}

/// <summary>A pool that knows which cells are out, and ends with their parent.</summary>
public class ObjectPoolController<TObj, TData> where TObj : BasePoolObject<TData>
{
    private readonly HashSet<TObj> activeObjHashSet = [];
    private readonly ObjectPool<TObj, TData> factory;

    public ObjectPoolController(Template<TObj> template, Node parent)
    {
        factory = new(template, parent);
        parent.OnDestroyed(Discard);
    }

    /// <summary>The cell goes after its siblings, so that cells show in the order in which they were rented.</summary>
    public TObj Rent(TData data)
    {
        var obj = factory.Rent();
        obj.Node.SiblingIndex = int.MaxValue;
        activeObjHashSet.Add(obj);
        obj.OnEntry(data);
        return obj;
    }

    public void Return(TObj obj)
    {
        activeObjHashSet.Remove(obj);
        factory.Return(obj);
    }

    public void ReturnAll()
    {
        foreach (var obj in activeObjHashSet.ToArray())
            factory.Return(obj);
        activeObjHashSet.Clear();
    }

    public void Discard()
    {
        ReturnAll();
        factory.Dispose();
    }
}
