/*
 * Finds the portal's button class by name at creation and calls it through reflection, so nothing
 * here refers to the portal at compile time. When the lookup finds nothing, the type stays null,
 * and both a click and the Back key pass without effect.
 */
using VXKit;

namespace Plinkara.Scripts.ZandixAPI;

/// <summary>Leads back to the studio's game portal. In a build without the portal it does nothing.</summary>
public sealed class BackToZandorButton : Component
{
    const string PortalTypeName = "Zandor.Scripts.ZandorBackButton";

    Type? _portal;

    public void OnClick()
    {
        if (_portal is not null)
            ReflectionHelper.Invoke(_portal, "OnClick");
    }

    public void StopAnimation() => Get<Animator>()?.Play("idle");

    protected override void OnCreate()
    {
        _portal = ReflectionHelper.FindClass(PortalTypeName);
        // The null test must come first, since Read needs the type.
        if (_portal is not null && Read("globalClicksCount") >= Read("clicksToStopAnimation"))
            StopAnimation();

        int Read(string property) => ReflectionHelper.GetValue<int>(_portal, property, obj: null);
    }

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Back))
            OnClick();
    }
}
