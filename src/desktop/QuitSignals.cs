using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>Makes SIGINT, SIGTERM and a closed terminal end the game as closing its window does.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestQuit),
    ];

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    // An event, because that also wakes a minimised window.
    static unsafe void RequestQuit(PosixSignalContext context)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        context.Cancel = SDL_PushEvent(&quit);
    }
}
