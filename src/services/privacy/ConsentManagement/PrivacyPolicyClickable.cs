/*
 * Adds a click handler to the button on its own scene object and opens a remotely configured
 * address.
 */
using Bumpvale.Platform;

namespace VXKit.UserConsent;

/// <summary>Makes its button open the privacy policy.</summary>
public sealed class PrivacyPolicyClickable : Component
{
    public const string StudioPolicyUrl = "https://korvel.example/privacy-policy";
    public const string PartnerPolicyUrl = "https://hollowmere.example/privacy-policy";

    FirebaseRemoteCachedValue<string> policyUrl = null!;

    static string DefaultUrl => Firm.IsStudio ? StudioPolicyUrl : PartnerPolicyUrl;

    protected override void OnCreate()
    {
        policyUrl = new("privacy_policy_url", DefaultUrl);
        SceneObject.Require<Button>().OnClick.AddListener(OpenPolicy);
    }

    /// <summary>
    /// The value is read at each click; when it is null or empty, the address of the releasing firm
    /// is used.
    /// </summary>
    void OpenPolicy() => App.Get<IUrlOpener>().Open(policyUrl.Value is { Length: > 0 } url ? url : DefaultUrl);
}
