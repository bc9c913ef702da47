/*
 * Draws small scenes into a bitmap and reads single pixels back to check shapes, tints, fills,
 * clipping and layering. Other tests watch CachedBytes to see when the renderer paints rasters,
 * keeps them or lets them go. All tests share the stage, bitmap and renderer that are set up for
 * each of them, and go through Draw and At. The bitmap is 960 by 720, so a canvas unit is half a
 * pixel and bars of 90 pixels lie above and below the canvas.
 */
using SkiaSharp;
using Tavo.Engine.Drawing;
using Tavo.Engine.Particles;
using Tavo.Rendering;
using Tavo.Tests.Support;

namespace Tavo.Tests.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 720;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Stage stage = new();
    private readonly SKBitmap screen = new(Width, Height);
    private readonly SKCanvas canvas;
    private readonly SceneRenderer renderer;

    public SceneRendererTests()
    {
        canvas = new SKCanvas(screen);
        renderer = new SceneRenderer(stage.Typeface);
        // The black ground reaches 500 units past the canvas on each side, so a pixel that nothing
        // else covers reads black, and drawing beyond the canvas would show.
        stage.Root.AddChild("Ground").Stretch(-500).Add(new Box { Color = new Color(0, 0, 0) });
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        renderer.Dispose();
        canvas.Dispose();
        screen.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void Pictures_stand_upright_keep_their_shape_and_take_their_tint()
    {
        // The flag is twice as wide as high: yellow on top, blue at the lower left and empty at
        // the lower right. In a square of 200 it fills only the middle 100 units of height unless
        // it is stretched.
        var flag = stage.Picture("flag", "30 50 20 10", "<path d='M30 50h20v5H30z' fill='#ff0'/><path d='M30 55h10v5H30z' fill='#00f'/>");
        stage.Place(-400, 0, 200, 200).Add(new Image { Sprite = flag });
        stage.Place(0, 0, 200, 200).Add(new Image { Sprite = flag, Stretch = true, Color = Red });
        stage.Place(400, 0, 200, 200).Add(new Image { Sprite = flag.Silhouette, Color = Red });
        Draw();

        Assert.Equal([SKColors.Black, SKColors.Yellow, SKColors.Blue], [At(-450, 75), At(-450, 25), At(-450, -25)]);
        // A tint multiplies the colours: red times yellow stays red, and red times blue gives
        // black. The silhouette drops the picture's own colours first, so its blue part comes out
        // red.
        Assert.Equal([SKColors.Red, SKColors.Black], [At(-50, 75), At(-50, -75)]);
        Assert.Equal([SKColors.Red, SKColors.Black], [At(350, -25), At(450, -25)]);
        // This point lies in the upper bar, beyond the canvas edge at 540, where the ground must
        // not show.
        Assert.NotEqual(SKColors.Black, At(0, 560));
    }

    /// <summary>
    /// The marks stand for the upper left, upper right, lower left and lower right quarters. A
    /// quarter of a radial fill covers only the upper right, and three quarters leave out just the
    /// upper left.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Linear, 0.5f, "#. #.")]
    [InlineData(FillMode.Radial, 0.25f, ".# ..")]
    [InlineData(FillMode.Radial, 0.75f, ".# ##")]
    [InlineData(FillMode.Radial, 0, ".. ..")]
    public void A_fill_runs_from_the_left_or_clockwise_from_the_top(FillMode mode, float amount, string quarters)
    {
        stage.Place(0, 0, 200, 200).Add(new Box { Radius = 20, FillMode = mode, FillAmount = amount });
        Draw();

        Assert.Equal(quarters, $"{Mark(-50, 50)}{Mark(50, 50)} {Mark(-50, -50)}{Mark(50, -50)}");

        char Mark(float x, float y) => At(x, y) == SKColors.White ? '#' : '.';
    }

    [Fact]
    public void Only_a_backdrop_without_holes_hides_what_is_below_and_veils_and_clips_leave_their_openings()
    {
        var window = stage.Place(0, 0, 100, 100);
        window.ClipsChildren = true;
        stage.Place(0, 0, 400, 400, window).Add(new Box { Color = Red });
        // The hole covers the middle four tenths of the frame. Through it the red box shows only
        // within the 100 units of its clipping window, and the black ground beside that.
        var frame = stage.Picture("frame", shapes: "<path d='M0 0h10v10H0zM3 3v4h4V3z' fill='#fff'/>");
        var backdrop = stage.Root.AddChild("Backdrop").Stretch().Add(new Image { Sprite = frame, Stretch = true });
        // The veil paints everything outside its own rectangle, which ends at x = 200. That is why
        // the point at 900 is blue and the one at -900 shows the frame.
        stage.Place(-500, 0, 1400, 200).Add(new Veil { Color = Blue, Radius = 20 });
        Draw();
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.White, SKColors.Blue], [At(0, 0), At(100, 0), At(-900, 0), At(900, 0)]);

        backdrop.Sprite = stage.Picture("wall");
        Draw();
        Assert.Equal(SKColors.White, At(0, 0));
    }

    [Fact]
    public void A_scaling_picture_uses_few_rasters_and_is_sharp_again_at_rest()
    {
        // An offset of 0.7 units is 0.35 pixels, so the edges are sharp only if the picture is
        // lined up with whole pixels.
        var node = stage.Place(0.7f, 0, 200, 200);
        node.Add(new Image { Sprite = stage.Picture("half", shapes: "<rect width='5' height='10' fill='#fff'/>") });
        Draw();
        long oneRaster = renderer.CachedBytes;

        for (int percent = 101; percent <= 150; percent++)
        {
            node.LocalScale = new Vector3(percent / 100f);
            Draw();
        }

        // Fifty sizes may not leave fifty rasters behind.
        Assert.InRange(renderer.CachedBytes, oneRaster, 5 * oneRaster);
        // The scale is the same as in the drawing before, so the picture now counts as resting. A
        // blurred edge would add a third colour to the row.
        Draw();
        Assert.Equal([SKColors.Black, SKColors.White], Enumerable.Range(0, Width).Select(x => screen.GetPixel(x, Height / 2)).Distinct());
    }

    [Fact]
    public void Rasters_that_are_no_longer_shown_make_room()
    {
        // The box covers 800 by 500 pixels, about 1.6 MB at four bytes each. Forty whole rasters
        // would take 64 MB, twice the limit below.
        var box = stage.Place(0, 0, 1600, 1000).Add(new Box { Radius = 20 });
        for (int shade = 0; shade < 40; shade++)
        {
            box.Color = Color.Rgb(shade);
            Draw();
        }

        Assert.InRange(renderer.CachedBytes, 1, 32 << 20);
        Assert.Equal(new SKColor(0, 0, 39), At(0, 0));
    }

    [Fact]
    public void After_a_resize_only_the_rasters_of_the_new_size_are_kept()
    {
        stage.Place(0, 0, 800, 400).Add(new Box { Radius = 20 });
        // A renderer that has known only the one size gives the number of bytes to compare with.
        using var fresh = new SceneRenderer(stage.Typeface);
        fresh.Draw(stage.Root, canvas, Width, Height);

        renderer.Draw(stage.Root, canvas, 2 * Width, 2 * Height);
        Draw();
        Assert.Equal(fresh.CachedBytes, renderer.CachedBytes);
    }

    [Fact]
    public async Task What_the_scene_hides_is_painted_ahead_so_that_its_first_showing_paints_nothing()
    {
        var panel = stage.Place(0, 0, 800, 500);
        panel.Add(new Box { Color = Red, Radius = 40 });
        var face = stage.Place(0, 0, 200, 200, panel);
        face.Add(new Image { Sprite = stage.Picture("face") });
        face.Active = false;
        panel.Active = false;
        Draw();
        // The first drawing starts the work on the hidden pictures. It has to be finished, and one
        // more drawing done, before the byte count is taken as the final one.
        await renderer.PaintingAhead.WaitAsync(TestContext.Current.CancellationToken);
        Draw();
        long ready = renderer.CachedBytes;

        panel.Active = true;
        Draw();
        // The face is still hidden inside the panel, so the red is read to its left. Later it must
        // appear without new bytes too.
        Assert.Equal((ready, SKColors.Red), (renderer.CachedBytes, At(-300, 0)));
        face.Active = true;
        Draw();
        Assert.Equal((ready, SKColors.White), (renderer.CachedBytes, At(0, 0)));
    }

    [Fact]
    public void A_frame_that_shows_nothing_new_allocates_nothing()
    {
        var sprite = stage.Picture("square");
        stage.Place(0, 0, 50, 50).Add(new Image { Sprite = sprite, FillMode = FillMode.Radial, FillAmount = 0.3f });
        stage.Place(0, 0, 300, 40).Add(new Box { Radius = 20, Sheen = 0.3f, FillAmount = 0.5f });
        stage.Place(0, 0, 100, 100).Add(new Label { Text = "Two short lines", Wraps = true, Outline = 3 });
        stage.Place(0, 0, 100, 100).Add(new Veil());
        stage.Place(0, 0, 0, 0).Add(new ParticleEmitter(new ParticleStyle { Sprite = sprite }) { Rate = 20 }).Play();
        stage.Run(0.5f);
        // The first drawings fill the caches and may allocate. The stage does not run in between,
        // so the third one has nothing new to show.
        Draw();
        Draw();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Draw() => renderer.Draw(stage.Root, canvas, Width, Height);

    private SKColor At(float x, float y)
    {
        // Points are given in canvas units from the middle with y pointing up, and the letterbox
        // turns them into pixels.
        var pixel = new Letterbox(Width, Height).ToWindow(new Vector2(x, y));
        return screen.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
