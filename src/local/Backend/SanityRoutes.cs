namespace Bumpvale.Local;

/// <summary>The section "sanity" of <c>local-services.json</c>: whether the user may play.</summary>
public sealed record SanitySection
{
    public const string Name = "sanity";

    public bool ValidUser { get; init; } = true;

    /// <summary>When false, a user whose request reports a VPN is not valid.</summary>
    public bool AllowVpn { get; init; } = true;

    public bool AllowedCountry { get; init; } = true;

    public string FraudScore { get; init; } = "Low";
}

/// <summary>The sanity check.</summary>
sealed class SanityRoutes(LocalServicesFile services)
{
    public IEnumerable<Route> Routes => [StrictRoute.Get("get/sanityCheck", ["package", "gameVersion"], Judge)];

    BackendResponse Judge(BackendRequest request)
    {
        if (request.Headers.GetValueOrDefault("vd") is not (("true" or "false") and var vpnHeader))
            return BackendResponse.Error(400, "The header vd must be true or false.");

        var section = services.Section<SanitySection>(SanitySection.Name);
        bool isUsingVpn = vpnHeader == "true";
        return BackendResponse.Json(new
        {
            isValidUser = section.ValidUser && (section.AllowVpn || !isUsingVpn),
            isFromAllowedCountry = section.AllowedCountry,
            isUsingVpn,
            fraudScore = section.FraudScore,
        });
    }
}
