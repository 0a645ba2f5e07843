/*
 * Apply paints four rounded squares on a transparent surface and hands it to SDL as the window's
 * icon. They are painted from back to front, so the tile has to come first. Without a surface, the
 * icon is left as it was.
 */
using SDL;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>The window's icon: a ball about to strike a brick, on a dark tile.</summary>
static class WindowIcon
{
    const int Size = 64;

    public static unsafe void Apply(SDL_Window* window)
    {
        var surface = SDL_CreateSurface(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (surface is null)
            return;

        var pixels = new Span<uint>((void*)surface->pixels, Size * Size);
        Paint(pixels, 0x232749, left: 2, top: 2, side: 60, radius: 13);
        Paint(pixels, 0xFF4D79, left: 27, top: 10, side: 27, radius: 6);
        Paint(pixels, 0x8D93BF, left: 9, top: 48, side: 7, radius: 3.5f);
        Paint(pixels, 0xF4F6FF, left: 14, top: 36, side: 14, radius: 7);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Paints a rounded square with a smooth edge.</summary>
    static void Paint(Span<uint> pixels, uint rgb, int left, int top, int side, float radius)
    {
        float half = side / 2f;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // Distances count from the inner square that the corner arcs are centred on. For
                // the tile (side 60, radius 13), a corner pixel gets 12.5 both ways, 17.7 in all,
                // and cover 0; a pixel halfway along an edge gets 12.5 and cover 1.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - half) - (half - radius), 0);
                float dy = MathF.Max(MathF.Abs(y + 0.5f - half) - (half - radius), 0);
                float cover = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                ref uint pixel = ref pixels[(top + y) * Size + left + x];
                // An untouched pixel starts from the shape's own colour with zero alpha, so a
                // smooth outer edge fades out without darkening.
                pixel = Blend(pixel == 0 ? rgb : pixel, 0xFF000000 | rgb, cover);
            }
        }
    }

    static uint Blend(uint below, uint above, float cover)
    {
        uint blended = 0;
        for (int shift = 0; shift < 32; shift += 8)
            blended |= (uint)float.Lerp((byte)(below >> shift), (byte)(above >> shift), cover) << shift;
        return blended;
    }
}
