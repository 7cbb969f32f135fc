/*
 * Tests small interface parts one at a time: picture loading, gauges, stars, carousel dots, grids,
 * messages, tickers and visual effects. Parts that would get their children from a template have
 * those fields filled by hand before the first call. Some results are there as soon as a method
 * returns, while others need frames or seconds, and the tests step the engine only for those.
 * Expected positions and amounts follow from the sizes set in the test.
 */
namespace Lumivane.Client.Tests.Ui;

public sealed class WidgetTests : UiStage
{
    [Fact]
    public void A_texture_loader_that_holds_the_picture_answers_at_once_and_one_asked_again_while_loading_answers_on_arrival()
    {
        foreach (var name in new[] { "img_chr_a_full", "img_chr_b_full" })
            BuiltIns.Add(name, new Lumivane.Engine.Rendering.Texture(2, 2));
        var loader = Put(new Picture()).Owner.Add<TextureAssetLoader>();
        List<string> heard = [];
        loader.LoadAsset("img_chr_a_full", ok => heard.Add($"a {ok}"));
        // A second request for the picture already under way joins the first and does not replace
        // it. Both callbacks run on arrival, in the order asked, and the picture is already
        // visible when the second one runs.
        loader.LoadAsset("img_chr_a_full", ok => heard.Add($"a again {ok} {loader.texture.IsEnabled}"));
        Assert.Empty(heard);
        Engine.StepUntil(() => heard.Count > 0);
        Assert.Equal(["a True", "a again True True"], heard);

        loader.LoadAsset("img_chr_a_full", ok => heard.Add($"a held {ok}"));
        // No frame is stepped here: a picture already held calls back before LoadAsset returns.
        Assert.Equal("a held True", heard[^1]);

        loader.LoadAsset("img_chr_b_full", ok => heard.Add($"b {ok}"));
        // The old picture is hidden as soon as another is asked for, so it cannot be taken for the
        // new one.
        Assert.False(loader.texture.IsEnabled);
        // Three answers are in the list by now; the fourth is the one for the second picture.
        Engine.StepUntil(() => heard.Count > 3);
        Assert.Equal("b True", heard[^1]);
        Assert.True(loader.texture.IsEnabled);

        // An empty name is held by a loader that has asked for nothing; a missing one never is, and hides the picture.
        var fresh = Put(new Picture()).Owner.Add<TextureAssetLoader>();
        fresh.LoadAsset("", ok => heard.Add($"empty {ok}"));
        Assert.Equal("empty True", heard[^1]);
        var unnamed = Put(new Picture()).Owner.Add<TextureAssetLoader>();
        unnamed.LoadAsset(null, ok => heard.Add($"missing {ok}"));
        loader.LoadAsset(null, ok => heard.Add($"missing {ok}"));
        Engine.Step();
        // Neither null request calls back, so code that waits for the callback gets no answer in
        // this case. The loader that held a picture hides it too.
        Assert.Equal("empty True", heard[^1]);
        Assert.False(unnamed.texture.IsEnabled);
        Assert.False(loader.texture.IsEnabled);
    }

    [Fact]
    public void A_gauge_clips_its_fill_from_the_right()
    {
        var gauge = Put(new Gauge());
        // The panel that clips the fill is a separate object, and SetValue moves only its right
        // anchor.
        gauge._gaugeBase = Put(new Sprite(), gauge);
        gauge._gauge = Put(new Sprite { Width = 200 }, gauge);
        gauge._panel = Put(new Panel(), gauge);

        gauge.SetValue(0.5f);
        // Half of a 200 wide gauge is cut off, so the anchor moves in by 200 x 0.5 = 100.
        Assert.Equal(-100, gauge._panel.RightAnchor.Offset);
        gauge.SetValue(1);
        // A full gauge clips 2 units beyond its end, not flush at 0.
        Assert.Equal(2, gauge._panel.RightAnchor.Offset);
    }

    [Theory]
    [InlineData(6, 6, "rating_star_sliver")]
    [InlineData(0, 0, "rating_star_nothing")]
    [InlineData(10, 10, "rating_star_rainbow")]
    public void Stars_follow_the_score_rate_in_number_and_metal(int rate, int shown, string sprite)
    {
        var row = Put(new ScoreRateObject());
        row._grid = row.Owner.Add<Grid>();
        // Ten stars always exist; Init switches on as many as the rate says, from none at 0 to all
        // at 10.
        row._star = [.. Enumerable.Range(0, 10).Select(_ => Put(new Sprite(), row))];

        row.Init(rate);

        Assert.Equal(shown, row._star.Count(star => star.Owner.Active));
        // The sprite is set on all ten, hidden ones included, so the check runs over the whole row
        // and not just the visible stars.
        Assert.All(row._star, star => Assert.Equal(sprite, star.SpriteName));
    }

