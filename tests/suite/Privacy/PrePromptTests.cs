/*
 * Exercises the prompt shown ahead of the system's tracking question, the reporting of the
 * tracking status to the server, and the place of that question in the consent flow. The first
 * tests show the prompt and count how callers are completed, with or without a view. The others
 * report statuses directly, or swap in an iOS device and a tracking service that denies, which
 * must be provided before consent is asked for.
 */
using System.Reflection;
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.UserConsent;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class PrePromptTests
{
    const string Configuration = "ios/att-consent-configuration";
    const string Report = "ios/track-consent";

    static TestSetup WithVendorId(string id = "vendor-1") =>
        ConsentAnd().WithLocalServices("device", new DeviceSection { VendorId = id });

    [Fact]
    public void The_chosen_view_shows_the_remote_text_and_completes_the_latest_caller_once()
    {
        using var app = TestApp.Start(WithVendorId()
            .WithRemote(PreATT.PRECONSENT_BODY, "Say yes, please")
            .WithLocalServices(ConsentSection.Name, new { prePromptVariant = "rewards" }));
        // The remote text has to be fetched before the view is shown, or the body could not be the
        // remote one.
        app.RunUntilFetched();
        List<string> completed = [];

        app.Do(() => PreATT.instance.Show(() => completed.Add("first")));
        // The second call replaces the waiting callback and logs an error. The first caller is not
        // completed, so the final list holds "second" alone.
        app.Do(() => PreATT.instance.Show(() => completed.Add("second")));
        app.Run(1);
        Assert.Contains("already assigned", Assert.Single(app.Log.TakeErrors()).Message);
        Assert.True(app.Shows("Get all your rewards") && app.Shows("Say yes, please"));
        Assert.Empty(completed);

        app.Tap("Continue");
        app.Run(0.6f);
        Assert.Equal(["second"], completed);
        Assert.Empty(app.ReachableControls);
    }

    /// <summary>
    /// An empty vendor id ends the attempt before the request, hence 0. An unknown configuration,
    /// an empty or broken body and a 404 are found out after one request. The caller must be
    /// completed once in all five, or it would wait forever.
    /// </summary>
    [Theory]
    [InlineData("", 200, """{"configurationId":"default"}""", 0)]
    [InlineData("vendor-1", 200, """{"configurationId":"unknown"}""", 1)]
    [InlineData("vendor-1", 200, "", 1)]
    [InlineData("vendor-1", 200, "{garbage", 1)]
    [InlineData("vendor-1", 404, "", 1)]
    public void Every_ending_without_a_view_completes_too(string vendorId, int status, string body, int requests)
    {
        using var app = TestApp.Start(
            WithVendorId(vendorId).WithBackendRule(Configuration, new() { Status = status, Body = body }));
        int completions = 0;

        app.Do(() => PreATT.instance.Show(() => completions++));
        app.Run(2);

        Assert.Equal((1, requests), (completions, app.CountRequests(Configuration)));
        Assert.Empty(app.ReachableControls);
    }

    [Fact]
    public void The_status_is_reported_until_the_server_has_taken_it()
    {
        // The rule fails one request. DENIED meets the 500, so AUTHORIZED is still sent and is
        // taken. The last DENIED then causes neither a request nor a call to the listener, which
        // leaves two entries in both lists.
        using var app = TestApp.Start(WithVendorId().WithBackendRule(Report, new() { Status = 500, Times = 1 }));
        List<string> heard = [];
        PreATT.instance.OnAttStatusAddListener(heard.Add);

        TrackingStatus[] reports = [TrackingStatus.DENIED, TrackingStatus.AUTHORIZED, TrackingStatus.DENIED];
        foreach (var status in reports)
        {
            app.Do(() => PreATT.instance.ReportAttStatus(status));
            app.Run(1);
        }

        Assert.Equal(["DENIED", "AUTHORIZED"], heard);
        Assert.Equal(
            ["""{"status":"DENIED"}""", """{"status":"AUTHORIZED"}"""],
            app.Platform.Backend.RequestsTo(Report).Select(request => request.Body));
    }

    [Fact]
    public void On_iOS_the_systems_prompt_comes_before_consent_is_set_and_its_answer_is_reported()
    {
        using var app = TestApp.Start(WithVendorId());
        app.RunUntil(() => ConsentRequirements.IsReady);
        // The proxy claims to be an iOS device and passes the rest to the real one. Real must be
        // set before the proxy is provided, since an instance method cannot be invoked on null.
        var device = DispatchProxy.Create<IDeviceInfo, IosDevice>();
        ((IosDevice)device).Real = app.Platform.Device;
        app.App.Provide(device);
        app.App.Provide<ITrackingAuthorization>(new DeniedTracking());

        app.AskConsent();
        // The answer is posted, not given within the call, so consent must still be open at this
        // point.
        Assert.False(Consent.IsConsentSet);
        app.Run(1);

        // A denial completes the step as well: consent becomes set, with DENIED on record.
        Assert.Equal((true, TrackingStatus.DENIED), (Consent.IsConsentSet, UserCentricsController.AttStatus));
        Assert.Single(app.Platform.Analytics.Named(UserCentricsController.ATT_DENIED));
        Assert.True(PreATT.instance.IsTrackingPerformed);
    }

    // Public and unsealed, because the proxy derives from it.
    public class IosDevice : DispatchProxy
    {
        public IDeviceInfo? Real { get; set; }

        /// <summary>
        /// Chosen by return type, so any member that returns a DevicePlatform answers Ios, whatever
        /// it is called.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? arguments) =>
            method!.ReturnType == typeof(DevicePlatform) ? DevicePlatform.Ios : method.Invoke(Real, arguments);
    }

    sealed class DeniedTracking : ITrackingAuthorization
    {
        public void SetMessages(string englishMessage, IReadOnlyList<TrackingMessage> translations) { }

        public void Prompt() { }

        /// <summary>
        /// Posting makes the answer arrive after the request has returned, as a player's reply to a
        /// prompt would.
        /// </summary>
        public void RequestStatus(Action<TrackingStatus> onStatus) => App.Post(() => onStatus(TrackingStatus.DENIED));
    }
}
