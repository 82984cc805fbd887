namespace Shared.Database;

/// <summary>
/// A row of a table. Its public fields are the table's columns, in order, so a field is only ever added at the end:
/// that is how an older save gains it.
/// </summary>
public abstract class BaseDTO
{
    [ColumnDefault("1")]
    public int Id;

    /// <summary>A record of the same type with the same values, for a copy to be put back from.</summary>
    internal T Copy<T>() where T : BaseDTO => (T)MemberwiseClone();
}

/// <summary>A row of a player table. Its 64-bit fields are seconds on the game clock.</summary>
public abstract class PlayerBaseDTO : BaseDTO;

/// <summary>A row of a master table.</summary>
public abstract class MasterVO : BaseDTO;

/// <summary>A master row that is looked up by its keyword.</summary>
public abstract class KeywordVO : MasterVO
{
    public string Keyword = "";
}
