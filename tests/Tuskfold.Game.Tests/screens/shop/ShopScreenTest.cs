using System.Text.Json;
using Shared.Database;

namespace Tuskfold.Tests.Shop;

/// <summary>A started game, and what the tests of both shop screens do with it.</summary>
/// <typeparam name="TShop">The view-model of the screen under test.</typeparam>
public abstract class ShopScreenTest<TShop> : IDisposable where TShop : Component
{
    protected const string ShopColumns = "id,shop_id,sort_order,item_type,item_id,item_count,img_name,cost_type,iap_id";

    protected static int Coins => WalletService.I.Coin.CurrentValue;
    protected static int Gems => WalletService.I.Gem.CurrentValue;

    protected GameDriver Game { get; } = GameDriver.Play();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces a master table for this launch. Columns and rows are comma-separated.</summary>
    protected static void Master(string table, string columns, params string[] rows) =>
        DBModel.I.Game.CacheFromJson(JsonSerializer.SerializeToElement(new Dictionary<string, string[][]>
        {
            [table] = [columns.Split(','), [], .. rows.Select(row => row.Split(','))],
        }));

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
