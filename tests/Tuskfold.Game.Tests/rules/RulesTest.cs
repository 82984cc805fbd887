namespace Tuskfold.Game.Tests;

/// <summary>The rules on a real save, with some master tables replaced by rows that a test can reason about.</summary>
public abstract class RulesTest() : GameTest(new())
{
    private readonly Dictionary<string, (string Columns, string[] Rows)> _tables = [];

    protected ManualStore Store { get; } = new();

    /// <summary>Overrides of the shipped parameters, from the next launch on.</summary>
    protected Dictionary<string, float> Parameters { get; } = [];

    protected DateTime Now
    {
        get => Game.Clock.UtcNow.DateTime;
        set => Game.Clock.UtcNow = new DateTimeOffset(value, TimeSpan.Zero);
    }

    /// <summary>Replaces a master table, from the next launch on. Columns and rows are comma-separated.</summary>
    protected void UseTable(string table, string columns, params string[] rows) => _tables[table] = (columns, rows);

    /// <summary>Launches the game. One that is running is killed first, so only what it had saved survives.</summary>
    protected void Launch()
    {
        Game.Kill();
        Game.LaunchWithData();
        Game.App.Set<IStore>(Store);
        foreach (var (table, (columns, rows)) in _tables)
            ReplaceTable(table, columns, rows);
        foreach (var (key, number) in Parameters)
            Parameter(key).Number = number;

        PlayerService.I.Init();
        PlayerOptionService.I.Init();
        VZGameManager.Instance.CacheData();
    }

    protected void PassMidnight() => Now = Now.Date.AddDays(1);

    /// <summary>Whether the action touched the save: every write encrypts its pages afresh.</summary>
    protected bool Writes(Action action)
    {
        var before = File.ReadAllBytes(SavePath);
        action();
        return !before.SequenceEqual(File.ReadAllBytes(SavePath));
    }

    /// <summary>A store that answers when the test tells it to, as often as it is told.</summary>
    protected sealed class ManualStore : IStore
    {
        private Action<PurchaseResult>? _onFinished;

        public List<string> Requests { get; } = [];

        public string GetPriceText(string productId) => $"price of {productId}";

        public void Purchase(string productId, Action<PurchaseResult> onFinished)
        {
            Requests.Add(productId);
            _onFinished = onFinished;
        }

        public void Answer(PurchaseResult result) => _onFinished!(result);
    }
}
