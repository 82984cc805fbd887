/// <summary>The owner of the "player_profile" table, which no rule reads.</summary>
public sealed class PlayerProfileService : Singleton<PlayerProfileService>;
