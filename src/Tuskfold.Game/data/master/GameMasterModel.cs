namespace Shared.Database.Game;

/// <summary>The tables of the game archive: every tuning number and text.</summary>
public sealed class GameMasterModel() : MasterModel(MasterType.Game)
{
    public WordDAO Word { get; } = new();
    public ParameterDAO Parameter { get; } = new();
    public ParameterWordDAO ParameterWord { get; } = new();
    public AttributionEventDAO AttributionEvent { get; } = new();
    public PushDAO Push { get; } = new();
    public IapProductDAO IapProduct { get; } = new();
    public ShopParameterDAO ShopParameter { get; } = new();
    public ShopDAO Shop { get; } = new();
    public ShopLayoutDAO ShopLayout { get; } = new();
    public ShopPackDAO ShopPack { get; } = new();
    public ShopPackDetailDAO ShopPackDetail { get; } = new();
    public ShopAdDAO ShopAd { get; } = new();
    public GdprPartnerLinkDAO GdprPartnerLink { get; } = new();
    public TimelineDAO Timeline { get; } = new();
    public EvolutionDAO Evolution { get; } = new();
    public DailyMissionDAO DailyMission { get; } = new();
    public BattleDAO Battle { get; } = new();
    public BattleEnemyDAO BattleEnemy { get; } = new();
    public BattleEnemySpawnTimeDAO BattleEnemySpawnTime { get; } = new();
    public EnemyDAO Enemy { get; } = new();
    public CharacterDAO Character { get; } = new();
    public MeatProductionDAO MeatProduction { get; } = new();
    public FortressHpDAO FortressHp { get; } = new();
    public CardDAO Card { get; } = new();
    public CardEffectDAO CardEffect { get; } = new();
    public CardRarityDAO CardRarity { get; } = new();
    public CardGachaRateDAO CardGachaRate { get; } = new();
    public FreeGachaDAO FreeGacha { get; } = new();
    public CardGachaDAO CardGacha { get; } = new();
    public GachaParameterDAO GachaParameter { get; } = new();

    /// <summary>
    /// A table that the archive lacks keeps the rows that the save holds. One that the save does not hold yet would
    /// be stored empty, with the version that says it is up to date, and so the archive cannot be used.
    /// </summary>
    private protected override void Validate(IReadOnlyList<ITable> lacking)
    {
        var database = SQLiteHelper.I;
        foreach (var table in lacking)
        {
            var isKept = false;
            database.ExecuteWithTransaction(() =>
            {
                if (database.IsExistTable(table.TableName) != SQLiteHelper.TableState.EXIST_TABLE)
                    return;
                table.Record2Cache();
                isKept = true;
            });
            if (!isKept)
                throw new InvalidDataException($"It lacks the table {table.TableName}, which the save does not hold.");
        }
    }

    /// <summary>
    /// Every rule that the content is held to when the game is built, over the tables as they would be stored: the
    /// archive's, and the save's where it lacks one.
    /// </summary>
    private protected override Action Rules() => new MasterRules(this, new DownloadedRows(), Assets.Index()).Apply;

    /// <summary>The rows of a downloaded archive, or of the save where it lacks one. A fault ends the check.</summary>
    private sealed class DownloadedRows : IMasterOrigin
    {
        public bool IsReadable(ITable table) => true;

        public bool IsReadable(ITable table, int row) => true;

        public string Place(ITable table, int row) => $"row {row + 1}";

        public void Report(ITable table, int? row, string message) => throw new InvalidDataException(
            $"Table {table.TableName}{(row is { } place ? $", {Place(table, place)}" : "")}: {message}.");
    }
}
