/// <summary>Marks a scene object and has no behaviour.</summary>
public sealed class AdNetworksManagerConts : Component;
