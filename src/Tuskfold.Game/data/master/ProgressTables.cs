namespace Shared.Database.Game;

/// <summary>A timeline of eras.</summary>
public sealed class TimelineDTO : MasterVO
{
    public int TimelineId;
}

public sealed class TimelineDAO() : MasterDAO<TimelineDTO>("timeline");

/// <summary>The line-up of one evolution level in a timeline, and its costs.</summary>
public sealed class EvolutionDTO : MasterVO
{
    public int EvolutionId;
    public int EvolutionLevel;
    public string CharacterName = "";
    public int TimelineId;
    public int UnlockCoin;
    public int FirstCharacterUnlockCoin;
    public int FirstCharacterSpawnMeatCount;
    public int FirstCharacterId;
    public int SecondCharacterUnlockCoin;
    public int SecondCharacterSpawnMeatCount;
    public int SecondCharacterId;
    public int ThirdCharacterUnlockCoin;
    public int ThirdCharacterSpawnMeatCount;
    public int ThirdCharacterId;
    public string FortressName = "";
}

public sealed class EvolutionDAO() : MasterDAO<EvolutionDTO>("evolution");

/// <summary>A mission in one day's chain.</summary>
public sealed class DailyMissionDTO : MasterVO
{
    public int MissionId;
    public int GroupId;
    public int MissionLevel;
    public string Title = "";
    public string MissionKey = "";
    public string CountType = "";
    public int ClearCount;
    public int Gem;
}

public sealed class DailyMissionDAO() : MasterDAO<DailyMissionDTO>("daily_mission");

/// <summary>A meat production level; <see cref="Speed"/> is meat per second.</summary>
public sealed class MeatProductionDTO : MasterVO
{
    public int EvolutionLevel;
    public int Level;
    public int Coin;
    public float Speed;
}

public sealed class MeatProductionDAO() : MasterDAO<MeatProductionDTO>("meat_production");

/// <summary>A level of the player's fortress.</summary>
public sealed class FortressHpDTO : MasterVO
{
    public int EvolutionLevel;
    public int Level;
    public int Coin;
    public float Hp;
}

public sealed class FortressHpDAO() : MasterDAO<FortressHpDTO>("fortress_hp");
