/*
 * Edits a line of text frame by frame while the field has focus, which a click gives if the
 * control can be used. OnFrame applies typed text, then Backspace, then checks whether the edit
 * ends; each change goes through Value, which redraws the label before it tells listeners.
 * Disabling the field drops the focus without raising OnEndEdit.
 */
namespace Bumpvale.Engine;

/// <summary>One line of typed text. A click gives it the keyboard; Enter or a press elsewhere ends the edit.</summary>
public sealed class InputField : Control, IClickHandler
{
    const int MaxLength = 200;

    public required Text Label { get; init; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public SceneObject? Placeholder { get; init; }

    public bool IsPassword { get; set; }

    public bool IsFocused { get; private set; }

    public CallbackList<string> OnValueChanged { get; } = new();

    public CallbackList<string> OnEndEdit { get; } = new();

    public string Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Show();
            OnValueChanged.Invoke(value);
        }
    } = "";

    protected override void OnCreate() => Show();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsFocused = false;
        Show();
    }

    protected override void OnFrame()
    {
        if (!IsFocused)
            return;

        var input = App.Current.Input;
        // Text that would pass the limit is dropped whole: at 198 characters, two more fit but
        // three add nothing.
        if (input.TypedText.Length > 0 && Value.Length + input.TypedText.Length <= MaxLength)
            Value += input.TypedText;
        // An emoji can take two chars, a surrogate pair, and removing only one would leave a
        // broken half.
        if (input.KeyPressed(Key.Backspace) && Value.Length > 0)
            Value = Value[..^(char.IsLowSurrogate(Value[^1]) ? 2 : 1)];
        // IsPressed exempts a press on this field itself.
        if (!input.KeyPressed(Key.Enter) && !(input.WasPressed && !IsPressed))
            return;

        IsFocused = false;
        Show();
        OnEndEdit.Invoke(Value);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        IsFocused = CanBeUsed;
        Show();
    }

    void Show()
    {
        Label?.Value = (IsPassword ? new string('•', Value.Length) : Value) + (IsFocused ? "|" : "");
        Placeholder?.Active = Value.Length == 0 && !IsFocused;
    }
}
