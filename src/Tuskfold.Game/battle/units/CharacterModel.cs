namespace TowerDefence;

/// <summary>The numbers and flags of one unit, of either side. The player's units walk towards positive x.</summary>
public sealed class CharacterModel : Model
{
    public const string PrefabFolder = "Prefabs/PlayerCharacter/";
    private const float LaneHalfWidth = 0.4f;

    private readonly float _attackStartPosX;

    public CharacterModel(
        string name, float maxHp, float attackPower, float attackInterval, float attackMoveWaitTime, float moveSpeed,
        float attackRange, float towardRange, bool isPlayer, int targetLayer, FortressModel targetFortress, int coin,
        float attackUp, float hpUp)
    {
        (Name, IsPlayer, Coin) = (name, isPlayer, coin);
        (MaxHP, AttackPower) = (maxHp * hpUp, attackPower * attackUp);
        (AttackInterval, AttackMoveWaitTime, MoveSpeed) = (attackInterval, attackMoveWaitTime, moveSpeed);
        (AttackRange, TowardRange) = (attackRange, towardRange);
        (TargetTargetLayer, TargetFortress) = (targetLayer, targetFortress);
        CurrentHP = new(MaxHP);

        var parameters = ParameterService.I;
        var outer = parameters.GetParam("character_change_direction_start_pos_x");
        var inner = parameters.GetParam("character_change_direction_end_pos_x");
        EnemyFortressPosX = Forward * outer;
        (ChangeDirectionStartPosX, ChangeDirectionEndPosX) = isPlayer ? (-inner, -outer) : (outer, inner);
        StartTargetPos = new(-Forward * inner, Rng.Range(-LaneHalfWidth, LaneHalfWidth));
        _attackStartPosX = -Forward * parameters.GetParam("character_attack_start_pos_x");
        AttackedFlashIntensity = parameters.GetParam("character_attacked_flash_intensity");
        AttackedFlashDuration = parameters.GetParam("character_attacked_flash_duration");
    }

    public string Name { get; }
    public string PrefabPath => PrefabFolder + Name;
    public bool IsPlayer { get; }

    /// <summary>The sign of the way it walks along x.</summary>
    public float Forward => IsPlayer ? 1 : -1;

    public float MaxHP { get; }
    public float AttackPower { get; }

    /// <summary>The least time from the start of one attack to the start of the next.</summary>
    public float AttackInterval { get; }

    public float AttackMoveWaitTime { get; }
    public float MoveSpeed { get; }
    public float AttackRange { get; }

    /// <summary>How far it sees opponents, and walks at them from.</summary>
    public float TowardRange { get; }

    /// <summary>What it drops when it is killed.</summary>
    public int Coin { get; }

    /// <summary>The mask of its opponents' layer.</summary>
    public int TargetTargetLayer { get; }

    public FortressModel TargetFortress { get; }
    public float EnemyFortressPosX { get; }

    /// <summary>The right edge of the stretch in which it fans out towards <see cref="StartTargetPos"/>.</summary>
    public float ChangeDirectionStartPosX { get; }

    /// <summary>The left edge of that stretch.</summary>
    public float ChangeDirectionEndPosX { get; }

    public Vector2 StartTargetPos { get; }
    public float AttackedFlashIntensity { get; }
    public float AttackedFlashDuration { get; }

    public ReactiveProperty<float> CurrentHP { get; }
    public ReactiveProperty<bool> IsAlive { get; } = new(true);
    public ReactiveProperty<bool> IsHide { get; } = new();
    public ReactiveProperty<Node?> AttackTarget { get; } = new();

    /// <summary>An enemy's death, with what it drops.</summary>
    public Subject<CollectCoinDTO> OnDead { get; } = new();

    /// <summary>It stands, from the start of an attack until its view lets it go.</summary>
    public bool IsStop { get; set; }

    /// <summary>An attack's interval is running.</summary>
    public bool IsAttacking { get; set; }

    /// <summary>The battle is over: it neither acts nor takes damage.</summary>
    public bool IsFinish { get; private set; }

    public void TakeDamage(float damage)
    {
        if (IsFinish)
            return;
        CurrentHP.Value = Math.Max(CurrentHP.Value - damage, 0);
        if (CurrentHP.Value <= 0)
            IsAlive.Value = false;
    }

    public void SetFinish() => IsFinish = true;

    public void SetHide(bool isHide) => IsHide.Value = isHide;

    /// <summary>Whether it is far enough from its own gate to hit other units.</summary>
    public bool IsAttackRange(float posX) => IsPlayer ? posX >= _attackStartPosX : posX <= _attackStartPosX;
}
