/*
 * Checks the parts that frame a home display: menu, title plate, help button, header and footer
 * bars, and the background with its 2D, 3D and canvas views. The constructor builds one interface
 * root with a HomeSceneManager and a HomeUIController for each test, and Dispose ends the world
 * under them. Tests call a controller directly, with no display registered, and then read its
 * widgets. What loads or animates needs engine time, so a test steps a frame, advances a second,
 * or steps until a callback has been counted. Templates and textures that a test loads by name are
 * put into BuiltIns first.
 */
using Halden;
using Home;
using Theme;
using Type = Home.HomeSceneManager.BackgroundType;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class ChromeTests : IDisposable
{
    readonly TestWorld world = new();
    readonly HomeSceneManager manager;
    readonly HomeUIController ui;

    /// <summary>
    /// The size set here is the one that later numbers rest on, such as the 640 by 1138 box under
    /// the bars and the canvas picture sizes. The two Instance reads discard their result and are
    /// there only for what the read itself does. The last step gives the new objects a frame before
    /// a test looks at them.
    /// </summary>
    public ChromeTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        ui = HomeUIController.Build(manager);
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_menu_offers_seventeen_entries_in_its_shortened_cell_and_caps_its_badges()
    {
        var cell = HomeMenuRealCell.Create(Templates.Find(HomeMenuRealCell.PREFAB_PATH), manager.Owner);
        Assert.Equal(695, cell.height);
        Assert.Equal(695, cell.cell.Height);
        Assert.Equal(17, cell.buttons.Count(button => button.Owner.Active));
        Assert.False(cell.inviteButton.Owner.Active);
        Assert.False(cell.serialButton.Owner.Active);
        // The rows below the two taken out close both gaps, the title's return right under the data transfer.
        Assert.Equal(cell.contactButton.Placement.LocalPosition.Y - HomeMenuRealCell.ROW_PITCH, cell.dataButton.Placement.LocalPosition.Y);

        // Only GIFT has a count. 100 is past what the badge prints, so it reads 99+, while the
        // friend badge, missing from the dictionary, stays hidden rather than showing a zero.
        cell.UpdateNoti(new Dictionary<HomeMenuController.NotiType, int> { [HomeMenuController.NotiType.GIFT] = 100 });
        Assert.Equal("99+", cell.giftBoxNotiLabel.Text);
        Assert.True(cell.giftBoxNotiBase.Owner.Active);
        Assert.False(cell.friendNotiBase.Owner.Active);
    }

    [Fact]
    public void A_press_anywhere_on_the_header_or_footer_bar_stays_in_the_chrome()
    {
        // A display's control under the whole screen, as a stage of a map that has scrolled under the header.
        var under = Theme.Kit.Box(640, 1138, "Under");
        under.Placement.SetParent(manager.Placement, keepWorld: false);
        // Without a hit box the widget could not be hit, and the sweep below would prove nothing.
        under.Owner.Add<HitBox>();
        (ui.panel.IsEnabled, ui.header.Owner.Active, ui.footer.Owner.Active) = (true, true, true);
        world.Engine.Step();
        var root = InterfaceRoot.All[0];
        foreach (var bar in new Widget[] { ui.header.headerBase, ui.footer.menuBase })
        {
            // The rectangle is in interface units while the hit test takes pixels, hence the
            // conversion at each point. The sweep starts 4 units in from the edge and samples
            // every 16 across and 8 down, so a hole smaller than that spacing can slip between the
            // points.
            var rect = bar.ScreenRect;
            for (float x = rect.Min.X + 4; x < rect.Max.X; x += 16)
            {
                for (float y = rect.Min.Y + 4; y < rect.Max.Y; y += 8)
                {
                    var hit = HitTest.At(root.UnitsToPixels(new(x, y)));
                    Assert.True(hit != null && hit.Placement.IsWithin(ui.panel.Placement), $"{x},{y} reaches {hit?.Name}");
                }
            }
        }
        // The counter-check: away from the bars, at the origin, the control underneath is reached.
        // It shows that the sweep passed because the chrome caught the hits and not because the
        // control was out of play.
        Assert.Equal("Under", HitTest.At(root.UnitsToPixels(Vector2.Zero))?.Name);
    }

    [Fact]
    public void The_menu_closes_at_a_switch_and_gives_the_display_its_input_back()
    {
        // Nullable, so that an action that was never called (null) differs from one called with
        // false. Opening the menu must give false and closing it true.
        bool? input = null;
        ui.menu.EnableDisplayAction = enable => input = enable;
        ui.menu.CreateMenu();
        world.Engine.Advance(1);
        Assert.False(input);
        Assert.NotNull(ui.menu.window);

        // The menu is told of the switch directly; no display changes here. The second that
        // follows lets the window close before it is looked for.
        ui.menu.OnChangeDisplay(State.MY_PAGE);
        world.Engine.Advance(1);
        Assert.Null(ui.menu.window);
        Assert.True(input);
    }

    [Fact]
    public void A_display_without_a_title_hides_the_plate_only_when_the_last_one_had_one()
    {
        var title = ui.title;
        // A title changes in two steps: ReserveChangeTitle takes the state left and the state
        // entered and gives the text, and ChangeTitle puts it on the plate. From NONE to MISSION
        // it gives the mission title.
        title.ChangeTitle(title.ReserveChangeTitle(State.NONE, State.MISSION, null));
        Assert.True(title.rootWidget.Owner.Active);
        Assert.Equal(Texts.Of("ui.header_title.mission"), title.titleText.Text);

        // Going from a titled display to one without a title gives null and hides the plate in
        // this very call, before any ChangeTitle.
        Assert.Null(title.ReserveChangeTitle(State.MISSION, State.TUTORIAL, null));
        Assert.False(title.rootWidget.Owner.Active);
        // The event top is not in the title table: it shows its help on the title's row, and no plate.
        Assert.Null(title.ReserveChangeTitle(State.TUTORIAL, State.EVENT_TOP, null));
        // Applying the null title must not bring the empty plate back.
        title.ChangeTitle(null);
        Assert.False(title.rootWidget.Owner.Active);
    }

    [Fact]
    public void The_title_plate_grows_to_hold_a_long_title_and_shrinks_back_for_a_short_one()
    {
        var title = ui.title;
        // The width for the short title is the yardstick: the plate must return to exactly this
        // after the long one, so a width that only ever grew would fail.
        title.ChangeTitle(Texts.Of("ui.header_title.gift_box"));
        int shortWidth = title.baseSprite.Width;

        title.ChangeTitle(Texts.Of("ui.header_title.quest_supporter"));
        // The text's right end is the label's own X plus the measured width of the text. The plate
        // must reach more than 56 units beyond it.
        float textEnd = title.titleText.Placement.LocalPosition.X + title.titleText.TextSize.X;
        Assert.True(title.baseSprite.Width > textEnd + 56, $"the plate of {title.baseSprite.Width} ends under \"{title.titleText.Text}\"");

        title.ChangeTitle(Texts.Of("ui.header_title.gift_box"));
        Assert.Equal(shortWidth, title.baseSprite.Width);
    }

    [Fact]
    public void The_help_button_stands_higher_without_the_header_and_hides_where_there_is_no_help()
    {
        ui.help.Setup("mission_help", enableHeaderHeight: false);
        Assert.Equal(DisplayHelpController.DISABLE_HEADER_HEIGHT, ui.help.helpModule.Placement.LocalPosition.Y);
        Assert.True(ui.help.helpModule.Owner.Active);

        // A state without help hides the button but leaves the last path in place, so currentPath
        // alone does not tell whether help is on offer.
        ui.help.Setup(State.SHOP);
        Assert.False(ui.help.helpModule.Owner.Active);
        Assert.Equal("mission_help", ui.help.currentPath);
    }

    [Fact]
    public void Every_help_page_name_fits_the_help_button_at_a_readable_size()
    {
        var label = ui.help.helpLabel;
        // Names are collected instead of asserted one by one, so that a single failing run lists
        // each page that does not fit.
        List<string> cramped = [];
        // Besides the displays' own, the pages that the quest screens, the arena and the events choose.
        string[] chosen = [global::Home.Quest.QuestSelectDisplay.HELP_SUPPORT, ArenaTopDisplay.ARENA2_HELP, "event_top", "capture_quest", "quest_help", "bigboss_help",
            "tower_help", "bb_tower_help"];
        foreach (var path in DisplayHelpController.helpPaths.Values.Concat(chosen).Distinct())
        {
            ui.help.Setup(path);
            // A long name can fail in two ways: it spills out of the label, or it fits only
            // because the print was shrunk below the small text size.
            if (label.Overflows || label.PrintedFontSize < TextStyle.Small.Size)
                cramped.Add($"{path}: \"{label.Text}\" at {label.PrintedFontSize}");
        }
        Assert.Empty(cramped);
    }

    [Fact]
    public void A_help_tap_without_a_topic_leaves_the_gestures_and_the_display_input_on()
    {
        // No Setup has run in this test, so there is no topic to open. The null at the end shows
        // that the action was not called at all, which a plain bool starting at false could not
        // tell from being switched off.
        bool? input = null;
        ui.help.EnableDisplayAction = enable => input = enable;
        Assert.Equal("", ui.help.currentPath);
        ui.help.helpButton.Click();
        Assert.Null(input);
        Assert.True(InputManager.Instance.flickEnable);
    }

    /// <summary>
    /// A pure lookup from type to picture name, with nothing loaded. The last three rows, one of
    /// them a number cast to the type, all share the setting picture.
    /// </summary>
    [Theory]
    [InlineData(Type.CARD, "img_bg_ui-member")]
    [InlineData(Type.PREMIUM_GIFT, "img_bg_premiumgift_01")]
    [InlineData((Type)10, "img_bg_ui-setting")]
    [InlineData(Type.ATTACK_SP, "img_bg_ui-setting")]
    [InlineData(Type.COMMON, "img_bg_ui-setting")]
    public void Each_background_type_names_its_picture(Type type, string picture) =>
        Assert.Equal(picture, HomeBackgroundController.Get2DBackgroundName(type));

    [Fact]
    public void The_same_background_twice_loads_nothing_unless_a_screen_changed_it_or_it_is_forced()
    {
        var background = ui.background;
        background.ChangeBackGround(Type.QUEST, false);
        Assert.Equal("img_bg_ui-quest", background.currentPicture);
        Assert.True(background._background2d.IsEnabled);
        Assert.False(background._background3d.IsEnabled);

        // False means that nothing was changed, because this picture is already the current one.
        Assert.False(background.SetTexture2D("img_bg_ui-quest"));
        background.ChangeBackGround(Type.HOME3D, false);
        Assert.True(background._background3d.IsEnabled);
        Assert.False(background._background2d.IsEnabled);

        // The picture is changed behind the controller's back while the type stays HOME3D. Asking
        // for the same type again must therefore not be skipped as a repeat: it has to leave the
        // 2D view off.
        background.Change2DTexture("img_bg_ui-shop");
        background.ChangeBackGround(Type.HOME3D, false);
        Assert.False(background._background2d.IsEnabled);

        // A screen that leaves the 3D view on as it goes (the lottery top) hands the next display of its type its picture back.
        background.ChangeBackGround(Type.GACHA, false);
        background.Set3DTextureActive(true);
        background.ChangeBackGround(Type.GACHA, false);
        Assert.False(background._background3d.IsEnabled);
        Assert.True(background._background2d.IsEnabled);
    }

    /// <summary>
    /// Rows give the UTC hour as a fraction. 10 + 59 / 60.0 is one minute before eleven and still
    /// gives _e, while 11 gives _n; the 60.0 matters, since whole-number division would make it 0.
    /// A name that already ends in _d or _n is kept whatever the hour, but _x is no light suffix,
    /// so bg_room_x gets _d added.
    /// </summary>
    [Theory]
    [InlineData("bg_room", 10 + 59 / 60.0, "bg_room_e")]
    [InlineData("bg_room", 11, "bg_room_n")]
    [InlineData("bg_room", 23, "bg_room_d")]
    [InlineData("bg_room", 20, "bg_room_n")]
    [InlineData("bg_room_d", 11, "bg_room_d")]
    [InlineData("bg_room_n", 23, "bg_room_n")]
    [InlineData("bg_room_x", 23, "bg_room_x_d")]
    public void A_stage_is_lit_for_the_hour_of_the_game_clock_unless_its_name_already_says(string name, double utcHours, string lit)
    {
        // Hours become milliseconds for the game day: 11 times 3,600,000 is 39,600,000.
        var term = Lumivane.Protocol.GameDay.TermOf((ulong)(utcHours * 3_600_000));
        Assert.Equal(lit, HomeBackgroundController.WithLightMap(name, term));
    }

    [Fact]
    public void The_canvas_behind_the_view_takes_the_rooms_stage_away_whichever_way_it_comes()
    {
        // The stage is an empty object registered under its name, enough for a load to find and
        // for its active flag to be read.
        BuiltIns.Add("bg_canvas_room", new Template("bg_canvas_room", () => new SceneObject("bg_canvas_room")));
        var background = ui.background;
        var loads = new List<bool>();
        background.Load3DStage("bg_canvas_room", loads.Add, false);
        world.Engine.StepUntil(() => loads.Count == 1);
        // The stage is switched on by hand so that the next call has something to take away.
        background.Set3DStageActive(true);
        Assert.True(background.stage!.Owner.Active);

        // First way: the canvas is asked for directly. It is shown through the 3D view, which is
        // why that view stays enabled while the stage is off.
        background.UseMultiTexture(true);
        Assert.False(background.stage.Owner.Active);
        Assert.True(background._backgroundCanvas.Owner.Active);
        Assert.True(background._background3d.IsEnabled);
        Assert.False(background._background2d.IsEnabled);

        // A picture changed without black shows the canvas a frame before the stage goes.
        background.Set3DStageActive(true);
        var pictures = new List<bool>();
        BuiltIns.Add("img_bg_canvas_test", new Lumivane.Engine.Rendering.Texture(2, 2));
        Assert.True(background.SetTexture2DWithoutBlack("img_bg_canvas_test", pictures.Add));
        world.Engine.StepUntil(() => pictures.Count == 1);
        // The picture's callback is not the end of the change, so two more frames are given before
        // the stage is expected to be gone.
        world.Engine.Step(2);
        Assert.False(background.stage.Owner.Active);
        Assert.True(background._backgroundCanvas.Owner.Active);
    }

    [Fact]
    public void A_stage_changed_without_black_stays_on_show_until_the_next_one_has_loaded()
    {
        BuiltIns.Add("bg_one", new Template("bg_one", () => new SceneObject("bg_one")));
        BuiltIns.Add("bg_two", new Template("bg_two", () => new SceneObject("bg_two")));
        var background = ui.background;
        var loads = new List<bool>();

        // The vectors are the position and then the rotation. The load ends frames later, and its
        // callback adds one entry to the list, whose count the waits below rely on.
        background.Load3DStageWithoutBlack("bg_one", new Vector3(1, 0, 2), Vector3.Zero, loads.Add);
        world.Engine.StepUntil(() => loads.Count == 1);
        var first = background.stage!;
        Assert.Equal("bg_one", first.assetName);
        Assert.Equal(new Vector3(1, 0, 2), first.Placement.LocalPosition);

        background.Load3DStageWithoutBlack("bg_two", Vector3.Zero, new Vector3(0, 90, 0), loads.Add);
        // Checked with no step in between: the old stage still shows while the new one loads.
        Assert.True(first.Owner.Active);
        world.Engine.StepUntil(() => loads.Count == 2);
        var second = background.stage!;
        // Two stage holders are in play: the loaded one takes over as the current stage, and the
        // earlier one is kept but switched off.
        Assert.NotSame(first, second);
        Assert.True(second.Owner.Active);
        Assert.False(first.Owner.Active);

        // The stage already on show is only placed again, at once.
        var room = second.Stage;
        background.Load3DStageWithoutBlack("bg_two", Vector3.One, Vector3.Zero, loads.Add);
        // The third entry is there without a step, so the callback ran inside the call, and the
        // same room object shows that nothing was loaded anew.
        Assert.Equal([true, true, true], loads);
        Assert.Same(room, background.stage!.Stage);
        Assert.Equal(Vector3.One, background.stage.Placement.LocalPosition);

        background.ResetSubTexture();
        world.Engine.Step();
        // The local variable still holds its reference, so this equality can only be true through
        // the engine's own comparison, under which a destroyed object equals null. Assert.Null
        // would test the bare reference and fail.
        Assert.True(first == null);
        Assert.Same(second, background.stage);
    }

    [Fact]
    public void The_stage_on_show_is_placed_and_reported_without_a_second_load()
    {
        BuiltIns.Add("bg_lit", new Template("bg_lit", () => new SceneObject("bg_lit")));
        var background = ui.background;
        var loads = new List<bool>();
        // Only bg_lit is registered, yet bg_lit_d must load: the light suffix is not part of the
        // template's name.
        background.Load3DStage("bg_lit_d", loads.Add, true);
        world.Engine.StepUntil(() => loads.Count == 1);
        var room = background.stage!.Stage;

        background.Load3DStage("bg_lit_d", new Vector3(0, 1, 0), Vector3.Zero, loads.Add, true);
        // The second true arrives without a step, and the room is the same object: a stage on show
        // is moved at once and still answers its callback.
        Assert.Equal([true, true], loads);
        Assert.Same(room, background.stage!.Stage);
        Assert.Equal(new Vector3(0, 1, 0), background.stage.Placement.LocalPosition);

        // Loaded again without a place, it stands at the origin once more.
        background.Load3DStage("bg_lit_d", loads.Add, true);
        Assert.Equal([true, true, true], loads);
        Assert.Equal(Vector3.Zero, background.stage.Placement.LocalPosition);
    }

    [Fact]
    public void Transparency_chooses_the_view_shader_and_the_camera_background()
    {
        var background = ui.background;
        _ = GameCameraController.Instance;
        // One switch drives two things that must agree: a see-through view needs the transparent
        // shader and a clear camera background, and an opaque one the plain shader on black.
        background.SetTransparent(true);
        Assert.Equal("Unlit/Transparent", background._background3d.Shader?.Name);
        Assert.Equal(Color.Clear, GameCameraController.Instance.GetMainCamera().Background);
        background.SetTransparent(false);
        Assert.Equal("Unlit/Texture", background._background3d.Shader?.Name);
        Assert.Equal(Color.Black, GameCameraController.Instance.GetMainCamera().Background);
    }

    [Fact]
    public void The_device_camera_asks_for_its_permission_and_then_shows_its_picture_on_the_canvas()
    {
        var background = ui.background;
        bool started = false, stopped = false;
        background.StartBackgroundWebCam(360, 640, () => started = true);
        // Right after the call neither flag may be set, since the permission is still being asked
        // for. The start callback comes some frames later.
        Assert.False(background.isWebCamAccessEnable || started);
        world.Engine.StepUntil(() => started);
        Assert.True(background.isWebCamViewing);
        Assert.True(background._backgroundCanvas.Owner.Active);

        background.StopBackgroundWebCam(() => stopped = true);
        // The access flag was false just after the start call and is waited for here as the sign
        // that the stop is over. The stop callback must have run by then.
        world.Engine.StepUntil(() => background.isWebCamAccessEnable);
        Assert.True(stopped);
        Assert.False(background.isWebCamViewing);
    }

    /// <summary>
    /// The ratio is width over height and the screen 640 by 1138. At 1 the height decides: 1138 by
    /// 1138. At 0.4 that height would give a width of only 455, so the width decides: 640 / 0.4 =
    /// 1600. Turned, the picture's width runs along the screen's height: 1138 / 0.75 = 1517.3,
    /// rounded up to 1518 so that no edge shows.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1138, 1138)]
    [InlineData(0.4f, false, 640, 1600)]
    [InlineData(0.75f, true, 1138, 1518)]
    public void The_canvas_picture_covers_the_screen_at_its_fitters_ratio(float ratio, bool turned, int width, int height)
    {
        var canvas = ui.background._backgroundCanvas;
        Assert.Equal(0, canvas.Placement.SiblingIndex);
        canvas.SetAspectFitterRatio(ratio);
        canvas.FitTextureFullScreen(turned);
        Assert.Equal((width, height), (canvas._rawImage.Width, canvas._rawImage.Height));
        // Fitting the picture must leave the fitter's ratio as it was set.
        Assert.Equal(ratio, canvas.GetAspectFitterRatio());
    }
}
