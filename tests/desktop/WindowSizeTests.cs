using ChieuBai.Desktop.Window;

namespace ChieuBai.Desktop.Tests;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1366, 768, 1280, 720)]
    // A screen narrower than the window: the window keeps its proportions and leaves room for its frame.
    [InlineData(1024, 768, 960, 540)]
    [InlineData(1280, 700, 1130, 636)]
    // The system gives no size, or one with no room at all: the usual size.
    [InlineData(0, 0, 1280, 720)]
    [InlineData(40, 40, 1280, 720)]
    public void The_first_window_fits_the_screen_it_opens_on(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), GameWindow.StartSize((screenWidth, screenHeight)));
    }

    [Fact]
    public void Without_a_screen_size_the_window_opens_at_its_usual_size() =>
        Assert.Equal((GameWindow.StartWidth, GameWindow.StartHeight), GameWindow.StartSize(null));
}
