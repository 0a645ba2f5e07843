/*
 * Sets the order of a frame: lifecycle and input, the game stage, the overlay stage, drawing, then
 * end-of-frame routines, destruction and preferences. While the app is paused but not minimised,
 * the game's steps are skipped, yet the overlay still runs and the frame is drawn. Hooks run
 * inside the scope that Enter opens.
 */
namespace Bumpvale.Engine;

public sealed partial class App
{
    /// <summary>Runs the package's start-up hooks and then opens the first scene.</summary>
    public void Start()
    {
        using var scope = Enter();
        foreach (var hook in Package.StartHooks)
            Guard(hook);

        if (Package.Scenes.Count > 0)
            Scenes.Open(_firstScene is null ? 0 : Package.IndexOfScene(_firstScene));
    }

    /// <summary>Runs one frame. Nothing happens while the app is minimised or after it has quit.</summary>
    public void RunFrame()
    {
        if (IsMinimised || HasQuit)
            return;

        using var scope = Enter();
        ReportLifecycleChanges();
        // Read once, after covers added since the last frame are reported, so that the whole frame
        // agrees on whether the game runs.
        bool gameRuns = !IsPaused;

        Clock.BeginFrame(gameRuns);
        Input.BeginFrame();
        if (gameRuns)
            Scenes.OpenRequestedScene();
        Pointers.Route();

        if (gameRuns)
            RunGame();
        RunOverlay();

        // An error in drawing is logged, and the steps below still run.
        Guard(_drawFrame);

        if (gameRuns)
            GameStage.Routines.ResumeEndOfFrame();
        OverlayStage.Routines.ResumeEndOfFrame();
        Scenes.DestroyDoomed();
        Preferences.FlushIfRequested();
    }

    void RunGame()
    {
        GameStage.RunStartHooks();
        while (Clock.BeginFixedStep())
        {
            GameStage.Run(Hook.FixedStep);
            Physics.Step(Time.FixedDelta);
            GameStage.Routines.ResumeFixedStep();
            Clock.EndFixedStep();
            GameStage.RunStartHooks();
        }

        GameStage.Run(Hook.Frame);
        GameStage.Routines.ResumeFrame();
        // A paused app does not get here, so posted actions wait for its return.
        MainThread.Drain();
        GameStage.RunStartHooks();
        GameStage.Run(Hook.LateFrame);
        Physics.Interpolate(Clock.StepFraction);
    }

    void RunOverlay()
    {
        OverlayStage.RunStartHooks();
        OverlayStage.Run(Hook.Frame);
        OverlayStage.Routines.ResumeFrame();
        OverlayStage.Run(Hook.LateFrame);
    }
}
