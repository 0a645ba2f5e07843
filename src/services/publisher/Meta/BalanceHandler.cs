namespace Quorvant.Meta;

/// <summary>The player's balance as a feature. It has no configuration, and the meta layer does not create one.</summary>
public sealed class BalanceHandler : IMetaHandler
{
    const int AnnouncedBalance = 100;

    public event Action<int>? OnBalanceUpdated;

    public string EndPoint => "";

    public bool IsOn => IsReady && !string.IsNullOrWhiteSpace(Parameters);

    public bool IsReady => false;

    public bool Activated => false;

    public float ReadyTime => 0;

    public string Parameters => "";

    public void GetConfig() { }

    public void UpdateScore() => OnBalanceUpdated?.Invoke(AnnouncedBalance);

    /// <exception cref="NotImplementedException">Always.</exception>
    public void Dispose() => throw new NotImplementedException();
}
