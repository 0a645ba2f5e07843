namespace Bumpvale.Platform;

/// <summary>Something that the store sells, as it is offered to this player.</summary>
public sealed record StoreProduct(string Id, string LocalizedTitle, decimal LocalizedPrice, string IsoCurrencyCode);
