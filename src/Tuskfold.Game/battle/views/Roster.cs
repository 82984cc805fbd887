/// <summary>Every unit's template. Each is named after its view, less the word "View".</summary>
public static class Roster
{
    public static readonly IReadOnlyList<UnitTemplate> Units =
    [
        OnFoot<ChickenBatView>((14, 32)),
        OnFoot<ChickenStoneView>((16, 24)),
        Mounted<ChickenHorseView>((20, -22)),
        OnFoot<CatBatView>((20, 36)),
        OnFoot<CatStoneView>((34, 24)),
        OnFoot<CatSickleView>((18, 42)) with { Size = 1.22f },

        OnFoot<DogSickleView>((14, 26)),
        OnFoot<DogStoneView>((40, 30)),
        Mounted<DogHorseView>((-10, -26)),
        OnFoot<LionSwordView>((-30, 40)),
        OnFoot<LionBazookaView>((-10, 32)) with { Muzzle = (88, 0), Breech = (-10, 22) },
        Mounted<LionTankView>((-34, -18)) with { Muzzle = (90, 0), Breech = (-26, -12), ProjectileScale = 5 },

        OnFoot<GorillaHammer>((-66, 30)) with { Size = 1.05f },
        OnFoot<GorillaGunView>((-14, 38)) with { Size = 1.05f, Muzzle = (90, -10) },
        Mounted<GorillaTankView>((-38, -20)) with { Muzzle = (90, 0), Breech = (-30, -14), ProjectileScale = 5 },
        OnFoot<GorillaCannonView>(null) with { Size = 1.2f, Breech = (-76, 16) },
        OnFoot<GiraffeRapier>((-30, 24)),
        OnFoot<GiraffeGun>((-18, 20)) with { Muzzle = (94, -12) },
        Mounted<GiraffeTank>(null) with { Breech = (-30, -4) },
        Mounted<GiraffeCannonView>((-30, 0)) with { Muzzle = (86, 0), Breech = (-30, 0) },

        OnFoot<CrabScissorsView>((22, 34)),
        OnFoot<CrabPalmFruitView>((58, -46)),
        OnFoot<CrabSurfboardView>((26, 38)) with { Size = 1.22f },
        OnFoot<TurtleWoodView>((4, 32)),
        OnFoot<TurtleCoralView>((16, 16)),
        OnFoot<TurtleHarpoonView>((-24, 38)) with { Size = 1.22f },

        OnFoot<PenguinAxView>((-62, 28)),
        OnFoot<PenguinIceView>((42, 18)),
        Mounted<PenguinFurSealView>((22, -16)),
        OnFoot<DolphinHarpoonView>((4, 16)),
        OnFoot<DolphinGunView>((-16, 32)) with { Muzzle = (81, -12) },
        Mounted<DolphinCannonView>((-42, 6)) with { Muzzle = (72, 0), Breech = (-42, 6) },

        OnFoot<SharkSwordView>((-66, 34)),
        OnFoot<SharkTridentView>((6, 38)),
        OnFoot<SharkAxeView>((-78, 34)) with { Size = 1.22f },
        OnFoot<PolarBearTunaView>((-8, 26)) with { Size = 1.05f },
        OnFoot<PolarBearGatlingView>((-6, 34)) with { Size = 1.05f, Muzzle = (98, -7) },
        OnFoot<PolarBearBombView>((-36, 30)) with { Size = 1.25f, ProjectileScale = 0.55f },

        OnFoot<ZombieView>((12, 32)),
        OnFoot<CharacterBatView>((22, 38)) with { Size = 1.15f },
        OnFoot<CharacterGunView>((-22, 38)) with { Muzzle = (70, -15) },
        Mounted<CharacterHorseView>((2, 10)),
    ];

    [TemplateTable]
    private static IEnumerable<(string Path, Template Template)> Templates() =>
        Units.Select(unit => (unit.Path, (Template)Template.Of(unit.Build)));

    private static UnitTemplate OnFoot<TView>((float, float)? grip) where TView : CharacterView, new() =>
        new(typeof(TView).Name.Replace("View", ""), () => new TView(), grip);

    private static UnitTemplate Mounted<TView>((float, float)? grip) where TView : CharacterView, new() =>
        OnFoot<TView>(grip) with { Footprint = 1.55f };
}
