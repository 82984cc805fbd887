namespace TowerDefence;

/// <summary>A short-lived battle object, which puts itself back in its pool when it is done.</summary>
public abstract class PooledObject : Component
{
    internal Action ReturnToPool { get; set; } = null!;
}

/// <summary>Makes its objects from one template under one parent, as they are needed.</summary>
public class BattlePool<T>(Node _parenTransform, Template<T> _prefab) : Pool<T> where T : PooledObject
{
    protected override T CreateInstance()
    {
        var item = _prefab.Create(_parenTransform);
        item.ReturnToPool = () => Return(item);
        return item;
    }

    protected override void OnBeforeReturn(T item)
    {
        if (item is Projectile projectile)
        {
            item.Node.SetParent(_parenTransform);
            projectile.Reset();
        }

        base.OnBeforeReturn(item);
    }
}

public sealed class StonePool(Node parent, Template<Stone> template) : BattlePool<Stone>(parent, template);

public sealed class IronStonePool(Node parent, Template<IronStone> template) : BattlePool<IronStone>(parent, template);

public sealed class ThornStonePool(Node parent, Template<ThornStone> template)
    : BattlePool<ThornStone>(parent, template);

public sealed class CannonBallPool(Node parent, Template<CannonBall> template)
    : BattlePool<CannonBall>(parent, template);

public sealed class DeathEffectPool(Node parent, Template<DeathEffect> template)
    : BattlePool<DeathEffect>(parent, template);

public sealed class ExplosionEffectPool(Node parent, Template<ExplosionEffect> template)
    : BattlePool<ExplosionEffect>(parent, template);

/// <summary>The pool of the projectile that takes any of several looks, and those looks.</summary>
public sealed class ThrowItemPool(Node parent, Template<ThrowItem> template) : BattlePool<ThrowItem>(parent, template)
{
    public IReadOnlyDictionary<ThrowItemType, Sprite?> SpriteDic { get; } = Enum.GetValues<ThrowItemType>()
        .ToDictionary(type => type, type => VZResource.LoadSprite($"Sprites/Tuskfold/ThrowItem/{type}"));
}
