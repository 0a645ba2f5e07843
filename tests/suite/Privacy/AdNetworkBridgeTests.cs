/*
 * Sends dictionaries through InMobiPlugin over the simulated Java bridge and compares what arrives
 * on each side. One test covers publisher signals there and back, the other the consent passed at
 * initialisation.
 */
using Bumpvale.Local;
using InMobi.Ads;

namespace Bumpvale.Tests.Privacy;

public sealed class AdNetworkBridgeTests
{
    [Fact]
    public void Plain_values_cross_the_bridge_and_come_back_with_their_types()
    {
        using var app = TestApp.WithScene();
        Dictionary<string, object?> signals = new()
        {
            ["int"] = 1,
            ["long"] = 2L,
            ["float"] = 3f,
            ["double"] = 4d,
            ["bool"] = true,
            ["text"] = "five",
            ["none"] = null,
        };

        InMobiPlugin.PutPublisherSignals(signals);
        Assert.Equal(signals, InMobiPlugin.GetPublisherSignals());

        // Puts a Short straight into the Java map, past the plugin's own conversion. Reading it
        // back yields null and one warning, not an exception.
        app.Platform.BridgedAdNetwork.Signals!.Call("put", "int", app.Platform.Bridge.New("java.lang.Short", (short)1));
        Assert.Null(InMobiPlugin.GetPublisherSignals()!["int"]);
        Assert.Equal(["###InmobiPS: [Utils] Unknown Java type: java.lang.Short"], app.Log.Warnings);

        InMobiPlugin.ResetPublisherSignals();
        // After a reset the result is null, not an empty dictionary.
        Assert.Null(InMobiPlugin.GetPublisherSignals());
    }

    [Fact]
    public void Initialisation_passes_the_consent_as_nested_maps_or_as_null()
    {
        using var app = TestApp.WithScene();
        var network = app.Platform.BridgedAdNetwork;
        Assert.False(InMobiPlugin.IsSdkInitialized);

        InMobiPlugin.Init(
            "one", new Dictionary<string, object?> { ["gdpr"] = new Dictionary<string, object?> { ["a"] = 1 } });
        Assert.Equal(1, Assert.IsType<BridgedMap>(network.Consent!.Entries["gdpr"])["a"]);

        // A second call without consent replaces the first one's map with null, so earlier consent
        // is not carried over.
        InMobiPlugin.Init("two");
        Assert.Equal((true, "two", null), (InMobiPlugin.IsSdkInitialized, network.AccountId, network.Consent));
    }
}
