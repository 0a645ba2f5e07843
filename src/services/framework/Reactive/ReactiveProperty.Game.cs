namespace ReactiveProperty;

/// <inheritdoc/>
public interface IReactiveProperty<T> : KorvelSDK.Actions.ReactiveProperty.IReactiveProperty<T>;

/// <summary>The framework's reactive property, under the name by which the game knows it.</summary>
public sealed class ReactiveProperty<T>(T initialValue)
    : KorvelSDK.Actions.ReactiveProperty.ReactiveProperty<T>(initialValue), IReactiveProperty<T>
{
    public ReactiveProperty() : this(default!) { }
}
