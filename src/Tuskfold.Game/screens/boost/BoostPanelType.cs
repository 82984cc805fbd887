/// <summary>The sub-panels of the Boost tab.</summary>
public enum BoostPanelType
{
    None,
    Card,
    Skill,
    Rune,
    Hero,
}
