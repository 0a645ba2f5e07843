namespace Bumpvale.Local;

/// <summary>The section "region" of <c>local-services.json</c>: which privacy laws apply. By default, none.</summary>
public sealed record RegionSection
{
    public const string Name = "region";

    public bool Gdpr { get; init; }

    public bool Ccpa { get; init; }
}

/// <summary>The section "consent" of <c>local-services.json</c>.</summary>
public sealed record ConsentSection
{
    public const string Name = "consent";

    /// <summary>While it is set, the service fails to start with this message.</summary>
    public string? InitError { get; init; }

    /// <summary>While it is set, the user's session cannot be cleared.</summary>
    public string? ResetError { get; init; }

    public float DelaySeconds { get; init; } = 0.05f;

    /// <summary>The screen that the backend chooses to come before the system's tracking prompt.</summary>
    public string PrePromptVariant { get; init; } = "default";

    /// <summary>What the user is asked about. Adding a service makes the consent service ask again.</summary>
    public IReadOnlyList<ConsentSubject> Services { get; init; } =
    [
        new("Quorvant GmbH") { Purpose = "Rewards for playing" },
        new("Firebase") { Purpose = "Usage and crash statistics", TemplateId = "42vRvlulK96R-F" },
        new("AppLovin") { Purpose = "Advertising", TemplateId = "fHczTMzX8" },
        new("Amazon Mobile Ads") { Purpose = "Advertising", TemplateId = "1dArEN3cO" },
        new("Facebook Audience Network") { Purpose = "Advertising", TemplateId = "ax0Nljnj2szF_r" },
        new("Facebook SDK") { Purpose = "Measuring advertisements", TemplateId = "ocv9HNX_g" },
        new("LiveRamp") { Purpose = "Advertising identity", TemplateId = "identity", VendorId = 97 },
    ];
}

/// <summary>A data-processing service, as the consent service lists it.</summary>
public sealed record ConsentSubject(string Name)
{
    public string Purpose { get; init; } = "";

    public string TemplateId { get; init; } = "";

    /// <summary>Set for a service that the TCF data lists as a vendor.</summary>
    public int? VendorId { get; init; }

    /// <summary>An essential service is always granted, and is not on the sheet.</summary>
    public bool IsEssential { get; init; }
}
