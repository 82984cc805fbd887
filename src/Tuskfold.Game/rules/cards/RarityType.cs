/// <summary>How rare a boost card is. Master data stores these by name.</summary>
public enum RarityType
{
    None,
    Common,
    Rare,
    Super,
    Legend,
}
