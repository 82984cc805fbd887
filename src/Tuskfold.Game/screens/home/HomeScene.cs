/*
 * Assembles the home scene's node tree and the view models that drive it. The footer and the
 * tutorial arrows come first, then the four pages that need those arrows, and last HomeSceneVM,
 * which receives the finished parts. Nothing is initialised with a model here.
 */
using TowerDefence;
using Tuskfold.Boost;
using Tuskfold.Common;
using Tuskfold.Dialog;
using Tuskfold.InGame;
using Tuskfold.Shop;

namespace Tuskfold.Home;

/// <summary>The scene between battles: the land behind, four pages over it, and the footer.</summary>
internal static class HomeScene
{
    [Scene(GlobalSceneName.Home)]
    private static HomeSceneVM Build()
    {
        // Built before the tutorial because two of its arrows are attached to footer buttons.
        var footer = FooterView.Build();
        var tutorial = new HomeTutorialVM(
            Arrow("TabArrow", footer[ContentType.Upgrade]),
            TutorialArrow.Build("UpgradeArrow").Ref(out var upgradeArrow),
            TutorialArrow.Build("EvolutionArrow").Ref(out var evolutionArrow),
            Arrow("BoostArrow", footer[ContentType.Boost]),
            TutorialArrow.Build("FreeGachaArrow").Ref(out var freeGachaArrow));

        // The order must match Keys in PanelContainerModel, which finds a page by index. The home
        // panel is not wrapped in Page, so the land stays visible behind it.
        var panel = PanelContainerVM.Build(
            Page("UpgradePage").With(UpgradePanelVM.Build(upgradeArrow, evolutionArrow).Ref(out var upgrade)),
            HomePanelVM.Build().Ref(out var home),
            Page("BoostPage").With(BoostPanelVM.Build(freeGachaArrow).Ref(out var boost)),
            ShopPanelVM.Build().Ref(out var shop));

        return Ui.Group("Home").Fill().Also(tutorial).With(
                Scenery.Camera(),
                DialogManager.Build(new HomeDialogResourceData()),
                Ui.Canvas("Screen", CanvasOrder.Scene).With(
                    panel, footer, Ui.Cover(Color.Clear).Ref(out var inputBlock)))
            .Add(new HomeSceneVM(panel, footer, inputBlock, upgrade, home, boost, shop, tutorial));
    }

    /// <summary>A page that hides the land. It reaches under the header and the footer.</summary>
    private static Box Page(string name) => Ui.Box(Theme.Panel).Named(name).Fill();

    /// <summary>
    /// Hangs the arrow on the tab's button, so it moves with the footer, and returns it for the
    /// tutorial to control.
    /// </summary>
    private static Node Arrow(string name, FooterBtn tab)
    {
        tab.With(TutorialArrow.Build(name).Around(Anchor.Top, 0, -12).Ref(out var arrow));
        return arrow;
    }
}
