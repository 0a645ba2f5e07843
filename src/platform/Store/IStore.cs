namespace Bumpvale.Platform;

/// <summary>The store's in-app purchases. Its events are raised on the main thread, and never inside a call.</summary>
public interface IStore
{
    event Action<StoreProduct> ProductFetched;

    /// <summary>The product has been paid for. Nothing is raised for a purchase that was cancelled or failed.</summary>
    event Action<StoreProduct> PurchaseCompleted;

    /// <summary>Null until the product has been fetched, which asking for it brings about.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Opens the store's purchase sheet. The store itself tells the player if something goes wrong.</summary>
    void Purchase(string productId);
}
