/*
 * Renders units and lands in an emptied scene of a launched game, and writes the shots as PNG
 * grids. Write sets up one camera and reuses it for all sheets, with one zoom for units and
 * another for lands. Duel and Land each build a temporary set under the scene root, photograph it
 * and destroy it, so that no set shows up in the next one's shots. Tile then crops the shots and
 * joins them.
 */
using System.CommandLine;
using Shared.Database;
using Shared.Database.Game;
using SkiaSharp;
using TowerDefence;

namespace Tuskfold.Playtest;

/// <summary>Contact sheets of every unit on both sides at rest, wind-up and strike, and of every land.</summary>
public static class RosterSheets
{
    /// <summary>
    /// Each unit fills a row of three shots, so a full sheet is 7 rows of 230 pixels, 1610 high.
    /// </summary>
    private const int UnitsOnSheet = 7;
    private const float DuelDistance = 1.9f;

    /// <summary>How far into its strike an attack is drawn back the most, near enough for every kind.</summary>
    private const float WindUp = 0.66f;

    /// <summary>
    /// Both are as wide as the screen that Write sets, 480 by 640, because Tile crops a shot in
    /// height only.
    /// </summary>
    private static readonly SKSizeI UnitCell = new(480, 230), LandCell = new(480, 420);

    public static Command Command()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the sheets are written." };
        Command command = new("roster", "Draws contact sheets of the units and the lands.") { folder };
        command.SetAction(parsed => Write(parsed.GetRequiredValue(folder)));
        return command;
    }

    public static void Write(DirectoryInfo folder)
    {
        folder.Create();
        using var game = new GameDriver().LaunchWithData();
        // Clears away what the launch put on the screen, so that only the studio and the current
        // set are drawn.
        Scenes.Root.DestroyChildren();
        var camera = new Node("Studio").Also(new PoolManager()).Add(new Camera());
        camera.Node.SetParent(Scenes.Root);
        Screen.Resize(UnitCell.Width, UnitCell.Width * 4 / 3);

        (camera.Size, camera.Node.Offset) = (2.4f, new(0, 0.2f));
        foreach (var (index, units) in Roster.Units.Chunk(UnitsOnSheet).Index())
            Save($"units-{index + 1}.png", [.. units.SelectMany(unit => Duel(game, camera, unit))], UnitCell, 3);

        (camera.Size, camera.Node.Offset) = (Screen.ReferenceSize.Y / 2 / World.PixelsPerUnit, new(0, 1));
        // Lands that share a background appear once, with the fortress of the first battle that
        // uses it.
        var lands = DBModel.I.Game.Battle.Values.DistinctBy(battle => battle.BgName);
        Save("lands.png", [.. lands.Select(battle => Land(game, camera, battle))], LandCell, 4);

        void Save(string name, byte[][] shots, SKSizeI cell, int columns)
        {
            var path = Path.Combine(folder.FullName, name);
            File.WriteAllBytes(path, Tile(shots, cell, columns));
            Console.WriteLine(path);
        }
    }

    /// <summary>A unit attacking its twin of the other side, and being attacked by it.</summary>
    private static byte[][] Duel(GameDriver game, Camera camera, UnitTemplate unit)
    {
        var set = Set(unit.Name, captionY: 0.95f, captionSize: 0.55f);
        var (ours, theirs) = (Place(isPlayer: true), Place(isPlayer: false));

        // With no wait after the strike, the resume of a rehearsal tells when it is.
        var (firstFrame, hasStruck) = (GameTime.Frame, false);
        // This first attack is only timed, not photographed. Its callback ends the wait below.
        ours.PlayAttackAnimation(theirs, null, () => hasStruck = true);
        game.WaitUntil(() => hasStruck, what: $"the strike of {unit.Name}");
        // Serves for both sides, since the twins are the same unit.
        var strikeFrames = (int)(GameTime.Frame - firstFrame);
        game.Run(2);

        var rest = Snapshot.OfCamera(camera);
        // Both start in the same frame, so each shot shows the two sides in the same phase. The
        // timing is known by now, so neither needs a callback.
        ours.PlayAttackAnimation(theirs, null, null);
        theirs.PlayAttackAnimation(ours, null, null);
        // If the strike takes 30 frames, the wind-up is shot after 19 (19.8 cut down). The next
        // step adds 30 - 19 + 2 = 13, which puts the last shot at frame 32, two after the strike.
        var windUpFrames = (int)(strikeFrames * WindUp);
        game.Step(windUpFrames);
        var windUp = Snapshot.OfCamera(camera);
        game.Step(strikeFrames - windUpFrames + 2);
        var strike = Snapshot.OfCamera(camera);
        game.Run(2);
        set.Destroy();
        return [rest, windUp, strike];

        CharacterView Place(bool isPlayer)
        {
            // The player's unit stands at -0.95 and its twin at 0.95, as far apart as DuelDistance
            // says.
            var node = Assets.Load<Template>(unit.Path)!.Create(set).At((isPlayer ? -1 : 1) * DuelDistance / 2, 0);
            node.GetAll<CharacterHpView>()[0].Init(isPlayer);
            var view = node.Get<CharacterView>()!;
            // The zero wait is what makes the callback in Duel coincide with the strike. With a
            // longer one, strikeFrames would come out too high.
            view.Init(isPlayer, attackMoveWaitTime: 0);
            return view;
        }
    }

    private static byte[] Land(GameDriver game, Camera camera, BattleDTO battle)
    {
        var set = Set(battle.BgName, captionY: 4.2f, captionSize: 2);
        Assets.Load<Template>($"Prefabs/Bg/{battle.BgName}")!.Create(set);
        foreach (var isPlayer in (bool[])[true, false])
        {
            Assets.Load<Template>(FortressVM.TemplatePath)!.As<FortressVM>()!.Create(set)
                .Init(new(maxHp: 0, coin: 0, isPlayer, battle.FortressName, hpUp: 1));
        }

        // Gives the new nodes a frame in the game before they are photographed.
        game.Step();
        var shot = Snapshot.OfCamera(camera);
        set.Destroy();
        return shot;
    }

    /// <summary>
    /// The caption is laid out in pixels, so its scale is divided by PixelsPerUnit to suit the
    /// world. The caller has to destroy the returned node.
    /// </summary>
    private static Node Set(string caption, float captionY, float captionSize)
    {
        var label = Ui.Outlined(caption, 22).Sized(400, 30).At(0, captionY).Scaled(captionSize / World.PixelsPerUnit);
        var set = new Node(caption).With(label.Also(new SortGroup(DrawOrder.FortressBars)));
        set.SetParent(Scenes.Root);
        return set;
    }

    /// <summary>Lays the middles of the shots out in a grid, on the colour of a road.</summary>
    private static byte[] Tile(byte[][] shots, SKSizeI cell, int columns)
    {
        // Rounds up, so that a last row that is not full still gets its place: 5 shots in 4
        // columns make (5 + 3) / 4 = 2 rows.
        var rows = (shots.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width, rows * cell.Height));
        using var line = new SKPaint { Color = 0xFFCFA965, IsStroke = true, StrokeWidth = 2 };
        surface.Canvas.Clear(0xFFEBCB8B);
        foreach (var (index, png) in shots.Index())
        {
            using var shot = SKImage.FromEncodedData(png);
            // Cuts the same amount off top and bottom: a shot 640 high loses 205 rows above a unit
            // cell of 230.
            var middle = SKRect.Create(0, (shot.Height - cell.Height) / 2, cell.Width, cell.Height);
            // Fills row by row: shot 7 of a sheet with 3 columns goes to row 2, column 1, both
            // counted from 0.
            var (row, column) = Math.DivRem(index, columns);
            var place = SKRect.Create(column * cell.Width, row * cell.Height, cell.Width, cell.Height);
            surface.Canvas.DrawImage(shot, middle, place, SKSamplingOptions.Default);
            surface.Canvas.DrawRect(place, line);
        }

        using var image = surface.Snapshot();
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
