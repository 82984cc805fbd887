/*
 * Gives callers compile-time names for one music clip and the sound effects, so that no clip name
 * is typed twice. Each value has to match its clip, and since constants are copied into the code
 * that uses them, a changed value takes effect only where that code is compiled again.
 */
namespace Tuskfold.Common;

/// <summary>The clips' names, under the audio manager's folders.</summary>
public static class SoundPath
{
    public const string BGM_INGAME = "ingame_bgm";
    public const string SE_BAZOOKA = "bazooka";
    public const string SE_BREAK_FORTRESS = "break_fortress";
    public const string SE_CANNON = "cannon";
    public const string SE_CHEER = "cheer";
    public const string SE_COIN_GET = "coin_get";
    /// <summary>
    /// The value is plain "coin", not "coin_drop" as the constant's name suggests.
    /// </summary>
    public const string SE_COIN_DROP = "coin";
    /// <summary>
    /// Names the same clip as SE_COIN_GET, so replacing that clip changes both sounds.
    /// </summary>
    public const string SE_COIN_GET_HEADER = "coin_get";
    public const string SE_BUTTON = "common_button";
    public const string SE_EXPLOSION = "explosion";
    public const string SE_HIT = "hit";
    public const string SE_METAL_BAT = "metal_bat";
    public const string SE_SHOOT_GUN = "shoot_gun";
    public const string SE_SLASH = "slash";
    public const string SE_START = "start";
    public const string SE_STONE_HIT = "stone_hit";
    public const string SE_SWORD = "sword";
    public const string SE_TANK = "tank";
    public const string SE_THROW = "throw";
    public const string SE_TREE_BAT = "tree_bat";
}
