namespace Bumpvale.Engine;

public sealed class Button : Control, IClickHandler
{
    public CallbackList OnClick { get; } = new();

    private protected override bool ShrinksWhenPressed => true;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (CanBeUsed)
            OnClick.Invoke();
    }
}
