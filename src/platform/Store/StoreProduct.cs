namespace Bumpvale.Platform;

/// <summary>Something that the store sells, as it is offered to this player.</summary>
public sealed record StoreProduct(string Id, string LocalizedTitle, decimal LocalizedPrice, string IsoCurrencyCode)
{
    /// <summary>The price as the store writes it, with its currency.</summary>
    public string LocalizedPriceString { get; init; } =
        FormattableString.Invariant($"{LocalizedPrice:0.00} {IsoCurrencyCode}");
}
