using System.Text.Json.Serialization;
using VXKit.Ads;

namespace VXKit;

public sealed partial class ConfigRegistry : IJsonOnDeserialized
{
    public AdnetworksSettings adnetworksSettings = new();
    public LoadingScreenPopupSettings adsLoadingScreenSettings = new();
    public AmazonIntergatorSettings amazonIntergatorSettings = new();
    public EarlyIntersSettings earlyIntersSettings = new();
    public ServicesInitilizerSettings servicesInitilizerSettings = new();

    // The timings inside a preset are records of the same type, and each has registered itself on being read.
    void IJsonOnDeserialized.OnDeserialized() => adsLoadingScreenSettings.Init();
}
