namespace VXKit;

/// <summary>The reachability half of <see cref="VXNetworking"/>.</summary>
public static class NetworkManager
{
    public static bool isInternetConnectionAvailable => VXNetworking.isInternetConnectionAvailable;

    public static void WaitInternetConnection(Action? action) => VXNetworking.WaitInternetConnection(action);
}
