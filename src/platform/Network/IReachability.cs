namespace Bumpvale.Platform;

/// <summary>Whether the device has a network of any kind. That does not promise that a server answers.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
