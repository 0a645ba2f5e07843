namespace Bumpvale.Platform;

/// <summary>A crash reporter, which by itself hears of every exception that reaches the engine.</summary>
public interface ICrashReporter
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }
}
