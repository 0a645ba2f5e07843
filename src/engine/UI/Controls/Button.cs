namespace Bumpvale.Engine;

public sealed class Button : Control, IClickHandler
{
    public CallbackList OnClick { get; } = new();

    /// <summary>Switched off by a component that decides for itself when the button clicks.</summary>
    public bool ClicksOnRelease { get; set; } = true;

    private protected override bool ShrinksWhenPressed => true;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (ClicksOnRelease && CanBeUsed)
            OnClick.Invoke();
    }
}
