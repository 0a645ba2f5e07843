namespace KorvelSDK;

/// <summary>What a purchase system must offer to stand behind <see cref="KorvelIAPServices"/>.</summary>
public abstract class KorvelIAPManagerBase
{
    public const string UnknownPriceText = "N/A";

    public event Action? ProductsUpdated;

    public abstract void Initialize();

    /// <param name="onFailure">Takes the id and the reason.</param>
    public abstract void PurchasePackage(
        string packageId, Action<string>? onSuccess, Action<string, string>? onFailure);

    /// <inheritdoc cref="PurchasePackage"/>
    public abstract void PurchaseProduct(
        string productId, Action<string>? onSuccess, Action<string, string>? onFailure);

    /// <param name="onComplete">Takes the system's own record of the customer.</param>
    public abstract void Restore(Action<object>? onComplete, Action<string>? onFailure);

    public abstract string GetLocalizedPrice(string packageId);

    public abstract void OnUpdate();

    protected void RaiseProductsUpdated() => ProductsUpdated?.Invoke();
}
