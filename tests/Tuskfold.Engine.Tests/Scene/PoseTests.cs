/*
 * Checks how positions, rotations and screen rectangles are derived: world poses through parents,
 * Euler angles from rotations, and anchored boxes from the window size. The pose tests need no
 * Bench, while the screen tests open one before they touch Screen.
 */
using CsCheck;

namespace Tuskfold.Engine.Tests;

public sealed class PoseTests
{
    [Fact]
    public void AChildFollowsEveryChangeOfItsAncestors()
    {
        var root = new Node().At(10, 0).With(new Node().Scaled(2).With(new Node().At(1, 0).Ref(out var leaf)));
        AssertNear(new(12, 0, 0), leaf.Position);
        root.Rotated(90);
        AssertNear(new(10, 2, 0), leaf.Position);
        root.Rotated(0, 180, 0);
        AssertNear(new(8, 0, 0), leaf.Position);
        // Writing the world position solves for the local one: (4, 6) is (-6, 6) from the root,
        // the half turn about Y makes that (6, 6), and the scale of 2 halves it.
        leaf.Position = new(4, 6, 0);
        AssertNear(new(3, 3, 0), leaf.LocalPosition);
    }

    [Fact]
    public void ANodeKeepsItsWorldPoseUnderANewParentOnlyWhenAsked()
    {
        new Node().At(5, 5).Rotated(30).Scaled(2).With(new Node().At(1, 0).Rotated(15).Ref(out var node));
        // The corner is kept as well because a wrong rotation or scale would not show at the
        // origin.
        var (origin, corner) = (node.Position, node.ToWorld(Vector3.One));

        node.SetParent(new Node().At(-3, 1).Rotated(0, 180, 70).Scaled(0.5f), keepWorldPose: true);
        AssertNear(origin, node.Position);
        AssertNear(corner, node.ToWorld(Vector3.One));

        var local = node.LocalPosition;
        node.SetParent(new Node());
        AssertNear(local, node.Position);
    }

    [Fact]
    public void EulerAnglesDescribeTheRotationTheyCameFrom() =>
        Gen.Int[-24, 24].Array[3].Sample(steps =>
        {
            // Steps of 15 degrees hit 90 exactly, where different angles give one rotation. That
            // is why a turned point is compared, not the angles.
            var rotation = Geometry.FromEuler(new Vector3(steps[0], steps[1], steps[2]) * 15);
            var point = new Vector3(1, 2, 3);
            AssertNear(
                Vector3.Transform(point, rotation),
                Vector3.Transform(point, Geometry.FromEuler(Geometry.ToEuler(rotation))));
        }, iter: 2000);

    [Fact]
    public void AnchoredRectanglesFollowTheScreen()
    {
        using var bench = new Bench();
        Canvas(
            0,
            Box(100, 40).At(Anchor.TopRight, -10, -20).Ref(out var corner),
            new Node().Fill(1, 2, 3, 4).Ref(out var filled),
            new Node().Across(Anchor.Bottom, 50, y: 5, margin: 20).Ref(out var bar));
        Assert.Equal(new(210, 508, 100, 40), corner.Bounds);

        Screen.Resize(320, 700);

        // Bounds count from the screen's centre. A window of 320 by 700 gives 640 by 1400 units,
        // so the top is at 700, and 700 - 20 - 40 = 640.
        Assert.Equal(new(210, 640, 100, 40), corner.Bounds);
        Assert.Equal(new(-319, -696, 636, 1394), filled.Bounds);
        Assert.Equal(new(-300, -695, 600, 50), bar.Bounds);
    }

    [Fact]
    public void AWideWindowGetsSideBars()
    {
        using var bench = new Bench();
        Screen.MatchesHeight = true;
        Screen.Resize(1000, 568);

        // The height gives 2 units a pixel. The width stops at 426 pixels, which leaves (1000 -
        // 426) / 2 = 287 on either side.
        Assert.Equal(new(287, 0, 426, 568), Screen.Pixels);
        Assert.Equal(new(852, 1136), Screen.Size);
        Assert.Equal(new(550, 184), Screen.ToWindow(new(100, 200)));
        Assert.Equal(new(100, 200), Screen.FromWindow(new(550, 184)));
    }
}
