/*
 * Gives each enabled button one click listener that raises the shared event with that button as
 * its argument. Buttons add and remove themselves as they are enabled and disabled.
 */
namespace QuorvantSDK;

/// <summary>Knows every enabled <see cref="UIButtonExtension"/> and announces its clicks.</summary>
public sealed class UIButtonManager : Asset
{
    /// <summary>
    /// Keeps the exact delegate that was added, since a new lambda would not equal it and could not
    /// remove it.
    /// </summary>
    readonly Dictionary<UIButtonExtension, Action> buttonListeners = [];
    readonly List<UIButtonExtension> smartButtons = [];

    public event Action<UIButtonExtension>? OnSmartButtonClicked;

    /// <summary>In the order of registration.</summary>
    public IReadOnlyList<UIButtonExtension> SmartButtons => smartButtons;

    public void AddSmartButton(UIButtonExtension extension)
    {
        Action listener = () => OnSmartButtonClicked?.Invoke(extension);
        // A second registration stops here, so one click is announced once.
        if (!buttonListeners.TryAdd(extension, listener))
            return;

        extension.button.OnClick.AddListener(listener);
        smartButtons.Add(extension);
    }

    public void RemoveSmartButton(UIButtonExtension extension)
    {
        if (buttonListeners.Remove(extension, out var listener))
            extension.button.OnClick.RemoveListener(listener);
        smartButtons.Remove(extension);
    }
}