    [Theory]
    [InlineData(ZunaUICarousel.Alignment.CENTER, -40)]
    [InlineData(ZunaUICarousel.Alignment.LEFT, 0)]
    [InlineData(ZunaUICarousel.Alignment.RIGHT, -80)]
    public void Carousel_dots_are_laid_out_by_alignment_and_kept_for_the_same_count(ZunaUICarousel.Alignment alignment, int first)
    {
        var carousel = Put(new ZunaUICarousel { _alignment = alignment });
        carousel._carouselPrefab = Put(new Sprite(), carousel);
        // The dot to copy is switched off so that it does not show beside its copies.
        carousel._carouselPrefab.Owner.Active = false;

        carousel.Init(5, 2);
        // Dots stand 20 apart, so five of them span 80. Centred they start at -40, aligned left at
        // 0, and aligned right at -80 so that the last one stands at 0.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (float)first + 20 * i), carousel.Dots.Select(dot => dot.Placement.LocalPosition.X));
        // The second argument is the index of the current dot, which is opaque while the others
        // are at 0.6.
        Assert.Equal([0.6f, 0.6f, 1, 0.6f, 0.6f], carousel.Dots.Select(dot => dot.Alpha));

        var dots = carousel.Dots.ToList();
        carousel.Init(5, 0);
        // The same count keeps the dot objects and only changes the current one. A different count
        // makes new dots, so references to old ones must not be kept over such a call.
        Assert.Equal(dots, carousel.Dots);
        carousel.Init(3, 0);
        Assert.Equal(3, carousel.Dots.Count);
        Assert.DoesNotContain(dots[0], carousel.Dots);
    }

    [Fact]
    public void A_swapping_grid_reverses_its_rows_and_keys_columns_by_their_whole_units()
    {
        var grid = Put(new ZunaUIGrid { Axis = Axis.Vertical, CellHeight = 100, swapY = true });
        var rows = Enumerable.Range(0, 3).Select(i => Put(new Widget(), grid, name: $"Row{i}")).ToList();
        grid.Arrange();
        // Rows normally run down from 0. Swapped, the first child takes the lowest place, -200,
        // and the last one 0.
        Assert.Equal([-200f, -100f, 0f], rows.Select(row => row.Placement.LocalPosition.Y));

        var columns = Put(new ZunaUIGrid { Axis = Axis.Horizontal, CellWidth = 92.5f, swapX = true });
        var cells = Enumerable.Range(0, 2).Select(i => Put(new Widget(), columns, name: $"Cell{i}")).ToList();
        columns.Arrange();
        // The width of 92.5 is cut to 92 for the position, and the first child stands furthest
        // right.
        Assert.Equal([92f, 0f], cells.Select(cell => cell.Placement.LocalPosition.X));
    }

    [Fact]
    public void A_sprite_animation_index_stays_on_a_frame_that_exists()
    {
        var sprite = Put(new Sprite());
        var animation = sprite.Owner.Attach(new ZunaUISpriteAnimation { Frames = ["a", "b", "c"], IsPlaying = false });

        // One past the last of three frames stops at index 2, and a negative index stops at 0;
        // neither wraps round nor throws.
        animation.SetIndex(3);
        Assert.Equal(2, animation.FrameIndex);
        animation.SetIndex(-1);
        Assert.Equal(0, animation.FrameIndex);
    }

    [Fact]
    public void A_message_is_hidden_after_its_display_time_even_while_it_is_still_typed()
    {
        var window = Put(new Sprite());
        var message = window.Owner.Attach(new MypageMessageWindow { _myLabel = Put(new Label(), window) });
        Engine.Step();

        // The display time of 0.3 seconds is shorter than the typing of these 24 characters, which
        // brings both timers into conflict.
        message.StartMessage("Lanterns are lit at dusk", 0.3f);
        message.SetActive(true);
        Assert.Equal(1, window.Alpha);

        Engine.Advance(0.35);
        Assert.Equal(0f, window.Alpha);
        // The window is hidden by now, but the message still counts as running until its typing
        // ends.
        Assert.True(message.isMessage);

        Engine.Advance(1);
        Assert.False(message.isMessage);

        message.StartMessage("Hello", 5);
        Engine.Step();
        message.StartMessage("Wind", 5);
        // A new message cuts off the one being typed and starts over: its first letter stands
        // there at once, with nothing left of "Hello".
        Assert.Equal("W", message._myLabel.Text);
    }

