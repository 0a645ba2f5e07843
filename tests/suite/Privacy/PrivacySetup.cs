using Bumpvale.Local;
using FraudDetector;
using VXKit;
using VXKit.UserConsent;
using VXKit.UserId;

namespace Bumpvale.Tests.Privacy;

/// <summary>Launches without the advertising start-up, so that each test decides when consent is asked for.</summary>
static class PrivacySetup
{
    public static UserConsentController Consent => UserConsentController.instance;

    public static FraudDetectorController Detector => FraudDetectorController.instance;

    /// <summary>Consent and the user's ids, and these services on top.</summary>
    public static TestSetup ConsentAnd(params Type[] services) => TestSetup.Services.WithOnlyServices(
    [
        typeof(FirebaseRemoteConfigController), typeof(VXKit.FirebaseServices.FirebaseInitializer),
        typeof(QuorvantSDK.MainThreadDispatcher), typeof(NativePopupsController), typeof(NoInternetChecker),
        typeof(UserConsentController), typeof(UserIdController), .. services,
    ]);

    public static TestSetup InRegion(this TestSetup setup, bool gdpr = false, bool ccpa = false) =>
        setup.WithLocalServices(RegionSection.Name, new RegionSection { Gdpr = gdpr, Ccpa = ccpa });

    /// <summary>Waits for the region and asks.</summary>
    public static void AskConsent(this TestApp app)
    {
        app.RunUntil(() => ConsentRequirements.IsReady);
        app.Do(Consent.AskConsent);
    }

    /// <summary>Asks, taps these controls of the sheet, and waits until consent is set.</summary>
    public static void GiveConsent(this TestApp app, params string[] taps)
    {
        app.AskConsent();
        foreach (string control in taps)
            app.Tap(control);
        app.RunUntil(() => Consent.IsConsentSet);
    }

    public static int CountRequests(this TestApp app, string path) => app.Platform.Backend.RequestsTo(path).Count;

    /// <summary>Lets a long time pass in the longest frames that the game's clock follows.</summary>
    public static void Idle(this TestApp app, TimeSpan duration)
    {
        var frame = TimeSpan.FromSeconds(0.25);
        for (var passed = TimeSpan.Zero; passed < duration; passed += frame)
            app.Step(frame);
    }
}
