/// <summary>The owner of the "player_tutorial" table, which no rule reads.</summary>
public sealed class PlayerTutorialService : Singleton<PlayerTutorialService>;
