namespace QuorvantSDK;

/// <inheritdoc/>
public interface IReactiveProperty<T> : KorvelSDK.Actions.ReactiveProperty.IReactiveProperty<T>;

/// <summary>The framework's reactive property, under the name by which the publisher's client knows it.</summary>
public sealed class ReactiveProperty<T>(T initialValue)
    : KorvelSDK.Actions.ReactiveProperty.ReactiveProperty<T>(initialValue), IReactiveProperty<T>
{
    public ReactiveProperty() : this(default!) { }
}
