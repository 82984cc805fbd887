/*
 * Supplies the picture names and sprites that the demos' items show. The two private lists are
 * reached by index through Unit and Card, which wrap past the end, while Animals and Lands are
 * plain lists that the carousel's drawing callbacks index directly.
 */
namespace UISample;

/// <summary>The game's pictures that the demos' items borrow.</summary>
internal static class SampleArt
{
    /// <summary>
    /// DemoBoxModel numbers its items 0 to 6 and nothing wraps those ids, so this list and Lands
    /// must each keep at least seven entries.
    /// </summary>
    public static readonly IReadOnlyList<string> Animals =
        ["Chicken", "Cat", "Dog", "Lion", "Gorilla", "Giraffe", "Penguin"];

    public static readonly IReadOnlyList<string> Lands =
        ["meadow", "farm", "canyon", "jungle", "beach", "floe", "aurora"];

    private static readonly string[] Units =
    [
        "ChickenBat", "ChickenStone", "ChickenHorse", "CatBat", "CatStone", "CatSickle",
        "DogSickle", "DogStone", "DogHorse", "LionSword", "LionBazooka", "LionTank",
        "GorillaHammer", "GorillaGun", "GorillaTank", "GiraffeRapier", "GiraffeGun", "GiraffeTank",
        "CrabScissors", "CrabPalmFruit", "CrabSurfboard", "TurtleWood", "TurtleCoral", "TurtleHarpoon",
        "PenguinAx", "PenguinIce", "PenguinFurSeal", "DolphinHarpoon", "DolphinGun", "DolphinCannon",
    ];

    private static readonly string[] Cards =
    [
        "wooden_club", "sling_stone", "bark_shield", "herb_poultice", "campfire", "berry_basket",
        "log_fence", "copper_purse", "flint_spear", "war_drum", "turtle_helm", "honey_pot",
        "smokehouse", "stone_wall", "lucky_clover", "tusk_blade", "mammoth_cloak", "feast_cauldron",
        "watchtower", "treasure_map", "thunder_horn", "phoenix_feather", "golden_tusk", "world_tree",
    ];

    /// <summary>
    /// The remainder lets a long list reuse the 30 names: index 31 gives entry 1, "ChickenStone".
    /// The index must not be negative, because % keeps the sign.
    /// </summary>
    public static Sprite? Unit(int index) =>
        VZResource.LoadSprite("Sprites/Tuskfold/Thumb/" + Units[index % Units.Length]);

    public static Sprite? Card(int index) => VZResource.LoadSprite("Sprites/Cards/" + Cards[index % Cards.Length]);
}
