namespace VXKit.UserConsent;

/// <summary>Holds the two panels of the <see cref="GDPRConsentProvider"/> among its children.</summary>
public sealed class UserConsentPanelHolder : LoadableSceneObject<UserConsentPanelHolder>
{
    public GDPRPanel PanelGdpr => field ??= Child<GDPRPanel>();

    public CPPAPanel PanelCppa => field ??= Child<CPPAPanel>();

    T Child<T>() where T : Component => GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The consent panels' template has no {typeof(T).Name}.");
}
