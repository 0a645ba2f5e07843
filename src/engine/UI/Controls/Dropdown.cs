namespace Bumpvale.Engine;

/// <summary>Shows one of several options; a click opens the list of them over the whole canvas.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    int _value;
    SceneObject? _list;

    public required Text Caption { get; init; }

    /// <summary>Makes the open list, whose parts call <see cref="Choose"/> and <see cref="Close"/>.</summary>
    public required Func<Dropdown, SceneObject> BuildList { get; init; }

    public CallbackList<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotice(_value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetWithoutNotice(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public void SetWithoutNotice(int index)
    {
        _value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption?.Value = Options.ElementAtOrDefault(_value) ?? "";
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        _list?.Destroy();
        _list = null;
    }

    protected override void OnCreate() => SetWithoutNotice(_value);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (CanBeUsed)
            _list ??= GetInParents<Canvas>()?.SceneObject.Add(BuildList(this));
    }
}
