using QuorvantSDK;

/// <summary>Shows the listed objects only while a button of the platform SDK can be used.</summary>
public sealed class UIButtonContentSwitcher : Component
{
    public required UIButtonExtension buttonExtension;
    public List<SceneObject> disableWhenInactive = [];

    public void OnButtonStateChanged(bool isInteractable) =>
        disableWhenInactive.ForEach(content => content.Active = isInteractable);

    protected override void OnEnabled()
    {
        buttonExtension.OnInteractableStateChanged += OnButtonStateChanged;
        OnButtonStateChanged(buttonExtension.button.Interactable);
    }

    protected override void OnDisabled() => buttonExtension.OnInteractableStateChanged -= OnButtonStateChanged;
}
