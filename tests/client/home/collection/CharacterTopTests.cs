/*
 * Drives the character top's panels, its keeper-changing view and the whole display over a small
 * fixed roster. The constructor installs master data and the player's records, and the tests then
 * compare texts, gauges, icons and positions with what those records imply. Panel and ChangeView
 * build bare components by hand and fill their fields before attaching them, while Display
 * instantiates the real prefab under a home scene for the tests that need true layout. Keepers b
 * and d have master entries but no user record, which makes them the cases not met.
 */
using Halden;
using Home;
using Home.Character;
using Theme;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>Four keepers in master order A, B, C, D, of whom the player has met A and C; A at the top of her bond, C at its start.</summary>
public sealed class CharacterTopTests : IDisposable
{
    readonly TestWorld world = new();

    public CharacterTopTests()
    {
        GameScreen.Resize(640, 1138);
        TestWorld.Store.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[
                {'character_id':'a','weapon_type':0,'sequence':1,'name':{'ja':'Anna','en':'Anna'}},
                {'character_id':'b','weapon_type':0,'sequence':2},
                {'character_id':'c','weapon_type':0,'sequence':3,'name':{'ja':'Cora','en':'Kora'},
                    'profile':{'birthday':{'month':12,'day':31},'constellation':9,'blood_type':2,'measurements':{'height':151}}},
                {'character_id':'d','weapon_type':0,'sequence':4}]}
            """)));
        // The bond numbers are picked for the two ends of the gauge: a has (900 - 800) / (900 -
        // 800) = 1, c has (0 - 0) / (100 - 0) = 0. The two "new" flags are split between the
        // keepers, so that each icon can be seen on and off.
        TestWorld.Read("""
            'userCharacter':{'characters':[
                {'character_id':'a','feeling':'NONE','intimacy':{'level':9,'exp':900,'min':800,'max':900},'has_new_dress':true,
                    'weapon_effect':{'value_type':'RATE','value':10}},
                {'character_id':'c','feeling':'NONE','intimacy':{'level':1,'exp':0,'min':0,'max':100},'has_new_character_story':true,
                    'weapon_effect':{'value_type':'RATE','value':10}}]}
            """);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both directions must end at c. From a, one way skips b; the other wraps past the start to d,
    /// skips it too and goes on to c. Only the change type tells the two requests apart.
    /// </summary>
    [Fact]
    public void A_flick_passes_the_keepers_not_met_and_wraps_round_both_ways()
    {
        var requests = new List<(string, CharacterDisplay.ChangeType)>();
        var view = ChangeView();
        world.Engine.Run(view.Init((info, type) => requests.Add((info.characterId, type)), "a"));
        view.Swipe("a", isLeft: true);
        view.Swipe("a", isLeft: false);
        Assert.Equal([("c", CharacterDisplay.ChangeType.LEFT), ("c", CharacterDisplay.ChangeType.RIGHT)], requests);
        // The view still holds an icon for every keeper in master order; those not met are marked,
        // not left out.
        Assert.Equal([true, false, true, false], view.icons.Select(icon => icon.haveCharacter));
    }

    [Fact]
    public void The_panels_fill_from_her_records_and_empty_for_a_keeper_not_met()
    {
        var info = Panel<CharacterInfoView>();
        info.SetCharacterInfo("a");
        Assert.Equal(("Anna", "Anna", 1f), (info._nameJa.Text, info._nameEn.Text, info._intimacyGauge.Value));
        Assert.NotEqual("", info._intimacyProgressText.Text);
        info.SetCharacterInfo("c");
        Assert.Equal(("Cora", "Kora", 0f), (info._nameJa.Text, info._nameEn.Text, info._intimacyGauge.Value));
        // b comes after c on the same panel, so the empty strings prove that the earlier keeper's
        // texts were cleared and not merely never set.
        info.SetCharacterInfo("b");
        Assert.Equal(("", "", "", 0f), (info._nameJa.Text, info._intimacyLevel.Text, info._intimacyProgressText.Text, info._intimacyGauge.Value));

        var menu = Panel<MenuView>();
        // CreatePanel has no case for the menu, so its two icons are wired here, before the first
        // SetCharacterInfo that switches them.
        menu._iconNewStory = new SceneObject("Story").Add<Widget>();
        menu._iconNewDress = new SceneObject("Dress").Add<Widget>();
        menu.SetCharacterInfo("a");
        Assert.Equal((false, true), (menu._iconNewStory.Owner.Active, menu._iconNewDress.Owner.Active));
        menu.SetCharacterInfo("c");
        Assert.Equal((true, false), (menu._iconNewStory.Owner.Active, menu._iconNewDress.Owner.Active));
        menu.SetCharacterInfo("b");
        Assert.Equal((false, false), (menu._iconNewStory.Owner.Active, menu._iconNewDress.Owner.Active));
    }

    [Fact]
    public void The_profile_reads_her_sign_blood_and_measures_through_their_formats()
    {
        var profile = Panel<ProfileView>();
        // In c's record, constellation 9 must read as capricorn and blood type 2 as AB. Her
        // measurements hold a height alone, which leaves weight and the three other measures at 0.
        profile.SetCharacterInfo("c");
        Assert.Equal(Texts.Of("common_constellation.capricorn"), profile._holoText.Text);
        Assert.Equal(Texts.Of("charatop.profile.bloodtype.format", "AB"), profile._bloodText.Text);
        Assert.Equal(Texts.Of("charatop.profile.height.format", 151), profile._heightText.Text);
        // Every measure goes through its format, one that the record leaves at nought too.
        Assert.Equal((Texts.Of("charatop.profile.weight.format", 0), Texts.Of("charatop.profile.bwh.format", 0, 0, 0)),
            (profile._weightText.Text, profile._bwhText.Text));
        // b has no profile, so the sign filled in for c must go back to an empty text.
        profile.SetCharacterInfo("b");
        Assert.Equal("", profile._holoText.Text);
    }

    /// <summary>
    /// The signs show the side: the menu and the info panel hide further to the right, the profile
    /// further to the left. Each hidden place lies farther from the centre than the shown one.
    /// </summary>
    [Theory]
    [InlineData(typeof(MenuView), 150, 470)]
    [InlineData(typeof(CharacterInfoView), 120, 520)]
    [InlineData(typeof(ProfileView), -130, -460)]
    public void On_the_window_640_wide_each_panel_rests_and_hides_where_its_width_puts_it(Type kind, float shown, float hidden)
    {
        // The cast gives the conditional a common type; with var there is no target type from
        // which three different panel classes could take one.
        var panel = kind == typeof(MenuView) ? (Component)Panel<MenuView>() : kind == typeof(CharacterInfoView) ? Panel<CharacterInfoView>() : Panel<ProfileView>();
        var (show, hide) = panel switch
        {
            MenuView menu => (menu.ShowPositionX, menu.HidePositionX),
            CharacterInfoView info => (info.ShowPositionX, info.HidePositionX),
            ProfileView profile => (profile.ShowPositionX, profile.HidePositionX),
            _ => (0f, 0f),
        };
        Assert.Equal((shown, hidden), (show, hide));
        // No frame has run since the panel was attached, so it must stand at its hidden place from
        // the start and not slide there later.
        Assert.Equal(hidden, panel.Placement.LocalPosition.X);
    }

    [Fact]
    public void The_profiles_paper_lies_wholly_beyond_the_screens_left_edge_at_its_hidden_place_and_reaches_past_it_when_shown()
    {
        var display = Display();
        var profile = display._profileView;
        // Children without a sprite yield null, which the conditional access lets through as a
        // mismatch. A missing "Paper" child makes First throw.
        var paper = profile.Owner.Placement.Children.Select(child => child.Owner.Get<Sprite>()).First(sprite => sprite?.Owner.Name == "Paper")!;
        // Positions are measured from the screen's centre, so the left edge is minus half the
        // width: -320 on a width of 640.
        float left = -Places.ScreenWidth / 2f;
        // The paper's extent in the screen's units, the panel standing at a place.
        (float Min, float Max) At(float x) => (x + paper.Placement.LocalPosition.X - paper.Width / 2f, x + paper.Placement.LocalPosition.X + paper.Width / 2f);
        // The two extents below matter only if the panel really rests at its hidden place. Hidden,
        // the paper's right edge may touch the screen's edge but not cross it; shown, its left
        // edge must stay outside, so that no gap opens beside it.
        Assert.Equal(profile.HidePositionX, profile.Placement.LocalPosition.X);
        Assert.True(At(profile.HidePositionX).Max <= left, $"the hidden paper reaches {At(profile.HidePositionX).Max - left} units into the screen");
        Assert.True(At(profile.ShowPositionX).Min < left, $"the shown paper begins {At(profile.ShowPositionX).Min - left} units inside the screen");
    }

    // The grid opens over a dimmer that the screen and her model still show through; the open's fade-in takes the dimmer to full
    // alpha, which once made it an opaque sheet over both.
    [Fact]
    public void The_change_bars_dimmer_lets_the_screen_show_through_once_the_grid_is_open()
    {
        var display = Display();
        display.SetActive(true);
        var view = display._charaChangeView;
        // Init is run to its end before PopView, so the grid is opened on a view that is already
        // set up. The second that follows lets the fade-in finish before the alpha is read.
        world.Engine.Run(view.Init((_, _) => { }, "a"));
        view.PopView();
        world.Engine.Advance(1);
        Assert.True(view.popActive);
        var shades = view._bg.Owner.GetAllInChildren<ColorBlock>(includeInactive: false).Select(shade => shade.FinalAlpha).ToList();
        // Assert.All passes on an empty list, so this line keeps the test from succeeding when no
        // active shade is found.
        Assert.NotEmpty(shades);
        Assert.All(shades, alpha => Assert.InRange(alpha, 0.5f, 0.9f));
    }

    /// <summary>
    /// Builds the display as the home scene holds it: interface root, screen manager, scene
    /// manager, then the prefab under that manager. The short advance lets the layout settle, so
    /// callers can read positions at once.
    /// </summary>
    CharacterDisplay Display()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        var manager = new SceneObject("HomeScene", root.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<CharacterDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(CharacterDisplay), manager.Placement);
        world.Engine.Advance(0.1);
        return display;
    }

    /// <summary>
    /// Attaches a hand-built panel to a fresh object. The widget goes on first and CreatePanel has
    /// already filled the fields, so code that runs on attaching finds both in place.
    /// </summary>
    T Panel<T>() where T : Component, new()
    {
        var root = new SceneObject(typeof(T).Name);
        root.Add<Widget>();
        T panel = root.Attach(CreatePanel<T>());
        return panel;
    }

    /// <summary>
    /// Creates the panel unattached and gives it the labels, gauge and sprite that its
    /// SetCharacterInfo writes to. A panel type without a case comes back with its fields unset, as
    /// the menu does, and a test must then supply what it touches. A new label on one of these
    /// panels needs an entry here.
    /// </summary>
    static T CreatePanel<T>() where T : Component, new()
    {
        var panel = new T();
        Label Label(string name) => new SceneObject(name).Add<Label>();
        switch (panel)
        {
            case CharacterInfoView info:
                (info._nameJa, info._nameEn, info._intimacyLevel, info._intimacyProgressText) = (Label("Ja"), Label("En"), Label("Level"), Label("Progress"));
                info._intimacyGauge = new SceneObject("Gauge").Add<ProgressBar>();
                break;
            case ProfileView profile:
                profile._emblem = new SceneObject("Emblem").Add<Sprite>();
                (profile._nameJa, profile._nameEn, profile._birthdayText, profile._holoText, profile._bloodText) = (Label("a"), Label("b"), Label("c"), Label("d"), Label("e"));
                (profile._heightText, profile._weightText, profile._bwhText, profile._likeText, profile._dislikeText) = (Label("f"), Label("g"), Label("h"), Label("i"), Label("j"));
                (profile._hobbyText, profile._skillText, profile._description, profile._cvText) = (Label("k"), Label("l"), Label("m"), Label("n"));
                break;
        }
        return panel;
    }

    /// <summary>
    /// Builds the changing view from bare parts. The icon template is inactive, so it does not show
    /// as an icon itself, and the grid hangs under the body that serves as the pop base. The
    /// initializer sets every reference before Attach receives the view.
    /// </summary>
    CharacterChangeView ChangeView()
    {
        var root = new SceneObject("Change");
        var icon = new SceneObject("Icon", root.Placement) { Active = false };
        icon.Add<Picture>();
        var template = icon.Add<CharacterChangeIcon>();
        template._loader = icon.Add<TextureAssetLoader>();
        var body = new SceneObject("Body", root.Placement).Add<Widget>();
        var view = root.Attach(new CharacterChangeView
        {
            _iconPref = template,
            _gridList = new SceneObject("Grid", body.Placement).Add<ZunaUIGrid>(),
            _popButton = new SceneObject("Button", root.Placement).Add<ZunaButtonBase>(),
            _popBase = body,
            _bg = new SceneObject("Dimmer", root.Placement).Add<Widget>(),
            _selectBar = new SceneObject("Bar", root.Placement).Add<Widget>(),
        });
        return view;
    }
}
