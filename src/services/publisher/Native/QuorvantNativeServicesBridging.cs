/*
 * Joins managed callers to the native iOS functions. The public operations log, while the extern
 * declarations describe the native entry points. Answers come in through OnOpenUrlReceived and
 * OnLocationReceived, which take the callback out of its pending slot and call it. A location
 * arrives as a bridged struct and is turned into records with managed strings before the callback
 * sees it.
 */
using System.Runtime.InteropServices;

namespace QuorvantSDK;

/// <summary>The publisher's native services on iOS. Elsewhere each operation only logs, and no callback runs.</summary>
public static class QuorvantNativeServicesBridging
{
    const string DLL = "dummy";

    static readonly AppLocal<Action<LocationResult>?> PendingLocation = new();
    static readonly AppLocal<Action<bool>?> PendingOpenUrl = new();

    internal delegate void OpenUrlCallback(bool success);

    internal delegate void LocationCallback(LocationResultBridged result);

    /// <summary>
    /// The numbers cross the native boundary as they are, so they must agree with the native side.
    /// </summary>
    public enum LocationCheckStatusBridge
    {
        Success = 0,
        PermissionDenied = 1,
        UnknownError = 2,
    }

    /// <summary>Takes the native layer's next location, and is then forgotten.</summary>
    public static ref Action<LocationResult>? _pendingLocationCallback => ref PendingLocation.Value;

    /// <summary>Takes the native layer's next answer about an address, and is then forgotten.</summary>
    public static ref Action<bool>? _pendingOpenUrlCallback => ref PendingOpenUrl.Value;

    public static void OpenUrl(string url, Action<bool>? callback) =>
        Log.Info("URL can be opened only on a real iOS device");

    public static void RequestLocation(Action<LocationResult>? callback) =>
        Log.Info("Location can be requested only in iOS");

    public static void OpenGameSettings() => Log.Info("Game settings can only be opened on a real device.");

    public static void ShowSettingsAlert(string title, string message, string confirmTitle, string cancelTitle) =>
        Log.Info("Settings alert can only be opened on a real device.");

    /// <summary>
    /// Copies the text into a managed string; a null pointer gives null.
    /// </summary>
    public static string? PtrToString(nint pointer) => Marshal.PtrToStringAnsi(pointer);

    /// <summary>
    /// The exchange empties the slot before the callback runs. A second answer therefore finds null
    /// and does nothing, and a callback that stores a new one in the slot does not have it wiped
    /// afterwards.
    /// </summary>
    public static void OnOpenUrlReceived(bool success) =>
        Interlocked.Exchange(ref _pendingOpenUrlCallback, null)?.Invoke(success);

    public static void OnLocationReceived(LocationResultBridged result) =>
        Interlocked.Exchange(ref _pendingLocationCallback, null)?.Invoke(new(result));

    /// <summary>
    /// The runtime keeps the delegate alive only during the call itself, so a caller that expects a
    /// later answer must hold a reference to it. The same goes for the location request.
    /// </summary>
    [DllImport(DLL)]
    internal static extern void iOSBridgingOpenUrl(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string url, OpenUrlCallback callback);

    [DllImport(DLL)]
    internal static extern void iOSBridgingRequestLocation(LocationCallback callback);

    [DllImport(DLL)]
    internal static extern void iOSBridgingOpenGameSettings();

    [DllImport(DLL)]
    internal static extern void iOSBridgingShowSettingsAlert(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string confirmTitle,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string cancelTitle);

    /// <summary>As the native layer lays it out. The texts are ANSI, and either pointer may be null.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct LocationInfoBridged
    {
        public nint isoCountry;
        public nint address;

        /// <summary>
        /// One byte, as in C; by default a bool is marshalled as four. With 8-byte pointers it lies
        /// at offset 16, and padding brings the struct to 24 bytes, where the status of the
        /// enclosing result begins.
        /// </summary>
        [MarshalAs(UnmanagedType.I1)]
        public bool isSpoofed;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct LocationResultBridged
    {
        public LocationInfoBridged locationInfo;
        public LocationCheckStatusBridge status;
    }

    public sealed record LocationInfo(string? isoCountry, string? address, bool isSpoofed)
    {
        /// <summary>
        /// Reads both pointers here, so they must still be valid now; the record itself keeps no
        /// native memory.
        /// </summary>
        public LocationInfo(LocationInfoBridged bridged)
            : this(PtrToString(bridged.isoCountry), PtrToString(bridged.address), bridged.isSpoofed) { }

        public override string ToString() => $"🌍 {isoCountry}, 📍 {address}, 🧿 Spoofed: {isSpoofed}";
    }

    public sealed record LocationResult(LocationInfo info, LocationCheckStatusBridge status)
    {
        public LocationResult(LocationResultBridged bridged) : this(new(bridged.locationInfo), bridged.status) { }

        public override string ToString() => $"Status: {status}, Info: {info}";
    }
}
