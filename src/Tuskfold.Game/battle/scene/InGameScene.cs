/*
 * Builds the node tree of the battle scene and hands its parts to the view models. The canvas
 * comes first: Ref calls inside it capture the controls that InGameUIVM is then made from. The
 * root takes the battlefield and then the canvas as children, and InGameSceneVM receives both,
 * with the tutorial. PointAtFirst keeps the tutorial arrow on the first unit button as the layout
 * changes.
 */
using TowerDefence;
using Tuskfold.Common;

namespace Tuskfold.InGame;

/// <summary>The battle scene: the battlefield, and the controls in front of it.</summary>
internal static class InGameScene
{
    private const float PanelHeight = 320;
    private const float ButtonsY = 22;

    // The banner slides in below the coin counter.
    private const float BannerDrop = 40;

    [Scene(GlobalSceneName.InGame)]
    private static InGameSceneVM Build()
    {
        // Made ahead of the tree because two places need the same arrow: the panel that holds it
        // and the tutorial view model that controls it.
        var arrow = TutorialArrow.Build().Rotated(-40);
        var ui = Ui.Canvas("BattleScreen", CanvasOrder.Scene)
            .With(
                Ui.CornerButton("Retreat", "Home").Ref(out var home),
                Ui.Group("Waves").Fill(0, BannerDrop, 0, 0).With(WaveView.Build().Ref(out var wave)),
                Ui.Group("Panel").Across(Anchor.Bottom, PanelHeight).With(
                    Ui.Box(Theme.Panel, 36, Theme.Line).Fill(-Theme.Line, 0, -Theme.Line, -40),
                    Ui.Row(22).Across(Anchor.Top, 76, -13).With(
                        Ui.Group("IconRoom"),
                        MeatGaugeView.Build().Ref(out var gauge),
                        Ui.Button("MeatVideo", Tone.Buy, 172, 68, Ui.Row(4).Fill().With(
                                Ui.Icon("Ad", 38), Ui.Outlined("+", 26).Snug(),
                                Ui.Outlined("", 26).Snug().Ref(out var meat), Ui.Icon("Meat", 36)))
                            .Inactive().Ref(out var video)),
                    Ui.Row(CharacterButtonVM.Gap).Named("Units").Ref(out var units)
                        .Across(Anchor.Bottom, CharacterButtonVM.Height, ButtonsY),
                    arrow.Also(new PointAtFirst(units))),
                CollectCoinView.Build().Ref(out var coins),
                Ui.Cover(Color.Clear).Named("InputBlock").Ref(out var block))
            .Add(new InGameUIVM(home, video, meat, block, gauge, units, coins, wave));

        // The arguments of With are evaluated before Add is reached, so field and tutorial are set
        // when the constructor reads them.
        return Ui.Group("Battle").Fill()
            .With(TowerDefenceVM.Build().Ref(out var field), ui.Also(new InGameTutorialVM(arrow).Ref(out var tutorial)))
            .Add(new InGameSceneVM(ui, tutorial, field));
    }

    /// <summary>Keeps its node at the top right of a row's first child, wherever the row has put that.</summary>
    private sealed class PointAtFirst(Node row) : Component, ILayout
    {
        private const float Inset = 34;

        public void Arrange()
        {
            // The corner is pulled in on both axes: a right edge at 200 and a top at 150 put the
            // node at (166, 116). An empty row does not match, and the node stays where it was.
            if (row.Children is [{ Bounds: var first }, ..])
                Node.Position = new(first.Inset(Inset).Max, 0);
        }
    }
}
