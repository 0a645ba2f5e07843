namespace Bumpvale.Engine;

public sealed partial class App
{
    bool _windowFocused = true;
    int _covers;

    /// <summary>True while the app is in the background: minimised, or covered by another full-screen activity.</summary>
    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>True while no frames run at all.</summary>
    public bool IsMinimised { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>True once the app's own code has asked the host to <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    public void RequestQuit() => IsQuitRequested = true;

    public void SetFocused(bool focused)
    {
        using var scope = Enter();
        _windowFocused = focused;
        ReportLifecycleChanges();
    }

    public void SetMinimised(bool minimised)
    {
        using var scope = Enter();
        if (IsMinimised && !minimised)
            Clock.SkipAbsence();
        IsMinimised = minimised;
        ReportLifecycleChanges();
    }

    /// <summary>Pauses the app, runs the quit hooks and waits until the preferences are on disk.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        using var scope = Enter();
        IsMinimised = true;
        ReportLifecycleChanges();
        HasQuit = true;
        Scenes.Notify(static component => component.CallQuit());
        Preferences.FlushAndWait();
    }

    /// <summary>Counts overlays that send the app to the background. The app learns of it in the next frame.</summary>
    internal void AddCover(int count) => _covers += count;

    // As on a phone, focus is lost before the pause and regained after the resume.
    void ReportLifecycleChanges()
    {
        if (HasQuit)
            return;

        bool paused = IsMinimised || _covers > 0;
        bool focused = _windowFocused && !paused;
        if (IsFocused && !focused)
            ReportFocus(false);
        if (IsPaused != paused)
            ReportPause(paused);
        if (!IsFocused && focused)
            ReportFocus(true);
    }

    void ReportFocus(bool focused)
    {
        IsFocused = focused;
        Scenes.Notify(component => component.CallFocusChanged(focused));
    }

    void ReportPause(bool paused)
    {
        IsPaused = paused;
        Scenes.Notify(component => component.CallPauseChanged(paused));
        if (paused)
            Preferences.FlushAndWait();
    }
}
