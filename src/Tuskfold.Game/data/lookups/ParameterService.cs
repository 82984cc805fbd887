using Shared.Database;

/// <summary>Tuning numbers by key. A key without a row reads 0.</summary>
public sealed class ParameterService : Singleton<ParameterService>
{
    public float GetParam(string key) => DBModel.I.Game.Parameter.Find(key)?.Number ?? 0;

    public int GetInt(string key) => (int)GetParam(key);

    public bool GetBool(string key) => GetParam(key) != 0;
}
