/*
 * Plays a day and goes on to the next board while two renderers draw the same scene: one repaints
 * only what has changed on a canvas it keeps, the other draws everything anew. The pictures are
 * compared inside OnFrame, so a stale pixel fails the test at the frame where it appears.
 */
using SkiaSharp;
using Tavo.Playtest.Driving;
using Tavo.Playtest.Play;
using Tavo.Rendering;

namespace Tavo.Tests.Rendering;

public class ChangedRegionTests
{
    private const int Width = 500, Height = 320;

    [Fact]
    public void Drawing_only_what_changed_leaves_no_stale_pixel_through_a_day_its_panel_and_the_menu_nor_after_a_whole_frame()
    {
        using var game = Table.OnDay(4).WithOrders("burger", "fries").WithTrays("burger*3", "burger*2", "fries*4 pizza", "pizza").Start();
        using SKBitmap kept = new(Width, Height), fresh = new(Width, Height);
        using SKCanvas keptCanvas = new(kept), freshCanvas = new(fresh);
        using SceneRenderer patching = new(GameRun.Typeface), redrawing = new(GameRun.Typeface);
        int frame = 0;
        game.OnFrame = () =>
        {
            if (frame++ % 3 != 0)
                return;

            // Now and then the canvas is drawn whole, as after a resize, and the frames after it still draw only changes.
            patching.Draw(game.App.Root, keptCanvas, Width, Height, holdsLastFrame: frame % 21 != 1);
            redrawing.Draw(game.App.Root, freshCanvas, Width, Height);
            Assert.True(LookAlike(kept.GetPixelSpan(), fresh.GetPixelSpan()), $"Frame {frame} differs.");
        };

        var player = new SensiblePlayer(game);
        player.PlayDay();
        player.ReachBoard();
    }

    // Smoothed edges come out a shade apart under different clips.
    private static bool LookAlike(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        // Each step jumps over the equal bytes to the next difference, so two equal pictures end
        // the loop at once.
        for (int i = a.CommonPrefixLength(b); i < a.Length; i += 1 + a[(i + 1)..].CommonPrefixLength(b[(i + 1)..]))
        {
            if (Math.Abs(a[i] - b[i]) > 24)
                return false;
        }

        return true;
    }
}
