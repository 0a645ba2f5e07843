namespace VXKit.UserConsent;

/// <summary>
/// On a button that reopens the user's choices: shows <see cref="panel"/> only where its law applies. The panel must
/// not hold this component, which would otherwise stop with it.
/// </summary>
public abstract class RegionalButton : Component
{
    /// <summary>Seconds between two looks at the region.</summary>
    public const float time = 0.3f;

    public required SceneObject panel;

    float timer = time;

    protected abstract bool? Applies { get; }

    protected abstract void OnClick();

    protected override void OnStarted()
    {
        GetInChildren<Button>(includeInactive: true)!.OnClick.AddListener(OnClick);
        panel.Active = Applies == true;
    }

    protected override void OnFrame()
    {
        // Menus stop scaled time.
        timer += Time.UnscaledDelta;
        if (timer < time)
            return;

        timer = 0;
        panel.Active = Applies == true;
    }
}

public sealed class GDPRButton : RegionalButton
{
    protected override bool? Applies => ConsentRequirements.IsGdpr;

    protected override void OnClick() => UserConsentController.instance.OnClickPrivacyButton();
}

public sealed class CPPAButton : RegionalButton
{
    protected override bool? Applies => ConsentRequirements.IsCcpa;

    protected override void OnClick() => UserConsentController.instance.OnClickCPPAButton();
}
