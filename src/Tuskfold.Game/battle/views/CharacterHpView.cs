/// <summary>A unit's hit-point bar: the red part drops at once and the white part trails after it.</summary>
public sealed class CharacterHpView(Graphic _hpRedBar, Graphic _hpWhiteBar) : Component
{
    private const float TrailSeconds = 0.5f;

    private float _trailFrom = 1;
    private float _elapsed = TrailSeconds;

    /// <summary>Fills the bar and hides it until the first damage. It looks the same on both sides.</summary>
    public void Init(bool isPlayer)
    {
        _hpRedBar.FillAmount = 1;
        Node.IsActive = false;
    }

    public void UpdateHpBar(float currentHp, float maxHp)
    {
        Node.IsActive = true;
        _hpRedBar.FillAmount = maxHp > 0 ? currentHp / maxHp : 0;
        (_trailFrom, _elapsed) = (_hpWhiteBar.FillAmount, 0);
    }

    protected override void HandleUpdate()
    {
        if (_elapsed >= TrailSeconds)
            return;
        _elapsed += GameTime.Delta;
        var progress = Ease.OutQuad.At(_elapsed / TrailSeconds);
        _hpWhiteBar.FillAmount = float.Lerp(_trailFrom, _hpRedBar.FillAmount, progress);
    }
}
