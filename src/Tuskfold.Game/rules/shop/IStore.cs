/// <summary>How the store ended a purchase. The numbers of the failures are the shop's error codes.</summary>
public enum PurchaseResult
{
    Purchased,
    Cancelled,

    /// <summary>The product is unknown, has no offer, or can be had only once and is already owned.</summary>
    NotAvailable,

    /// <summary>Another purchase is still waiting for its answer.</summary>
    Busy,
    Failed,
}

/// <summary>The store that takes payment for products. Granting what was bought is the game's business.</summary>
public interface IStore
{
    /// <summary>The label a product's buy button shows.</summary>
    string GetPriceText(string productId);

    /// <summary>Asks the player to buy a product and answers once, now or in a later frame.</summary>
    void Purchase(string productId, Action<PurchaseResult> onFinished);
}
