using Bumpvale.Desktop;

namespace Bumpvale.Tests.Desktop;

public sealed class GameWindowTests
{
    [Theory]
    [InlineData(1080, 1920, 1920, 1032, 522, 929)]
    [InlineData(1080, 1920, 1366, 728, 369, 655)]
    [InlineData(1080, 1920, 3840, 2100, 1063, 1890)]
    [InlineData(1080, 1920, 3840, 4000, 1080, 1920)]
    [InlineData(720, 1600, 1080, 1920, 720, 1600)]
    [InlineData(1920, 1080, 1280, 1024, 1152, 648)]
    public void The_window_starts_with_the_screens_shape_and_fits_the_monitor_without_outgrowing_the_screen(
        int screenWidth, int screenHeight, int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = GameWindow.FitToMonitor(new(screenWidth, screenHeight), monitorWidth, monitorHeight);

        Assert.Equal((width, height), size);
        Assert.True(size.Width <= monitorWidth && size.Height <= monitorHeight);
    }
}
