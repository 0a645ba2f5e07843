namespace KorvelSDK.Extensions;

/// <summary>Lets a control switch this component's scene object on and off.</summary>
public sealed class SceneObjectExtensions : Component
{
    public void SetInactive(bool inActive) => SceneObject.Active = !inActive;

    public void SwitchActive() => SceneObject.Active = !SceneObject.Active;
}
