/// <summary>Every unit's template. Each is named after its view, less the word "View".</summary>
public static class Roster
{
    /// <summary>
    /// Built once, when the class is first used. A view needs an entry here for Templates to yield
    /// it. The "with" part changes only the values it names and leaves the rest at the template's
    /// defaults. The gun and cannon views set a Muzzle, and those that load a cannon ball set a
    /// Breech. GorillaCannonView and GiraffeTank pass no grip, so theirs stays null.
    /// </summary>
    public static readonly IReadOnlyList<UnitTemplate> Units =
    [
        Rig<ChickenBatView>(grip: (14, 35)),
        Rig<ChickenStoneView>(grip: (16, 24)),
        Rig<ChickenHorseView>(grip: (20, -22)),
        Rig<CatBatView>(grip: (20, 38)),
        Rig<CatStoneView>(grip: (34, 24)),
        Rig<CatSickleView>(grip: (0, 27)) with { Size = 1.22f },

        Rig<DogSickleView>(grip: (14, 26)),
        Rig<DogStoneView>(grip: (40, 30)),
        Rig<DogHorseView>(grip: (-10, -26)),
        Rig<LionSwordView>(grip: (-30, 40)),
        Rig<LionBazookaView>(grip: (-10, 32)) with { Muzzle = (88, 0), Breech = (-10, 22) },
        Rig<LionTankView>(grip: (-34, -18)) with { Muzzle = (90, 0), Breech = (-26, -12), ProjectileScale = 5 },

        Rig<GorillaHammer>(grip: (-78, 14)) with { Size = 1.05f },
        Rig<GorillaGunView>(grip: (-14, 38)) with { Size = 1.05f, Muzzle = (90, -10) },
        Rig<GorillaTankView>(grip: (-38, -20)) with { Muzzle = (90, 0), Breech = (-30, -14), ProjectileScale = 5 },
        Rig<GorillaCannonView>() with { Size = 1.2f, Breech = (-76, 16) },
        Rig<GiraffeRapier>(grip: (-30, 24)),
        Rig<GiraffeGun>(grip: (-18, 20)) with { Muzzle = (94, -12) },
        Rig<GiraffeTank>() with { Breech = (-52, -36) },
        Rig<GiraffeCannonView>(grip: (-30, 0)) with { Muzzle = (86, 0), Breech = (-30, 0) },

        Rig<CrabScissorsView>(grip: (22, 34)),
        Rig<CrabPalmFruitView>(grip: (58, -46)),
        Rig<CrabSurfboardView>(grip: (26, 38)) with { Size = 1.22f },
        Rig<TurtleWoodView>(grip: (4, 32)),
        Rig<TurtleCoralView>(grip: (16, 16)),
        Rig<TurtleHarpoonView>(grip: (-24, 38)) with { Size = 1.22f },

        Rig<PenguinAxView>(grip: (-68, 16)),
        Rig<PenguinIceView>(grip: (42, 18)),
        Rig<PenguinFurSealView>(grip: (22, -16)),
        Rig<DolphinHarpoonView>(grip: (4, 16)),
        Rig<DolphinGunView>(grip: (-16, 32)) with { Muzzle = (81, -12) },
        Rig<DolphinCannonView>(grip: (-42, 6)) with { Muzzle = (72, 0), Breech = (-42, 6) },

        Rig<SharkSwordView>(grip: (-80, 20)),
        Rig<SharkTridentView>(grip: (6, 38)),
        Rig<SharkAxeView>(grip: (-86, 18)) with { Size = 1.22f },
        Rig<PolarBearTunaView>(grip: (-8, 26)) with { Size = 1.05f },
        Rig<PolarBearGatlingView>(grip: (-6, 34)) with { Size = 1.05f, Muzzle = (98, -7) },
        Rig<PolarBearBombView>(grip: (-36, 30)) with { Size = 1.25f, ProjectileScale = 0.55f },

        Rig<ZombieView>(grip: (12, 32)),
        Rig<CharacterBatView>(grip: (22, 38)) with { Size = 1.15f },
        Rig<CharacterGunView>(grip: (-22, 38)) with { Muzzle = (70, -15) },
        Rig<CharacterHorseView>(grip: (2, 10)),
    ];

    /// <summary>
    /// Pairs each unit's path with a template made from its Build method. Build is passed on as a
    /// delegate and not called here, and the sequence is lazy, so each enumeration makes its
    /// templates anew. The cast gives the tuple the declared Template type.
    /// </summary>
    [TemplateTable]
    private static IEnumerable<(string Path, Template Template)> Templates() =>
        Units.Select(unit => (unit.Path, (Template)Template.Of(unit.Build)));

    /// <summary>
    /// The name comes from the class, so renaming a view renames its template: ChickenBatView gives
    /// "ChickenBat", while GorillaHammer stays as it is. Replace strips "View" wherever it occurs,
    /// not just at the end. The lambda makes a new view at each call, so units share no view state,
    /// and the new() constraint is why every listed view needs a constructor without parameters.
    /// </summary>
    private static UnitTemplate Rig<TView>((float, float)? grip = null) where TView : CharacterView, new() =>
        new(typeof(TView).Name.Replace("View", ""), () => new TView(), grip);
}
