namespace TowerDefence;

/// <summary>A fortress's hit points, its coin pool and its fall. One without hit points is only a preview.</summary>
public sealed class FortressModel(float maxHp, int coin, bool isPlayer, string _fortressName, float hpUp) : Model
{
    public float MaxHP { get; } = maxHp * hpUp;

    /// <summary>What it pays out, in proportion to the damage it takes.</summary>
    public int Coin => coin;

    public bool IsPlayer => isPlayer;

    public string SpritePath => "Sprites/Tuskfold/Fortress/" + _fortressName;

    public float AttackedFlashIntensity { get; } = ParameterService.I.GetParam("fortress_attacked_flash_intensity");

    public float AttackedFlashDuration { get; } = ParameterService.I.GetParam("fortress_attacked_flash_duration");

    public ReactiveProperty<float> CurrentHP { get; } = new(maxHp * hpUp);

    public ReactiveProperty<bool> IsAlive { get; } = new(true);

    /// <summary>The whole damage of each hit on the enemy's fortress, before the hit points change.</summary>
    public Subject<float> OnAttacked { get; } = new();

    public Subject<Unit> OnDead { get; } = new();

    /// <summary>What its attackers aim at.</summary>
    public Node? Transform { get; set; }

    public void SetTransform(Node transform) => Transform = transform;

    public void TakeDamage(float damage)
    {
        if (!IsAlive.Value)
            return;
        if (!IsPlayer)
            OnAttacked.OnNext(damage);
        CurrentHP.Value = Math.Max(CurrentHP.Value - damage, 0);
        if (CurrentHP.Value > 0)
            return;
        IsAlive.Value = false;
        OnDead.OnNext(Unit.Default);
    }
}
