namespace QuorvantSDK;

/// <summary>
/// Takes over the button on its object: it clicks on release, again and again while held, or once after a long press,
/// and it gives the button a loading state and a look for each state.
/// </summary>
public sealed partial class UIButtonExtension : Component
{
    public required UIButtonManager _buttonManager;

    /// <summary>By default the button on the same object.</summary>
    public Button button = null!;

    /// <summary>By default the object's name.</summary>
    public string trackingId = "";

    public SceneObject? _loadingIndicator;

    // Whether the button showed its states by itself before this component had a say.
    bool? _transition;
    bool _lastInteractableState = true;

    public event Action<bool>? OnInteractableStateChanged;

    public bool IsLoading { get; private set; }

    /// <summary>A loading button is disabled.</summary>
    public void SetLoading(bool isLoading)
    {
        IsLoading = isLoading;
        SetDisabled(isLoading);
        _loadingIndicator?.Active = isLoading;
    }

    /// <summary>Enabling the button also ends its loading.</summary>
    public void SetDisabled(bool disabled)
    {
        // A panel gets its data before its first activation, and so before the creation hook.
        button ??= SceneObject.Require<Button>();
        _transition ??= button.ShowsState;

        if (_imageColorInfos.Count > 0 || _textColorInfos.Count > 0)
            button.ShowsState = !disabled && _transition.Value;
        SetInteractableState(!disabled);
        if (!disabled && IsLoading)
            SetLoading(false);
    }

    public void SetInteractableState(bool isInteractable)
    {
        button.Interactable = isInteractable;
        CheckInteractableStateChange();
    }

    public void CheckInteractableStateChange()
    {
        if (button.Interactable == _lastInteractableState)
            return;

        _lastInteractableState = button.Interactable;
        OnInteractableStateChanged?.Invoke(_lastInteractableState);
        UpdateImageState();
    }

    protected override void OnCreate()
    {
        if (trackingId.Length == 0)
            trackingId = SceneObject.Name;
        if (IsLongPress && IsContinuous)
            Log.Error("LongPress and Continuous cannot be true at the same time.");
        SetLoading(false);
    }

    protected override void OnStarted()
    {
        if (_imageStateInfos.Count > 0)
            button.ShowsState = false;
        UpdateImageState();
    }

    protected override void OnEnabled()
    {
        button.ClicksOnRelease = false;
        _buttonManager.AddSmartButton(this);
        CheckInteractableStateChange();
    }

    protected override void OnDisabled()
    {
        button.ClicksOnRelease = true;
        _buttonManager.RemoveSmartButton(this);
        // No release reaches a disabled component.
        if (IsPressed)
            EndPress();
    }
}
