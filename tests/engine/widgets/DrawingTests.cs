/*
 * Draws widgets, canvases, particles and textures offscreen and checks the pixels. A test puts its
 * objects on the `Stage`, calls `Shoot` to run one frame and read the screen into `shot`, then
 * compares points with `AssertRow`. The screen is 640 by 1138 pixels and by default a unit is a
 * pixel, with x and y counted from the centre and y upwards. Some tests also read
 * `Gpu.Stats.DrawCalls` to see how widgets were batched, so the order in which they are put
 * matters as much as their depth.
 */
using Lumivane.Engine.Canvas;
using Lumivane.Engine.Particles;
using SkiaSharp;

namespace Lumivane.Engine.Tests.Widgets;

public class DrawingTests : Stage
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Field initialisers run before the base constructor, so the graphics context exists before
    /// `Stage` sets anything up; `Dispose` goes the other way and ends the stage first.
    /// </summary>
    readonly OffscreenContext context = new(640, 1138);
    /// <summary>
    /// Holds nothing until the first `Shoot`, and the picture of the latest one after that.
    /// </summary>
    PixelMap shot = null!;

    /// <summary>
    /// The sprite "plate" is 20 units square at three pixels a unit: a red border of 5, a green middle, blue bleed on its left.
    /// </summary>
    public DrawingTests()
    {
        Engine.Draws = true;
        using var bitmap = new SKBitmap(120, 120);
        bitmap.Erase(SKColors.Transparent);
        // Pixels 15 to 30 are the 5 units left of the plate, which itself spans 30 to 90. The
        // transparent rest of the 10 units of bleed lets a test see where the blue ends.
        bitmap.Erase(SKColors.Blue, new SKRectI(15, 30, 30, 90));
        bitmap.Erase(SKColors.Red, new SKRectI(30, 30, 90, 90));
        bitmap.Erase(SKColors.Lime, new SKRectI(45, 45, 75, 75));
        SpriteAtlas.Default = AtlasPacker.Pack([new("plate", PixelMap.From(bitmap), new(20), Edges.All(5), Edges.All(10))]);
    }

    public override void Dispose()
    {
        base.Dispose();
        context.Dispose();
    }

    /// <summary>
    /// At 200 wide the plate ends at 100 either side: 97 is in the border, 103 in the blue and 107
    /// past it. `side` mirrors these places for the sprite that is flipped and for the one turned
    /// by 180 degrees, whose bleed must come out on the right.
    /// </summary>
    [Fact]
    public void A_sliced_sprite_keeps_its_border_and_bleeds_outside_also_when_flipped_or_turned_over()
    {
        Put(new Sprite { SpriteName = "plate", Width = 200 });
        Put(new Sprite { SpriteName = "plate", Width = 200, Flip = Flip.Horizontal }, y: 200);
        Put(new Sprite { SpriteName = "plate", Width = 200 }, y: -200).Placement.LocalEuler = new(0, 180, 0);
        Shoot();

        foreach (var (y, side) in new[] { (0, 1), (200, -1), (-200, -1) })
        {
            AssertRow(y, (-107 * side, Color.Black), (-103 * side, Blue), (-97 * side, Red));
            AssertRow(y, (0, Green), (97 * side, Red), (103 * side, Color.Black));
        }
    }

    [Fact]
    public void An_atlas_drawn_at_half_its_density_or_less_is_held_halved_and_whole_when_drawn_larger()
    {
        // The plate is painted at three pixels a unit: a window of 1138 pixels for 1138 units reads under half of them.
        Put(new Sprite { SpriteName = "plate", Width = 200 });
        var page = SpriteAtlas.Default!.Pages[0];
        Shoot();
        Assert.True(page.IsHalved);
        AssertRow(0, (-103, Blue), (-97, Red), (0, Green), (97, Red));

        // Now 1138 pixels show 569 units, two pixels a unit, which is more than half of the three
        // painted, so the page has to be whole again. Units and pixels differ from here on, so
        // only the centre is checked.
        Root.ManualHeight = 569;
        Shoot();
        Assert.False(page.IsHalved);
        AssertRow(0, (0, Green));
    }

    [Fact]
    public void Fills_and_texture_rectangles_leave_the_rest_clear()
    {
        // 0.375 of a turn is 135 degrees clockwise from the top. Of the points checked at -30, x
        // 35 lies at about 131 degrees and is filled, while x 25 lies at about 140 and stays
        // clear.
        Put(new Picture { Texture = Texture.White, FillAmount = 0.375f, FillWay = FillWay.Clockwise });
        Put(new Sprite { SpriteName = "plate", FillAmount = 0.25f, FillWay = FillWay.Leftwards }, y: 200);
        // These rectangles reach outside the texture by half to the right, by half below, and
        // wholly. What lies outside must stay clear and not repeat the edge.
        Put(new Picture { Texture = Texture.White, UvRect = new(0.5f, 0, 1, 1) }, y: -200);
        Put(new Picture { Texture = Texture.White, UvRect = new(0, -0.5f, 1, 1) }, x: 200);
        Put(new Picture { Texture = Texture.White, UvRect = new(0, -1, 1, 1) }, x: -200);
        Shoot();

        AssertRow(40, (-5, Color.Black), (45, Color.White));
        AssertRow(-30, (25, Color.Black), (35, Color.White));
        AssertRow(200, (20, Color.Black), (30, Green));
        AssertRow(-200, (-5, Color.White), (5, Color.Black));
        AssertRow(25, (200, Color.White), (-200, Color.Black));
        AssertRow(-25, (200, Color.Black), (-200, Color.Black));
    }

    [Fact]
    public void Queue_outranks_depth_and_alpha_and_clipping_reach_nested_panels()
    {
        // The queue of 3500 puts this panel over the blue one in spite of that one's depth of
        // 3000. Red passes two alphas of a half, so a quarter of it lies on the blue: (0.25, 0,
        // 0.75). The clip ends at 20, between the two points checked.
        var fade = Put(new Panel { Depth = 1, RenderQueue = 3500, Alpha = 0.5f });
        fade.ClipTo(40, 40);
        Put(new ColorBlock { Color = Red }, Put(new Panel(), Put(new Widget { Alpha = 0.5f }, fade)));
        Put(new ColorBlock { Color = Blue, Depth = 1 }, Put(new Panel { Depth = 3000 }));
        Put(new ColorBlock { Color = Green, Depth = 99 });
        Shoot();

        AssertRow(0, (19, new(0.25f, 0, 0.75f)), (21, Blue));
    }

    [Fact]
    public void Particles_of_the_interface_draw_with_their_panel_under_a_popup_opened_later_and_fade_with_it_while_others_stay_over_all()
    {
        // A single particle that outlives the test, larger than the distance between a checked
        // point and its centre, so each emitter is one plain red square.
        var spot = new ParticleStream { Burst = 1, Life = 9, Size = 60, Color = Red, Glow = 0, Opacity = Curve.Constant(1) };
        var display = Put(new Panel { Depth = 1 });
        Put(new ColorBlock { Color = Blue, Width = 640, Height = 100 }, display, name: "Plate");
        foreach (var x in new[] { -200, 0, 200 })
            Put(Emitter(spot), display, x: x);
        var faded = Put(new Widget { Alpha = 0.5f }, display);
        Put(Emitter(spot), faded, y: 200);
        // A popup opened over the display, and a nested panel of the display's depth that comes later in the tree.
        Put(new ColorBlock { Color = Green, Width = 100, Height = 100 }, Put(new Panel { Depth = 500 }, display), x: 200);
        Put(new ColorBlock { Color = Green, Width = 100, Height = 100 }, Put(new Panel { Depth = 1 }, display));
        // An emitter outside every interface, on the interface's layer, as the sparks of a touch are.
        var spark = new SceneObject("Spark") { Layer = Root.Owner.Layer }.Attach(Emitter(spot));
        // Brought to the place and scale of the interface by hand, as it has no parent there. At
        // -200 it must show over a popup of depth 500 that hides the emitter belonging to the
        // display.
        spark.Placement.Position = Root.UnitsToWorld(new(-200, 0));
        spark.Placement.LocalScale = Root.Placement.WorldScale;
        Put(new ColorBlock { Color = Green, Width = 100, Height = 100 }, Put(new Panel { Depth = 500 }, display), x: -200);
        Shoot();

        AssertRow(0, (-200, Red), (-100, Blue), (0, Green), (200, Green));
        AssertRow(200, (0, new Color(0.5f, 0, 0)));
        Assert.Empty(Engine.TakeErrors());
    }

    static ParticleEmitter Emitter(ParticleStream stream) => new() { Streams = [stream], Material = ParticleEmitter.MaterialOf(Texture.White) };

    [Fact]
    public void A_scissor_keeps_a_widget_to_that_part_of_its_rectangle_as_placed_and_within_the_clip_of_its_panel()
    {
        // The clip leaves the rows from -50 to 50. The picture, doubled in width, spans -100 to
        // 300, and its scissor keeps the middle half of that, 0 to 200, and the upper half of its
        // height. So -25 is cut by the scissor, and 75 by the panel alone.
        var band = Put(new Panel());
        band.ClipTo(640, 100);
        var picture = Put(new Picture { Texture = Texture.White, Width = 200, Height = 200, Scissor = new(0.25f, 0.5f, 0.5f, 0.5f) }, band, x: 100);
        picture.Placement.LocalScale = new(2, 1, 1);
        Shoot();

        AssertRow(25, (-5, Color.Black), (5, Color.White), (195, Color.White), (205, Color.Black));
        AssertRow(-25, (100, Color.Black));
        AssertRow(75, (100, Color.Black));
    }

    [Fact]
    public void Many_overlapping_widgets_draw_by_depth_and_then_in_the_order_of_the_tree()
    {
        // Strips 80 units wide, 8 apart, with scattered depths: at each place up to ten overlap, and many share a depth.
        const int Count = 70;
        // Depths run from -3 to 4 and repeat often, so ties are common: strip 11 gets 77 % 5 - 3 =
        // -1.
        var depths = Enumerable.Range(0, Count).Select(i => i * 7 % 5 - (i % 11 == 0 ? 3 : 0)).ToArray();
        // The index written in base five, a digit to each channel, gives each strip its own
        // colour, at least a quarter apart in some channel and so far beyond the tolerance of
        // `AssertRow`.
        var colors = Enumerable.Range(0, Count).Select(i => new Color(i % 5 / 4f, i / 5 % 5 / 4f, i / 25 / 2f)).ToArray();
        for (int i = 0; i < Count; i++)
            Put(new ColorBlock { Color = colors[i], Depth = depths[i], Width = 80, Height = 40 }, x: -316 + 8 * i + 40);
        Shoot();

        // Each place lies 4 units from the nearest strip edges, so no rounding at an edge can
        // change which strips cover it. Place k is covered by strips k - 9 to k, as far as they
        // exist.
        var places = Enumerable.Range(0, Count).Select(k => -312 + 8 * k).ToArray();
        // Works out the winner independently of the engine: the greatest depth, and among equals
        // the one put last.
        var expected = places.Select(x => Enumerable.Range(0, Count).Where(i => x > -316 + 8 * i && x < -316 + 8 * i + 80)
            .OrderBy(i => depths[i]).ThenBy(i => i).Last());
        AssertRow(0, [.. places.Zip(expected, (x, top) => (x, colors[top]))]);
    }

    // Laid on the pixels one for one, a multisampled target is shown from its samples, to the bit as its resolve would show it, and
    // still resolves for what reads it later; shifted by part of a pixel, scaled or mirrored, it is shown from the resolved picture,
    // filtered. Many edges of many colours meet every mean of four samples, halves among them.
    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(3f, -2f, 1f, true)]
    [InlineData(0.5f, 0f, 1f, false)]
    [InlineData(0f, 0.25f, 1f, false)]
    [InlineData(0f, 0f, 1.5f, false)]
    [InlineData(0f, 0f, -1f, false)]
    public void A_multisampled_picture_is_read_from_its_samples_only_where_it_lies_on_the_pixels_one_for_one(
        float x, float y, float scale, bool fromSamples)
    {
        const int Side = 96;
        var target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        var camera = new SceneObject("Main").Attach(new Camera { Target = target, Background = new(0.2f, 0.3f, 0.4f), LayerMask = 1 });
        (camera.IsOrthographic, camera.Placement.Position) = (true, new(0, 0, -5));
        // A fixed seed, so that each run draws the same quads; turned at random, they give slanted
        // edges with partly covered pixels.
        var random = new Random(7);
        for (int i = 0; i < 150; i++)
        {
            var solid = new Material("Engine/Solid") { Tint = new(random.NextSingle(), random.NextSingle(), random.NextSingle()) };
            var quad = new SceneObject("Quad").Attach(new MeshRenderer { Mesh = Meshes.Quad(0.3f, 0.1f), Material = solid });
            quad.Placement.Position = new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle());
            quad.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 3);
        }
        var picture = Put(new Picture { Texture = target, Width = Side, Height = Side, Shader = Shader.Named("Test/Samples") }, x: x, y: y);
        picture.Placement.LocalScale = new(scale, 1, 1);
        Shoot();

        // Has to be asked before `Read` below, which resolves the target and so turns the answer
        // to false.
        Assert.Equal(fromSamples, target.ShowsSamples);
        if (!fromSamples)
            return;
        var resolved = target.Read();
        Assert.False(target.ShowsSamples);
        int edges = 0;
        for (int row = 0; row < Side; row++)
        {
            for (int column = 0; column < Side; column++)
            {
                // The picture is centred on the screen and moved by whole pixels in the cases that
                // get here. Rows of the screenshot count downwards, so y is subtracted.
                var (seen, expected) = (shot[(640 - Side) / 2 + (int)x + column, (1138 - Side) / 2 - (int)y + row], resolved[column, row]);
                // Counts pixels of a middling red that differ from their left neighbour. The first
                // column is compared with itself and never counts. The check after the loop uses
                // the sum to make sure that blended edges were there to compare.
                edges += expected.R is > 0.05f and < 0.95f && expected != resolved[Math.Max(0, column - 1), row] ? 1 : 0;
                // Compared for equality, without the tolerance used elsewhere, because samples and
                // resolve must agree to the bit.
                Assert.True(seen == expected, $"({column}, {row}): {seen}, not {expected}");
            }
        }
        Assert.True(edges > 500, $"{edges} pixels at edges");
    }

    [Fact]
    public void A_canvas_in_the_world_fills_the_view_of_its_camera_behind_the_models()
    {
        var camera = new SceneObject("Main").Attach(new Camera { LayerMask = 1 });
        // Any oblique pose will do: the canvas has to follow the camera's position and turn to
        // fill its view.
        camera.Placement.SetLocal(new(3, 1, 2), Quaternion.CreateFromYawPitchRoll(1, 0.3f, 0));
        var canvas = new SceneObject("Backdrop").Attach(new CanvasRoot { Camera = camera });
        var sheet = Put(new CanvasRect(), canvas);
        sheet.Stretch(10);
        sheet.Owner.Attach(new ColorBlock { Color = Green });
        var model = Put(new MeshRenderer { Mesh = Meshes.Quad(1, 1), Material = new("Engine/Solid") { Tint = Red } }, camera);
        model.Placement.LocalPosition = new(0, 0, 5);
        Shoot();

        AssertRow(0, (0, Red));
        // The margin of 10 puts the sheet's edges at 310 across and 559 up, so this row, 4 below
        // its top, checks the height along with both sides.
        AssertRow(555, (-312, Color.Black), (-308, Green), (308, Green), (312, Color.Black));
    }

    [Fact]
    public void A_canvas_in_the_world_space_stays_where_it_was_put_until_it_is_turned_to_its_cameras_screen()
    {
        var camera = new SceneObject("Main").Attach(new Camera { LayerMask = 1 });
        var canvas = new SceneObject("Backdrop").Attach(new CanvasRoot { Camera = camera, RenderMode = CanvasRenderMode.WorldSpace });
        var sheet = Put(new CanvasRect(), canvas);
        sheet.Stretch(10);
        sheet.Owner.Attach(new ColorBlock { Color = Green });
        // The visit to `ScreenSpaceCamera` puts the canvas before the camera, and going back to
        // `WorldSpace` leaves it there. No frame runs between the two, so the visit alone has to
        // be enough.
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        Shoot();
        AssertRow(555, (-308, Green), (0, Green), (308, Green));

        // Turned away, the camera sees nothing of a canvas that keeps its place, and the canvas follows once it is turned again.
        camera.Placement.SetLocal(new(0, 0, 0), Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0));
        Shoot();
        AssertRow(555, (-308, Color.Black), (0, Color.Black), (308, Color.Black));
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        Shoot();
        AssertRow(555, (-308, Green), (0, Green), (308, Green));
    }

    [Fact]
    public void A_screen_canvas_draws_and_takes_touches_on_the_screen_wherever_it_stands_and_leaves_the_world_under_it_where_it_stands()
    {
        var camera = new SceneObject("Main").Attach(new Camera { LayerMask = 1 });
        var holder = new SceneObject("Holder");
        // Moved, turned and scaled, so that any influence of the parent on the overlay would shift
        // or tilt the blocks, which are still expected upright at 200 either side.
        holder.Placement.SetLocal(new(0, 0, 10), Rotations.FromEuler(0, 0, 30), new(5, 5, 5));
        var canvas = new SceneObject("Story", holder.Placement).Attach(new CanvasRoot { RenderMode = CanvasRenderMode.ScreenSpaceOverlay, Depth = 2 });
        canvas.Placement.LocalPosition = new(0, 0, 0.5f);
        var block = Put(new CanvasRect { Offset = new(-200, 0), ExtraSize = new(100, 100) }, canvas, name: "Block");
        block.Owner.Attach(new ColorBlock { Color = Green });
        Put(new CanvasRect { Offset = new(200, 0), ExtraSize = new(100, 100) }, canvas).Owner.Attach(new ColorBlock { Color = Green });
        // Panels of the interface under the canvas's depth and over it.
        Put(new ColorBlock { Color = Blue, Width = 100, Height = 100 }, Put(new Panel { Depth = 1 }), x: -200);
        Put(new ColorBlock { Color = Blue, Width = 100, Height = 100 }, Put(new Panel { Depth = 3 }), x: 200);
        // A square of the world under the canvas: 5 metres across at 10.5 before the camera, turned by 30 degrees.
        var square = new SceneObject("Square", canvas.Placement).Attach(new MeshRenderer { Mesh = Meshes.Quad(1, 1), Material = new("Engine/Solid") { Tint = Red } });
        Shoot();

        // The canvas of depth 2 covers the panel of depth 1 on the left and is covered by the one
        // of depth 3 on the right, while the world shows between its blocks.
        AssertRow(0, (-200, Green), (0, Red), (200, Blue));
        AssertRow(300, (0, Color.Black));
        AssertNear(new(-250, -50, 100, 100), block.ScreenRect);
        Assert.Equal("Block", HitAt(-200));
        // The canvas stands 0.5 along a parent scaled by 5 at 10, so the square is at 10 + 2.5 =
        // 12.5 and keeps the world scale of 5: drawing on the screen must not change what its
        // children inherit.
        Assert.True(Vector3.Distance(new(0, 0, 12.5f), square.Placement.Position) < 1e-4f, $"{square.Placement.Position}");
        Assert.True(Vector3.Distance(new(5, 5, 5), square.Placement.WorldScale) < 1e-4f, $"{square.Placement.WorldScale}");

        // Put by its world values, an object of the world under the canvas stands there.
        square.Placement.Position = new(1, 2, 20);
        square.Placement.Rotation = Quaternion.Identity;
        Assert.True(Vector3.Distance(new(1, 2, 20), square.Placement.Position) < 1e-4f, $"{square.Placement.Position}");
        Assert.True(Quaternion.Dot(Quaternion.Identity, square.Placement.Rotation) > 0.9999f);

        // Turned to the world, the canvas is drawn by the world's camera where it stands, and the interface no longer draws it.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        Shoot();
        AssertRow(0, (-200, Blue));
    }

    // A block of 100 units: 100 pixels on the 1138 rows of the screen without a scaler, 200 on a canvas whose reference is 569 high.
    [Theory]
    [InlineData(0, 50)]
    [InlineData(569, 100)]
    public void A_scaler_makes_a_canvas_in_the_world_as_high_as_its_reference(int referenceHeight, int halfWidthInPixels)
    {
        var camera = new SceneObject("Main").Attach(new Camera { LayerMask = 1 });
        var canvas = new SceneObject("Backdrop").Attach(new CanvasRoot { Camera = camera });
        // Zero stands for a canvas without a scaler, whose height is then the screen's 1138.
        if (referenceHeight > 0)
            canvas.Owner.Attach(new CanvasScaler { ReferenceResolution = new(320, referenceHeight) });
        var block = Put(new CanvasRect(), canvas);
        block.ExtraSize = new(100, 100);
        block.Owner.Attach(new ColorBlock { Color = Green });
        Shoot();

        Assert.Equal(referenceHeight > 0 ? referenceHeight : 1138, canvas.Height);
        // Looks three pixels to each side of both edges, which rules out a block that is too wide
        // as well as one that is too narrow.
        AssertRow(0, (-halfWidthInPixels - 3, Color.Black), (-halfWidthInPixels + 3, Green), (halfWidthInPixels - 3, Green), (halfWidthInPixels + 3, Color.Black));
    }

    [Fact]
    public void A_text_given_a_material_draws_its_letters_with_it()
    {
        var label = Put(new Label { Text = "I", FontSize = 80, Fit = TextFit.Grow });
        Shoot();
        // Goes through the whole screenshot, so the test need not know where the letter falls. How
        // many pixels match depends on smoothed edges, so it asks only for none or some.
        int Count(Func<Vector4, bool> fits) => Enumerable.Range(0, 1138).Sum(y => Enumerable.Range(0, 640).Count(x => fits(shot[x, y].ToVector())));
        static bool IsWhite(Vector4 pixel) => pixel.X > 0.5f && pixel.Y > 0.5f && pixel.Z > 0.5f;
        static bool IsRed(Vector4 pixel) => pixel.X > 0.5f && pixel.Y < 0.1f && pixel.Z < 0.1f;
        Assert.Equal((true, 0), (Count(IsWhite) > 0, Count(IsRed)));

        label.Material = new Material("Engine/Solid") { Tint = Red };
        Shoot();
        Assert.Equal((0, true), (Count(IsWhite), Count(IsRed) > 0));
    }

    [Fact]
    public void An_even_outline_rounds_the_corners_that_a_four_way_one_leaves_thin()
    {
        var label = Put(new Label { Text = "I", FontSize = 80, Fit = TextFit.Grow, EffectColor = Red, EffectDistance = new(6) });
        Shoot();
        // Starts inside out, so that the first bright pixel sets all four sides. If none were
        // found, the height would be -1138 and fail the range check below.
        var (left, top, right, bottom) = (640, 1138, 0, 0);
        for (int y = 0; y < 1138; y++)
        {
            for (int x = 0; x < 640; x++)
            {
                if (shot[x, y].ToVector().X > 0.5f)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        Assert.InRange(bottom - top, 30, 100);

        // The corner point is 4 across and 4 up from the letter, about 5.7 away. That is inside an
        // even outline of 6, but the four-way one does not reach it; both cover the points beside
        // and above the letter. Rows count downwards, so `top - 4` is above.
        foreach (var (effect, corner) in new[] { (TextEffect.Outline, Red), (TextEffect.FourWayOutline, Color.Black) })
        {
            label.Effect = effect;
            Shoot();
            Assert.Equal((Red, Red, corner), (Near(shot[right + 4, (top + bottom) / 2]), Near(shot[left + 2, top - 4]), Near(shot[right + 4, top - 4])));
        }
    }

    /// <summary>
    /// Snaps a colour close to red or black to exactly that, so that the three points can be
    /// compared as one tuple. Any other colour is returned as found and shows up in the failure
    /// message.
    /// </summary>
    static Color Near(Color found) => Vector4.Distance(found.ToVector(), Red.ToVector()) < 0.05f ? Red
        : Vector4.Distance(found.ToVector(), Color.Black.ToVector()) < 0.05f ? Color.Black : found;

    [Fact]
    public void Widgets_and_their_atlas_look_the_same_out_of_a_bundle()
    {
        var plate = Put(new Sprite { SpriteName = "plate", Atlas = SpriteAtlas.Default, Width = 200, Pivot = Pivot.Left });
        var gilded = Font.Regular.WithFinish("Gilded", new(Color.White, Red, Blue, 2));
        Put(new Label { Text = "Lantern", Font = gilded, Align = TextAlign.Right }, plate).AnchorTo(plate.Placement);
        Shoot();
        byte[] before = shot.Bytes;

        // The bundle is written from a copy, then the plate and its atlas are destroyed before
        // loading ends. What the second shot shows can therefore come only from the bundle, and it
        // must match to the byte.
        var request = Bundle.OpenAsync(new BundleWriter("sign").Add(Cloner.Copy(plate.Owner)).ToBytes());
        Life.DestroyNow(plate.Owner);
        Life.DestroyNow(SpriteAtlas.Default);
        Engine.Await(request);
        request.Bundle!.Load<Template>("sign")!.Instantiate(Root.Placement);
        Shoot();

        Assert.True(before.AsSpan().SequenceEqual(shot.Bytes));
    }

    [Fact]
    public void Text_survives_the_glyph_atlas_filling_up()
    {
        Put(new Label { Text = "Lantern" });
        Shoot();
        byte[] before = shot.Bytes;

        // Far above the screen, whose top is at 569, so the flood never shows and the two shots
        // can differ only by damage to the first label.
        var flood = Put(new Label { Text = "ABCDEFGHKMNOPQRSUVWXYZ", Fit = TextFit.Grow, FontSize = 220 }, y: 2000);
        // Each frame asks for the same letters one size smaller, which adds new glyphs until the
        // atlas starts a new generation. The loop ends on that change and not after a fixed number
        // of frames.
        for (int generation = GlyphAtlas.Generation; generation == GlyphAtlas.Generation; flood.FontSize--)
            Shoot();

        // Looks for a full value in the first byte of some pixel, proof that the text was visible
        // at all; two blank shots would also be equal.
        Assert.Contains((byte)255, before.Where((_, index) => index % 4 == 0));
        Assert.True(before.AsSpan().SequenceEqual(shot.Bytes));
    }

    /// <summary>
    /// Plates and labels make 150 each. Three frames run first, so that what is built once is not
    /// counted. The measured frame goes straight to `FrameLoop.Step`, and the bytes are those of
    /// this thread alone.
    /// </summary>
    [Fact]
    public void Three_hundred_widgets_take_one_draw_call_and_a_still_frame_allocates_nothing()
    {
        var view = Put(new ScrollView());
        view.Panel.ClipTo(600, 1000);
        for (int i = 0; i < 150; i++)
        {
            var plate = Put(new Sprite { SpriteName = "plate" }, view, i % 10 * 60 - 300, i / 10 * 60 - 450);
            plate.Owner.Add<HitBox>();
            Put(new Label { Text = $"No. {i}", Effect = TextEffect.Outline }, plate).AnchorTo(plate.Placement);
        }
        Engine.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(0.03);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, Gpu.Stats.DrawCalls);
    }

    /// <summary>
    /// Four columns, 140 apart, of frames 130 wide do not overlap one another, and depth puts the
    /// frames below the labels. So each kind can be one batch without changing the picture.
    /// </summary>
    [Fact]
    public void The_frames_of_a_grid_draw_apart_from_its_labels_and_small_ones_mix()
    {
        var frames = new List<Sprite>();
        for (int i = 0; i < 40; i++)
        {
            var (x, y) = (i % 4 * 140 - 210, i / 4 * 110 - 500);
            frames.Add(Put(new Sprite { SpriteName = "plate", Width = 130, Height = 100, Depth = 0 }, x: x, y: y));
            Put(new Label { Text = $"No. {i}", Depth = 1 }, x: x, y: y);
        }
        Shoot();
        Assert.Equal(2, Gpu.Stats.DrawCalls);

        // Each kind now covers a small part of the screen, so one batch holds them all.
        foreach (var frame in frames)
            frame.Width = frame.Height = 10;
        Shoot();
        Assert.Equal(1, Gpu.Stats.DrawCalls);
    }

    [Fact]
    public void Plates_with_labels_side_by_side_draw_apart_from_the_labels_but_a_plate_over_a_label_stays_over_it()
    {
        for (int i = 0; i < 4; i++)
        {
            var plate = Put(new Sprite { SpriteName = "plate", Width = 140, Height = 250 }, x: i * 150 - 225);
            Put(new Label { Text = "Lantern" }, plate);
        }
        Put(new Sprite { SpriteName = "plate", Width = 130, Height = 60 }, x: 225);
        Shoot();

        // The plates in one batch, the labels and the last plate, which may not move under the label that it covers, in another.
        Assert.Equal(2, Gpu.Stats.DrawCalls);
        // The last plate is 130 wide with a border of 5, so 40 to each side of its centre is
        // within the green. A letter showing through would break the run.
        AssertRow(0, [.. Enumerable.Range(-40, 81).Select(x => (225 + x, Green))]);
        // The third plate's label is uncovered, so somewhere along its middle row a pixel has to
        // be bright in red as well as green.
        Assert.Contains(Enumerable.Range(-40, 81), x => shot[320 + 75 + x, 569].ToVector().Y > 0.9f && shot[320 + 75 + x, 569].R > 0.9f);
    }

    [Fact]
    public void A_widget_over_most_of_the_screen_keeps_its_place_and_colour_among_the_small_ones_of_its_panel()
    {
        var dark = new Color(0, 0, 0.5f);
        // Each large widget spans 350 up and down. The small ones put before it stand clear of it
        // above, and those put after it lie over it at -200 and must keep their pure colours.
        var panel = Put(new Panel { Depth = 900 });
        var shade = Put(new Widget { Width = 640, Height = 1138 }, panel);
        shade.Owner.Add<Panel>().Depth = 900;
        Put(new Sprite { SpriteName = "plate" }, panel, y: 450);
        Put(new ColorBlock { Color = Red, Width = 40, Height = 40 }, panel, x: -200, y: 450);
        Put(new Label { Text = "Lantern" }, panel, y: 400);
        // Plain colour reaching past the screen, a picture and a sliced sprite: each large, between small widgets of every kind.
        Widget[] kinds =
        [
            Put(new ColorBlock { Color = Blue, Alpha = 0.5f, Width = 1284, Height = 700 }, panel),
            Put(new Picture { Texture = Texture.White, Color = Blue, Alpha = 0.5f, Width = 640, Height = 700 }, panel),
            Put(new Sprite { SpriteName = "plate", Alpha = 0.5f, Width = 640, Height = 700 }, panel),
        ];
        Put(new Sprite { SpriteName = "plate" }, panel, y: -200);
        Put(new ColorBlock { Color = Green, Width = 40, Height = 40 }, panel, x: 200, y: -200);
        Put(new Label { Text = "Lantern" }, panel, y: -300);
        // Leaves one large widget active at a time, since the three share the same place.
        foreach (var kind in kinds)
        {
            foreach (var other in kinds)
                other.Owner.Active = other == kind;
            Shoot();
            // Half of a blue or green over the black screen; the sliced sprite shows its green
            // middle there.
            var middle = kind is Sprite ? new Color(0, 0.5f, 0) : dark;
            AssertRow(100, (0, middle));
            AssertRow(450, (-200, Red), (0, Green), (48, Red));
            AssertRow(-200, (200, Green), (0, Green), (-48, Red));
        }
    }

    [Fact]
    public void A_picture_covers_what_is_behind_it_only_where_it_is_opaque()
    {
        var holed = PixelMap.Filled(2, 1, Blue);
        // Clears the four bytes of the left pixel, so this half is transparent and must let the
        // red through. Nearest filtering keeps the halves sharp.
        holed.Bytes.AsSpan(0, 4).Clear();
        Texture Plain(PixelMap pixels) => new(pixels) { Filter = TextureFilter.Nearest };
        Put(new ColorBlock { Color = Red, Width = 640, Height = 1138 });
        var opaque = Put(new Picture { Texture = Plain(PixelMap.Filled(1, 1, Blue)), Width = 200, Height = 200 }, y: 300);
        Put(new Picture { Texture = Plain(PixelMap.Filled(1, 1, Blue)), Alpha = 0.5f, Width = 200, Height = 200 }, y: 0);
        var cut = Put(new Picture { Texture = Plain(holed), Width = 200, Height = 200 }, y: -300);
        Shoot();
        Shoot();

        Assert.True(opaque.Texture!.IsOpaque);
        Assert.False(cut.Texture!.IsOpaque);
        AssertRow(300, (0, Blue));
        AssertRow(0, (0, Color.Lerp(Red, Blue, 0.5f)));
        AssertRow(-300, (-50, Red), (50, Blue));
    }

    [Fact]
    public void Smaller_copies_made_ahead_show_a_shrunk_texture_as_the_device_would_with_each_quarter_in_its_place()
    {
        // Each quarter holds stripes of a pixel of two colours, which shrink to their mean.
        (Color, Color)[] quarters = [(Red, Blue), (Green, Blue), (Red, Green), (Color.White, Color.Black)];
        Texture Striped()
        {
            using var bitmap = new SKBitmap(128, 128);
            for (int y = 0; y < 128; y++)
            {
                for (int x = 0; x < 128; x++)
                {
                    // Quarters are numbered from the top left, row by row, as bitmap rows count
                    // downwards. The check relies on the same order, with quarters 0 and 1 above
                    // the centre.
                    var (one, other) = quarters[(y < 64 ? 0 : 2) + (x < 64 ? 0 : 1)];
                    var color = x % 2 == 0 ? one : other;
                    bitmap.SetPixel(x, y, new SKColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255)));
                }
            }
            return new Texture(PixelMap.From(bitmap)) { Filter = TextureFilter.Mipmapped };
        }

        var ahead = Striped();
        // Only this texture gets its smaller copies ahead; the other, built separately from the
        // same stripes, is left to the usual way and serves as the comparison.
        ahead.MakeMipmaps();
        Put(new Picture { Texture = ahead, Width = 32, Height = 32 }, x: -100);
        Put(new Picture { Texture = Striped(), Width = 32, Height = 32 }, x: 100);
        Shoot();

        foreach (var side in new[] { -100, 100 })
        {
            for (int quarter = 0; quarter < 4; quarter++)
            {
                var (one, other) = quarters[quarter];
                // 128 pixels shown on 32 leave 16 for a quarter, so its middle is 8 from the
                // centre. A quarter out of place would show a different mean.
                AssertRow(quarter < 2 ? 8 : -8, (side + (quarter % 2 == 0 ? -8 : 8), Color.Lerp(one, other, 0.5f)));
            }
        }
    }

    [Fact]
    public void A_texture_shown_at_its_size_keeps_its_texels_while_a_shrunk_copy_in_the_same_draw_still_reads_the_smaller_one()
    {
        // Columns of a pixel, red and blue, which shrink to their mean.
        using var bitmap = new SKBitmap(128, 128);
        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 128; x++)
                bitmap.SetPixel(x, y, x % 2 == 0 ? SKColors.Red : SKColors.Blue);
        }
        var stripes = new Texture(PixelMap.From(bitmap)) { Filter = TextureFilter.Mipmapped };
        var whole = Put(new Picture { Texture = stripes, Width = 128, Height = 128 }, x: -150);
        Shoot();
        // The picture's left edge is at -214, so -150 falls on column 64, an even and therefore
        // red one, with blue on both sides.
        AssertRow(0, (-150 - 1, Blue), (-150, Red), (-150 + 1, Blue));

        var small = Put(new Picture { Texture = stripes, Width = 40, Height = 40 }, x: 150);
        Shoot();
        // One draw call shows that the choice between full texels and the smaller copy is made
        // within the batch, not by splitting it.
        Assert.Equal(1, Gpu.Stats.DrawCalls);
        AssertRow(0, (-150 - 1, Blue), (-150, Red), (150, Color.Lerp(Red, Blue, 0.5f)), (150 + 1, Color.Lerp(Red, Blue, 0.5f)), (150 + 2, Color.Lerp(Red, Blue, 0.5f)));

        // Turned and shrunk, the same widget reads the smaller copy from the next frame on.
        whole.Placement.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        whole.Placement.LocalScale = new Vector3(0.25f, 0.25f, 1);
        small.Owner.Active = false;
        Shoot();
        AssertRow(0, (-150, Color.Lerp(Red, Blue, 0.5f)), (-150 + 3, Color.Lerp(Red, Blue, 0.5f)));
    }

    [Fact]
    public void The_first_frame_compiles_every_kind_of_batch_so_that_a_label_alone_later_compiles_nothing()
    {
        Put(new Picture { Texture = Texture.White, Width = 40, Height = 40 });
        Shoot();
        // Taken after a frame with nothing but a picture. The label and the plain block that
        // follow must find their programs already compiled, so the count may not rise.
        var compiled = Gpu.Objects.Programs;

        Put(new Label { Text = "Lantern" }, y: 300);
        Put(new ColorBlock { Color = Red, Width = 40, Height = 40 }, y: -300);
        Shoot();

        Assert.Equal(compiled, Gpu.Objects.Programs);
        AssertRow(-300, (0, Red));
        Assert.Empty(Engine.TakeErrors());
    }

    /// <summary>
    /// Steps before reading, so that changes a test has just made are in the picture.
    /// </summary>
    void Shoot()
    {
        Engine.Step();
        shot = Gpu.ReadScreen();
    }

    /// <summary>
    /// Turns places around the centre into pixels: (-200, 200) is read at column 120, row 369. The
    /// distance is taken over all four channels, and 0.03 allows for rounding to bytes.
    /// </summary>
    void AssertRow(int y, params (int X, Color Color)[] expected)
    {
        foreach (var (x, color) in expected)
        {
            var found = shot[320 + x, 569 - y];
            Assert.True(Vector4.Distance(color.ToVector(), found.ToVector()) < 0.03f, $"At ({x}, {y}): expected {color}, found {found}.");
        }
    }
}
