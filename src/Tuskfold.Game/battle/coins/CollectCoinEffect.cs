/// <summary>Marks a flying coin's node.</summary>
public sealed class CollectCoinEffect : Component;

/// <summary>The flying coins, made under one parent as they are needed.</summary>
public sealed class CollectCoinEffectPool(Node parent, Template<CollectCoinEffect> template) : Pool<CollectCoinEffect>
{
    protected override CollectCoinEffect CreateInstance() => template.Create(parent);
}
