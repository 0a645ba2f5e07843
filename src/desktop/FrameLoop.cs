using SDL;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>Feeds events to the app, runs its frames at its rate and sleeps in between.</summary>
sealed unsafe class FrameLoop(App app, GameWindow window, TimeProvider clock)
{
    readonly WindowEvents _events = new(app, window);
    readonly FramePacer _pacer = new(clock);

    public void Run()
    {
        RunFrame();
        Log.Info("The first frame is on the screen.");

        // Only now, so that looking for a sound card never delays the first picture.
        using var speaker = new Speaker(app.Mixer);
        while (!app.IsQuitRequested)
        {
            speaker.SetPaused(app.IsMinimised);
            SDL_Event next;
            if (app.IsMinimised)
                SDL_WaitEvent(null);
            else
                SDL_DelayNS((ulong)_pacer.TimeUntilNextFrame(app.TargetFrameRate).TotalNanoseconds);

            while (SDL_PollEvent(&next))
                _events.Handle(next);
            if (!app.IsMinimised)
                RunFrame();
        }
    }

    void RunFrame()
    {
        window.Prepare(app.Display);
        app.RunFrame();
        window.Present(app.Display);
    }
}
