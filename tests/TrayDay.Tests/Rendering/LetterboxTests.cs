/*
 * Checks that a canvas of 1920 by 1080 units, with its origin in the middle and y pointing up, is
 * fitted into windows of other shapes and that its corners convert both ways. At 1001 by 800 the
 * picture is 563.06 pixels high and is centred from row 118 to 681.
 */
using Tavo.Engine;
using Tavo.Rendering;

namespace Tavo.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// An empty window still gets a viewport of one pixel.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 96, 1024, 672)]
    [InlineData(3440, 1440, 440, 0, 3000, 1440)]
    [InlineData(1001, 800, 0, 118, 1001, 681)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_corners_of_the_canvas_meet_whole_pixels_both_ways(int width, int height, int left, int top, int right, int bottom)
    {
        var letterbox = new Letterbox(width, height);

        Assert.Equal(new Rect(new(left, top), new(right, bottom)), letterbox.Viewport);
        Assert.Equal(new Vector2(-960, 540), Vector2.Round(letterbox.ToCanvas(new(left, top))));
        Assert.Equal(new Vector2(right, bottom), Vector2.Round(letterbox.ToWindow(new(960, -540))));
    }
}
