/*
 * Shows one FortressModel and follows its streams. Init sets the look and place and gives the
 * model the node that attackers aim at. Later each change of hit points runs ShowHit, and the
 * model's death signal runs OnDead, which starts the fall. The last blow does both, in that order,
 * as the model sets the hit points first.
 */
using Tuskfold.Common;

namespace TowerDefence;

/// <summary>A fortress on the battlefield: its look, its bar, its flash when hit, and its fall.</summary>
public class FortressVM(
    Node _canvas, SpriteRenderer _house, SpriteRenderer _flag, Box _hpRedBar, Box _hpWhiteBar, Label _hpText,
    Node _deathEffect) : VM<FortressModel>
{
    public const string TemplatePath = "Prefabs/Fortress/Fortress";

    private const float TrailSeconds = 0.5f;
    private const float FallSeconds = 2, FallDepth = 2.5f;

    private Tween? _trail;
    private Sequence? _flash;

    private Node BodyRoot => _house.Node.Parent!;

    public override void Init(FortressModel prop)
    {
        base.Init(prop);
        _house.Sprite = VZResource.LoadSprite(prop.SpritePath);
        _flag.Color = (prop.IsPlayer ? Tone.Ours : Tone.Theirs).Face;
        _hpText.Text = VZUtil.FormatNumber((int)prop.CurrentHP.Value);
        _canvas.IsActive = prop.MaxHP != 0;

        var x = ParameterService.I.GetParam("fortress_pos_x");
        Node.Position = new(prop.IsPlayer ? -x : x, ParameterService.I.GetParam("fortress_pos_y"), 0);
        if (prop.IsPlayer)
        {
            // The template already turns the house by 180 degrees, so this second turn cancels it.
            // The bar hangs outside the body and has to be moved across by itself.
            BodyRoot.Rotated(0, 180, 0);
            _canvas.At(0.3f, 0.25f);
        }

        prop.SetTransform(Node);
        BodyRoot.Layer = Layers.Number(prop.IsPlayer ? LayerName.PlayerFortress : LayerName.EnemyFortress);
    }

    /// <summary>
    /// The property emits its current value on subscription; without the skip a fortress would
    /// flash as if hit at the start.
    /// </summary>
    protected override void Bind() => _prop.CurrentHP.Skip(1).Subscribe(ShowHit).AddTo(this);

    protected override void SetEvent() => _prop.OnDead.Subscribe(_ => OnDead()).AddTo(this);

    protected virtual void OnDead()
    {
        _deathEffect.IsActive = true;
        BattleSound.Play(SoundPath.SE_BREAK_FORTRESS);
        Tweens.Value(0, -FallDepth, FallSeconds, Sink).Eased(Ease.InSine).LinkedTo(this);
    }

    private void ShowHit(float hp)
    {
        _hpRedBar.FillAmount = hp / _prop.MaxHP;
        // The red bar jumps and the white one follows, so an older trail must not go on pulling
        // towards its own goal.
        _trail?.Kill();
        _trail = _hpWhiteBar.TweenFill(_hpRedBar.FillAmount, TrailSeconds);
        _hpText.Text = VZUtil.FormatNumber((int)hp);
        if (_prop.IsPlayer)
            VZVibrateManager.Instance.PlayVibrate(VibrateType.Medium);

        _house.Flash = 0;
        _flash ??= new Sequence()
            .Then(_house.TweenFlash(_prop.AttackedFlashIntensity, _prop.AttackedFlashDuration))
            .Then(_house.TweenFlash(0, _prop.AttackedFlashDuration))
            .LinkedTo(this);
        _flash.Restart();
    }

    // It shudders as it goes, and the ground hides what is below its foot.
    private void Sink(float y)
    {
        // The square root roughly undoes the InSine easing, which keeps the shudder at a nearly
        // even pace.
        _house.At(0.03f * MathF.Sin(90 * MathF.Sqrt(-y)), y);
        // The floor is measured from each picture's own origin: at y = -2 it is 2 for the house,
        // and 0.48 for a flag 1.52 higher.
        _house.Floor = -y;
        _flag.Floor = -y - _flag.Node.Offset.Y;
    }
}
