namespace Tuskfold.Gacha;

/// <summary>The drawn item that a result cell is showing.</summary>
public sealed class GachaCellModel : Model
{
    public GachaItemData ItemData { get; private set; }

    /// <summary>It is the first copy of a card that the player did not own before the draw.</summary>
    public bool IsNew { get; private set; }

    public void UpdateModel(GachaItemData data, bool isNew) => (ItemData, IsNew) = (data, isNew);
}

/// <summary>A pooled cell that brings one drawn item on to the screen.</summary>
public abstract class BaseGachaCellVM : VM<GachaCellModel>
{
    /// <summary>Whether the next item waits until this one's animation is over.</summary>
    public abstract bool IsSpecial { get; }

    public override void Init(GachaCellModel prop)
    {
        base.Init(prop);
        OnInit();
    }

    public void Entry(GachaItemData data, bool isNew)
    {
        _prop.UpdateModel(data, isNew);
        Node.SiblingIndex = int.MaxValue;
        Node.IsActive = true;
        OnEntry();
    }

    public Task PlayEntryAnimation(CancellationToken token) => EntryAnimation(token);

    public void Exit()
    {
        OnExit();
        Node.IsActive = false;
    }

    public void Discard() => OnDiscard();

    protected abstract void OnInit();

    protected abstract void OnEntry();

    protected abstract Task EntryAnimation(CancellationToken token);

    protected abstract void OnExit();

    protected abstract void OnDiscard();
}

/// <summary>Marks a node as the view of a draw; it has no behaviour.</summary>
public sealed class GachaView : Component;
