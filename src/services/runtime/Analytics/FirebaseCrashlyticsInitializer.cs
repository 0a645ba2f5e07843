using Bumpvale.Platform;

namespace VXKit.FirebaseServices;

/// <summary>Sets the crash reporter's policy as soon as the reporter may be used.</summary>
public sealed class FirebaseCrashlyticsInitializer
{
    public FirebaseCrashlyticsInitializer() => FirebaseInitializer.instance?.ExecuteOnReady(() =>
    {
        IsFirebaseCrashlyticsReady = true;
        App.Get<ICrashReporter>().ReportUncaughtExceptionsAsFatal = true;
    });

    public bool IsFirebaseCrashlyticsReady { get; private set; }
}
