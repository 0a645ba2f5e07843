/*
 * Opens a plain SDL window, paints it once with Skia and then idles until it is told to quit, as
 * the floor against which the game is measured. It reports its first frame through the same log
 * name and text that Launch waits for, so both programs are timed alike.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bumpvale.WindowBench;

/// <summary>The baseline: draws boxes, circles and a word once, and then polls at 60 frames a second.</summary>
static unsafe class BareWindow
{
    public const string Flag = "--bare";

    public static void Run(string dataDirectory)
    {
        // The driver hint has to precede SDL_Init, which picks the driver. X11 is needed because
        // Launch handles windows with xdotool.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_Rect monitor;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &monitor);
        // Nine tenths of the usable height at 9:16: a height of 1040 gives a window of 526 by 936.
        int height = monitor.h * 9 / 10;
        var window = SDL_CreateWindow("Bare window", height * 9 / 16, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        Draw(SDL_GetWindowSurface(window));
        SDL_UpdateWindowSurface(window);
        // Written only after the surface has been presented, since Launch takes this text as the
        // end of the start-up time.
        File.WriteAllText(Path.Combine(dataDirectory, Launch.LogName), Launch.FirstFrameMark);

        SDL_Event next = default;
        while (next.Type != SDL_EventType.SDL_EVENT_QUIT)
        {
            // A minimised window blocks until an event comes. Otherwise the loop sleeps only when
            // the queue is empty, so waiting events are handled without delay.
            if (SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
                SDL_WaitEvent(&next);
            else if (!SDL_PollEvent(&next))
                SDL_DelayNS(1_000_000_000 / 60);
        }
    }

    static void Draw(SDL_Surface* pixels)
    {
        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        // Skia draws straight into the window surface's memory, with SDL's pitch as the row
        // length, so no copy is needed before the update.
        using var surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
        using var typeface = SKTypeface.FromStream(typeof(BareWindow).Assembly.GetManifestResourceStream("font"));
        using var font = new SKFont(typeface, 40);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Coral };
        surface.Canvas.Clear(SKColors.MidnightBlue);
        for (int box = 0; box < 60; box++)
            surface.Canvas.DrawRoundRect(box % 7 * 70, box / 7 * 70, 64, 64, 8, 8, paint);
        for (int ball = 0; ball < 500; ball++)
            surface.Canvas.DrawCircle(ball * 37 % pixels->w, ball * 53 % pixels->h, 6, paint);
        surface.Canvas.DrawText("Bumpvale", 20, pixels->h - 20, SKTextAlign.Left, font, paint);
    }
}
