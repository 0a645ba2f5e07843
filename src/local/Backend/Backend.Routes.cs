namespace Bumpvale.Local;

public sealed partial class Backend
{
    /// <summary>The account that all features pay into.</summary>
    public BackendPlayer Player { get; } = new();

    /// <summary>One line for each feature of the publisher's servers.</summary>
    IEnumerable<Route> CreateRoutes() =>
    [
        .. ProbeRoutes.Routes,
        .. new ConsentRoutes(Services).Routes,
        .. new SanityRoutes(Services).Routes,
        .. new StatusRoutes(Services, Player).Routes,
        .. new ScoreRoutes(Player).Routes,
        .. new OfferRoutes(Services, Player).Routes,
        .. new IdentityRoutes(Services).Routes,
        .. new MetaRoutes(Services, Player).Routes,
        .. new WebClientRoutes(Player).Routes,
        .. new AdRoutes(Services).Routes,
    ];
}
