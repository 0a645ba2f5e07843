namespace Plinkara.Scripts.GUIEffects;

/// <summary>A screen whose <see cref="GUIElement"/>s play their effects whenever it is shown or taken away.</summary>
public sealed class GUICanvas : Component
{
    public float secondsToWaitBeforeDeactivating;

    List<GUIElement> guiElements = [];

    public bool isDeactivating { get; private set; }

    public void activateCanvas()
    {
        // A screen that is called back on its way out starts afresh; otherwise it would still be hidden in a moment.
        if (isDeactivating)
            SceneObject.Active = false;

        isDeactivating = false;
        SceneObject.Active = true;
        Halt(element => element.disappearEffects);
    }

    /// <summary>Switches the buttons off, plays the disappear effects and then hides the screen.</summary>
    public void deactivateCanvas()
    {
        if (isDeactivating || !SceneObject.IsActiveInScene)
            return;

        isDeactivating = true;
        StopAllRoutines();
        StartRoutine(Deactivate());
    }

    protected override void OnCreate() => guiElements = SceneObject.GetAllInChildren<GUIElement>();

    protected override void OnEnabled()
    {
        isDeactivating = false;
        Halt(element => element.disappearEffects);
        SetButtonsInteractable(true);
        foreach (var element in guiElements)
            StartRoutine(element.spawn());
    }

    IEnumerator<Wait> Deactivate()
    {
        SetButtonsInteractable(false);
        Halt(element => element.spawnEffects);
        foreach (var element in guiElements)
            element.disappear();

        yield return Wait.Seconds(secondsToWaitBeforeDeactivating);
        SceneObject.Active = false;
    }

    void Halt(Func<GUIElement, IEnumerable<GUIEffect>> effectsOf)
    {
        foreach (var effect in guiElements.SelectMany(effectsOf))
            effect.isExecuting = false;
    }

    void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in SceneObject.GetAllInChildren<Button>(includeInactive: true))
            button.Interactable = interactable;
    }
}
