namespace Bumpvale.Platform;

/// <summary>The check that must pass before remote configuration, analytics or push messaging is used.</summary>
public interface IDependencyCheck
{
    /// <summary>Answers later, on the main thread.</summary>
    void CheckAndFix(Action<DependencyStatus> onDone);
}

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
