namespace Tuskfold.Game.Tests;

/// <summary>A started game, and what the tests of both shop screens do with it.</summary>
/// <typeparam name="TShop">The view-model of the screen under test.</typeparam>
public abstract class ShopScreenTest<TShop>() : GameTest(GameDriver.Play()) where TShop : Component
{
    protected const string ShopColumns = "id,shop_id,sort_order,item_type,item_id,item_count,img_name,cost_type,iap_id";

    /// <summary>The shop ids of the cells that show, from the top.</summary>
    protected static int[] Offers() => [.. BuyButtons().Select(button => IdOf(button.Node))];

    protected static string ButtonText(int shopId) =>
        BuyButton(shopId).Node.GetAll<Label>().Single(label => label.IsRunning).Text;

    protected static Button BuyButton(int shopId) => BuyButtons().Single(button => IdOf(button.Node) == shopId);

    /// <summary>Taps an offer, and then a button of the sheet or the video that it opens.</summary>
    protected void Buy(int shopId, string answer)
    {
        Game.Tap($"Offer {shopId}/Buy");
        Assert.True(GlobalUI.I.Loading.IsShow);
        Game.Tap(answer);
        Game.WaitUntil(() => !GlobalUI.I.Loading.IsShow);
        Game.Run(1);
    }

    private static IEnumerable<Button> BuyButtons() =>
        Scenes.Find<TShop>()!.Node.GetAll<Button>().Where(button => button.IsRunning);

    private static int IdOf(Node node) =>
        node.Name.Split(' ') is ["Offer", var id] ? int.Parse(id) : IdOf(node.Parent!);
}
