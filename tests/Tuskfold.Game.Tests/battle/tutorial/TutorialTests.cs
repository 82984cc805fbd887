/*
 * Checks when the tutorial arrows show and when they go, both in a battle and on the home screen.
 * The battle test plays a real scene and looks at its pointer, while the home test builds five
 * arrows itself and drives the view model by published messages.
 */
using Tuskfold.InGame;

namespace Tuskfold.Game.Tests;

public sealed class TutorialTests : BattleTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheFirstBattlePointsAtTheUnitButtonUntilItIsUsed(int battleCount, bool isTaught)
    {
        // Enemies are held back before the battle begins, so that no fight interferes with waiting
        // for the button.
        HoldEnemiesBack();
        Begin(battleCount);
        var arrow = Scenes.Root.GetAll<Image>().Single(image => image.Node.Name == "Pointer").Node;
        Assert.False(arrow.IsActiveInScene);

        var button = Game.Reach("Unit 1");
        Assert.Equal(isTaught, arrow.IsActiveInScene && button.Bounds.Contains(arrow.Parent!.Position.XY()));
        Game.Tap(button);
        // The button is reached again after its use, so the arrow would have the chance to return
        // if the lesson were not over.
        Game.Reach("Unit 1");
        Assert.False(arrow.IsActiveInScene);
    }

    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(1, 1, "UpgradeTabBtn UpgradeBtn")]
    [InlineData(99, 1, "EvolutionTabBtn BoostTabBtn FreeGachaBtn")]
    public void HomeArrowsFollowProgressAndGoWhenObeyed(int battleCount, int coins, string expected)
    {
        Progress.TotalBattleCount = battleCount;
        Wallet.AddCoin(coins);
        string[] events = ["UpgradeTabBtn", "UpgradeBtn", "EvolutionTabBtn", "BoostTabBtn", "FreeGachaBtn"];
        // Array order matters twice: the constructor takes the arrows by position, and the
        // expected string lists the visible ones in this order.
        Node[] arrows = [.. events.Select(TutorialArrow.Build)];
        Scenes.Root.Add(new HomeTutorialVM(arrows[0], arrows[1], arrows[2], arrows[3], arrows[4])).Init(new());
        Assert.Equal(expected, string.Join(' ', arrows.Where(arrow => arrow.IsActive).Select(arrow => arrow.Name)));

        foreach (var arrow in arrows)
        {
            // An arrow's name is also the message that dismisses it. Hidden arrows get theirs too
            // and must stay hidden.
            MessageBroker.Publish(arrow.Name);
            Assert.False(arrow.IsActive);
        }

        Assert.True(Progress.IsClickEvolutionTutorial);
    }
}
