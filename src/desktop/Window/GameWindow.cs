using SDL;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>The native window, and the pixels in it that the app draws on.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfMonitor = 0.9f;
    const int MinSidePoints = 180;
    const SDL_PixelFormat DrawingFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    readonly SDL_Window* _window;
    SDL_Surface* _surface;

    // Drawn on in place of the window's own surface when that has another pixel format.
    SDL_Surface* _goBetween;
    bool _isExposed;

    /// <summary>Opens the window on the display that <see cref="StartVideo"/> found.</summary>
    /// <exception cref="LaunchException">The window cannot be opened.</exception>
    public GameWindow(ScreenMetrics screen)
    {
        SDL_Rect monitor;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &monitor))
            throw Failure("The monitor cannot be measured");

        var (width, height) = FitToMonitor(screen, monitor.w, monitor.h);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow("Bumpvale", width, height, Flags);
        if (_window is null)
            throw Failure("The window cannot be opened");

        SDL_SetWindowMinimumSize(_window, MinSidePoints, MinSidePoints);
        WindowIcon.Apply(_window);
        SDL_StartTextInput(_window);
        SDL_ShowWindow(_window);
    }

    /// <summary>The screen's shape, as large as sits well on the monitor but never above its own size.</summary>
    public static (int Width, int Height) FitToMonitor(ScreenMetrics screen, int monitorWidth, int monitorHeight)
    {
        float fit = Math.Min((float)monitorWidth / screen.Width, (float)monitorHeight / screen.Height);
        float scale = Math.Min(fit * ShareOfMonitor, 1);
        return ((int)MathF.Round(screen.Width * scale), (int)MathF.Round(screen.Height * scale));
    }

    /// <summary>Events count in points, of which a dense monitor has fewer than pixels.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_window);

    /// <summary>To be called when the size changes, which takes the old pixels away.</summary>
    public void ForgetSurface() => _surface = null;

    /// <summary>To be called when the system has lost what the window showed.</summary>
    public void MarkExposed() => _isExposed = true;

    /// <summary>Makes sure that the display draws on the window's present pixels.</summary>
    public void Prepare(Display display)
    {
        var current = SDL_GetWindowSurface(_window);
        if (current is null)
            throw Failure("The window cannot be drawn on");
        if (current == _surface)
            return;

        _surface = current;
        SDL_DestroySurface(_goBetween);
        bool isDirect = current->format is DrawingFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        _goBetween = isDirect ? null : SDL_CreateSurface(current->w, current->h, DrawingFormat);
        var target = isDirect ? current : _goBetween;
        display.Attach(target->pixels, target->w, target->h, target->pitch);
        _isExposed = true;
    }

    /// <summary>Shows what the last frame changed, if anything.</summary>
    public void Present(Display display)
    {
        var damage = display.Damage;
        var area = _isExposed
            ? new SDL_Rect { w = _surface->w, h = _surface->h }
            : new SDL_Rect { x = (int)damage.X, y = (int)damage.Y, w = (int)damage.Width, h = (int)damage.Height };
        _isExposed = false;
        if (area.w <= 0 || area.h <= 0)
            return;

        if (_goBetween is not null)
            SDL_BlitSurface(_goBetween, &area, _surface, &area);
        SDL_UpdateWindowSurfaceRects(_window, &area, 1);
    }

    public void Dispose()
    {
        SDL_DestroySurface(_goBetween);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>Connects to the display, before anything else that a launch does.</summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    public static void StartVideo()
    {
        // With it, some window managers deliver a very short click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0"u8);
        SDL_SetHint(SDL_HINT_APP_NAME, "Bumpvale"u8);

        // Probing for a compositor that is not there takes time and prints to the terminal.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);

        // Without a display SDL falls back on a driver that shows nothing, and the game would run unseen.
        string? driver = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? SDL_GetCurrentVideoDriver() : null;
        if (driver is null or "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open a window on.");

        // A graphics context costs some 90 MB. Only these drivers can show a surface without one.
        if (driver is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    static LaunchException Failure(string what) => new($"{what}: {SDL_GetError()}");
}
