namespace TowerDefence;

/// <summary>Plays the battle's effects, thinned out so that a crowd does not pile one sound up.</summary>
public static class BattleSound
{
    private const float MinInterval = 0.03f;

    public static void Play(string name) => VZAudioManager.Instance.PlaySE(name, MinInterval);
}