    [Fact]
    public void A_ticker_without_texts_in_its_hidden_band_stays_silent_and_one_with_texts_slides_in()
    {
        var band = Put(new Panel());
        var ticker = Put(new Label(), band).Owner.Add<MypageTicker>();
        // The ticker sits inside the band, so switching the band off makes it inactive too.
        // Starting it in that state must neither log a warning nor move it.
        band.Owner.Active = false;

        ticker.ExecuteMoving();
        Engine.Step();
        Assert.DoesNotContain(Engine.Log, entry => entry.Kind >= LogKind.Warning);
        Assert.Equal(0, ticker.x);

        band.Owner.Active = true;
        // The texts must be set before the move is started, since the move takes its first text
        // from them.
        ticker.SetInfo([new Network.TickerInfo(new() { type = "TICKER", text = "Lanterns" })]);
        ticker.ExecuteMoving();
        Assert.Equal("Lanterns", ticker.Owner.Get<Label>()!.Text);
        // A tenth of a second past the move time, the label has slid to its resting place at 0.
        Engine.Advance(ticker._moveTime + 0.1);
        Assert.Equal(0, ticker.x, 1);
    }

    [Fact]
    public void The_cyber_slide_steps_by_its_speed_per_frame_whatever_the_frame_time()
    {
        var effect = Put(new UICyberEffect { CyberSlide = new(0, 0, 0.01f, 0), LineSpeed = 0.1f });
        // X drops by the whole 0.01 held in Z, not by half of it for the time of 0.5, and wraps
        // from -0.01 to 0.99. Y does depend on the time: 0.1 x 0.5 = 0.05 below 0 wraps to 0.95.
        effect._UpdateParam(0.5f);
        Assert.Equal(0.99f, effect.CyberSlide.X, 4);
        Assert.Equal(0.95f, effect.CyberSlide.Y, 4);
        Assert.Equal(0.07f, effect.CyberSlide.W);
    }

    [Fact]
    public void The_cyber_shader_is_on_only_while_the_effect_is_enabled()
    {
        var picture = Put(new Picture());
        var cyber = Shader.Named(UICyberEffect.SHADER_NAME);
        var effect = picture.Owner.Attach(new UICyberEffect { _cyberShader = cyber });
        // Attaching an enabled effect is enough to put its shader on the picture. Disabling takes
        // it off again, back to no shader at all.
        Assert.Same(cyber, picture.Shader);

        effect.IsEnabled = false;
        Assert.Null(picture.Shader);
        effect.IsEnabled = true;
        Assert.Same(cyber, picture.Shader);
    }

    [Fact]
    public void A_tap_sparks_on_the_finger_at_the_interface_s_size_though_the_effect_hangs_outside_it()
    {
        // The default atlas is static and shared, so it is kept here and put back in the finally
        // block even when an assertion fails.
        var atlas = SpriteAtlas.Default;
        SpriteAtlas.Default = AtlasPacker.Pack([new(global::Theme.SpriteNames.Spark, new PixelMap(4, 4), new(16))]);
        try
        {
            // The object has no parent, so the interface root's scale does not reach it and the
            // manager has to convert position and size itself.
            var taps = new SceneObject("Common").Add<TapEffectManager>();
            Engine.Step();
            Press(100, 50);
            Engine.Step();
            var sparks = taps.Owner.GetInChildren<Lumivane.Engine.Particles.ParticleEmitter>()!.Bounds;
            // The size of one interface unit in world units. Dividing by it turns the sparks'
            // world bounds back into units that can be compared with the tap at 100, 50.
            float perUnit = Root.Placement.WorldScale.X;
            var centre = (sparks.Center - Root.Placement.Position) / perUnit;
            Assert.Equal(100, centre.X, 0);
            Assert.Equal(50, centre.Y, 0);
            // The flash is 44 units across, its bounds reach further by the diagonal; drawn at a world unit apiece it would cover the
            // screen some five hundred times over.
            Assert.InRange(sparks.Size.X / perUnit, 44, 200);
            Release();
        }
        finally
        {
            SpriteAtlas.Default = atlas;
        }
    }
}
