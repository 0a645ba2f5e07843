/*
 * Covers three rules of the SDK's plumbing: how an event channel reaches its listeners, that a
 * handler rejects a foreign payload, and how a service reports a broken dependency. The two nested
 * classes are the smallest subclasses that make this visible, one noting what it hears and the
 * other failing when its dependencies do not validate.
 */
using QuorvantSDK;

namespace Bumpvale.Tests.Bonus;

public sealed class SdkServiceTests
{
    [Fact]
    public void A_channel_calls_its_enabled_listeners_once_each_and_the_newest_first()
    {
        using var app = TestApp.WithScene();
        var channel = new GameEvent();
        List<string> heard = [];
        // Each listener names the channel twice, so a single call apiece is not a matter of
        // course. They are added as A, B, C and B is then disabled, which leaves C before A.
        var listeners = "ABC".Select(name => Scene.Add(new SceneObject($"{name}"))
            .Attach(new Listener(heard) { eventItems = [channel, channel] })).ToList();
        listeners[1].Enabled = false;

        channel.Raise("!");

        Assert.Equal(["C!", "A!"], heard);
    }

    [Fact]
    public void A_handler_refuses_the_payload_of_another_channel()
    {
        using var app = TestApp.WithScene();

        Assert.Throws<ArgumentException>(() => new ADHandler().OnEventRaised(new UIPanelData(), null));
    }

    [Fact]
    public void A_service_names_itself_and_reports_a_missing_dependency()
    {
        using var app = TestApp.WithScene();
        var offers = Asset.Load(new APIService());
        var service = Asset.Load(new MailServiceConfig { requiredServiceConfigs = [offers, null] });
        List<bool> results = [];
        service.OnInitializationComplete += results.Add;

        service.Initialize();

        Assert.Equal([false], results);
        Assert.Equal(["APIService"], (IEnumerable<string>)service.GetServiceInfo()["Dependencies"]);
        // The name drops the "Config" of the class name. The order also counts: validation logs
        // the null entry first, and only then does Initialize report the failure.
        Assert.Equal(
            ["Service MailService has null dependency reference", "Service MailService initialization failed: wiring"],
            app.Log.TakeErrors().Select(error => error.Message));
    }

    sealed class Listener(List<string> heard) : GameEventListener
    {
        public override void OnEventRaised(object? payload, Action? onComplete) =>
            heard.Add(SceneObject.Name + payload);
    }

    sealed class MailServiceConfig : QVService
    {
        public override void Initialize()
        {
            if (!ValidateConfig())
                OnInitializationFailed("wiring");
        }

        public override bool ValidateConfig() => ValidateDependencies();
    }
}
