using Theme;
using static Theme.Kit;

namespace Home.Character;

public sealed partial class CharacterDisplay
{
    const int IconSide = 84, IconPitch = 94, IconsPerRow = 6;

    static float Top => Places.ScreenHeight / 2f - Places.ContentTop;

    static float ActionY => Places.ScreenHeight / 2f - Places.ActionRow;

    const int InfoHeight = 148;

    static float InfoY => Top - 78;

    /// <summary>
    /// The keeper stands in the middle; her names and bond on paper at the top right, the ways to her stories, dresses, abilities and
    /// bond rewards down the right, the change button and the profile's switch on the action line; the profile comes in from the left,
    /// and the grid of keepers over a dimmer.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(CharacterDisplay))]
    internal static SceneObject Layout(CharacterDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(CharacterDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CHARATOP;
        c._intimacyList = screen.Owner.Attach(new IntimacyRewardWindow { _contentPrefab = Templates.Find(IntimacyListContent.PREFAB_PATH) });

        var layer = Box(Places.ScreenWidth, Places.ScreenHeight, "Base");
        c._baseWidget = layer;
        var info = InfoPanel(c).At(0, InfoY);
        var menu = MenuPanel(c).At(0, -110);
        var profile = ProfilePanel(c).At(0, 10);

        var profileButton = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", width: 170, name: "ProfileButton").At(-120, ActionY);
        c._profileBtn = profileButton.Owner.Add<ZunaButtonBase>();
        var caption = Text(TextStyle.OnButton(ButtonSize.Normal), Localize.Get("charatop.button.profile"), 110, align: TextAlign.Centre, name: "ProfileCaption")
            .At(-16, 0);
        var arrow = Icon("next", IconSize.M).Named("Arrow").At(56, 0);
        c._arrowIcon = arrow;
        profileButton.Holding(caption, arrow);

        var change = ChangeView(c, out var grid);
        layer.Holding(info, menu, profileButton, change);
        return screen.Holding(layer, profile, grid).Owner;
    }

    static Sprite InfoPanel(CharacterDisplay c)
    {
        var panel = Panel(Surface.Paper, CharacterInfoView.PANEL_WIDTH - 20, InfoHeight, "InfoPanel");
        var view = panel.Owner.Add<CharacterInfoView>();
        view._nameJa = Text(TextStyle.RowName, "", 340, name: "NameJa").Pivoted(Pivot.Left).At(-170, 40);
        view._nameJa.Fit = TextFit.Shrink;
        view._nameEn = Text(TextStyle.Note, "", 340, name: "NameEn").Pivoted(Pivot.Left).At(-170, 8);
        view._nameEn.Fit = TextFit.Shrink;
        view._intimacyLevel = Text(TextStyle.Label, "", 120, name: "IntimacyLevel").Pivoted(Pivot.Left).At(-170, -26);
        var gauge = Gauge(GaugeStyle.Progress, 210, 16, 0, Surface.Paper).At(68, -26);
        view._intimacyGauge = gauge.Owner.Get<ProgressBar>()!;
        view._intimacyProgressText = Text(TextStyle.Footnote, "", 340, align: TextAlign.Right, name: "IntimacyProgress").Pivoted(Pivot.Right).At(170, -52);
        view._intimacyProgressText.Fit = TextFit.Shrink;
        c._charaInfoView = view;
        return panel.Holding(view._nameJa, view._nameEn, view._intimacyLevel, gauge, view._intimacyProgressText);
    }

    static Widget MenuPanel(CharacterDisplay c)
    {
        var panel = Box(MenuView.PANEL_WIDTH, 300, "MenuPanel");
        var view = panel.Owner.Add<MenuView>();
        ZunaButtonBase MenuButton(string name, string icon, string key, int row, out Sprite button)
        {
            button = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get(key), icon: icon, width: 250, name: name).At(16, 105 - row * 70);
            panel.Holding(button);
            return button.Owner.Add<ZunaButtonBase>();
        }
        c._storyBtn = MenuButton("StoryButton", "story", "charatop.button.story", 0, out var story);
        c._dressBtn = MenuButton("DressButton", "dress", "charatop.button.dress", 1, out var dress);
        c._sealBtn = MenuButton("SealButton", "shield", "charatop.button.seal", 2, out _);
        c._intimacyListBtn = MenuButton("IntimacyButton", "heart", "charatop.button.intimacy", 3, out _);
        view._iconNewStory = NewMark("NewStory").At(125, 22);
        view._iconNewDress = NewMark("NewDress").At(125, 22);
        story.Holding(view._iconNewStory);
        dress.Holding(view._iconNewDress);
        c._menuView = view;
        return panel;
    }

    static Sprite NewMark(string name)
    {
        var mark = Tag(ButtonStyle.Danger, Localize.Get("charatop.new")).Named(name);
        mark.Depth = 20;
        foreach (var label in mark.Owner.GetAllInChildren<Label>())
            label.Depth = 21;
        return mark;
    }

    /// <summary>
    /// The profile's paper reaches past the screen's left edge while shown, and its right edge stands the hidden place's margin short
    /// of the panel's half width, so that the hidden panel is wholly off the screen.
    /// </summary>
    static Widget ProfilePanel(CharacterDisplay c)
    {
        // The holder has no size of its own: what it shows is its paper and text.
        var panel = Box(0, 0, "ProfilePanel");
        var paper = Panel(Surface.Paper, ProfileView.PANEL_WIDTH - 10, 640, "Paper").At(-ProfileView.CONTENTS_HIDE_MARGIN, 0);
        var view = panel.Owner.Add<ProfileView>();
        view._emblem = Image(GameEnum.Team.DOG.GetIconName(), 48, 48, "Emblem").At(-160, 280);
        panel.Holding(paper);
        view._nameJa = Text(TextStyle.RowName, "", 240, name: "NameJa").Pivoted(Pivot.Left).At(-126, 288);
        view._nameJa.Fit = TextFit.Shrink;
        view._nameEn = Text(TextStyle.Note, "", 240, name: "NameEn").Pivoted(Pivot.Left).At(-126, 258);
        view._nameEn.Fit = TextFit.Shrink;
        panel.Holding(view._emblem, view._nameJa, view._nameEn);
        float y = 220;
        Label Row(string key)
        {
            var caption = Text(TextStyle.Label, Localize.Get(key), 130, name: "Caption").Pivoted(Pivot.Left).At(-180, y);
            var value = Text(TextStyle.Note, "", 170, name: key.Replace("charatop.profile.", "", StringComparison.Ordinal)).Pivoted(Pivot.Left).At(-46, y);
            value.Fit = TextFit.Shrink;
            panel.Holding(caption, value);
            y -= 34;
            return value;
        }
        view._birthdayText = Row("charatop.profile.birthday");
        view._holoText = Row("charatop.profile.sign");
        view._bloodText = Row("charatop.profile.blood");
        view._heightText = Row("charatop.profile.height");
        view._weightText = Row("charatop.profile.weight");
        view._bwhText = Row("charatop.profile.bwh");
        view._likeText = Row("charatop.profile.like");
        view._dislikeText = Row("charatop.profile.dislike");
        view._hobbyText = Row("charatop.profile.hobby");
        view._skillText = Row("charatop.profile.skill");
        view._cvText = Row("charatop.profile.cv");
        view._description = Text(TextStyle.Note, "", 300, lines: 5, name: "Description").Pivoted(Pivot.Left).At(-180, y - 56);
        panel.Holding(view._description);
        c._profileView = view;
        return panel;
    }

    /// <summary>The change button on the action line, and the grid of every keeper that it opens over a dimmer.</summary>
    static Sprite ChangeView(CharacterDisplay c, out Widget grid)
    {
        var button = IconButton("characters", ButtonStyle.Utility, ButtonSize.Popup, "ChangeButton").At(0, ActionY);
        grid = Box(Places.ScreenWidth, Places.ScreenHeight, "ChangeGrid");
        // The grid opens over everything of the screen, the menu's badges too.
        grid.Owner.Add<Panel>().Depth = 4;
        // The view fades the dimmer in to full alpha, so its shade is a fill of its own under it, which keeps the screen and her model
        // showing through; a fill faded in itself became an opaque sheet.
        var dimmer = Box(Places.ScreenWidth, Places.ScreenHeight, "Dimmer");
        dimmer.Owner.Add<HitBox>();
        dimmer.Holding(Fill(Palette.Abyss with { A = 0.76f }, Places.ScreenWidth, Places.ScreenHeight, "Shade"));
        int rows = 3;
        var body = Panel(Surface.Night, IconsPerRow * IconPitch + 36, rows * IconPitch + 60, "PopBase").At(0, 40);
        var gridObject = new SceneObject("Icons", body.Placement);
        gridObject.Placement.LocalPosition = new Vector3(0, 6, 0);
        var icons = gridObject.Attach(new ZunaUIGrid { Axis = Axis.Horizontal, MaxPerLine = IconsPerRow, CellWidth = IconPitch, CellHeight = IconPitch, Pivot = Pivot.Centre });
        var marker = Focus(IconSide, IconSide).Named("SelectBar");
        marker.Depth = 8;
        var icon = Make("CharacterChangeIcon", new Picture { Width = IconSide, Height = IconSide });
        icon.Owner.Add<HitBox>();
        var component = icon.Owner.Attach(new CharacterChangeIcon());
        component._loader = icon.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        icon.Owner.Active = false;
        body.Holding(marker, icon);
        grid.Holding(dimmer, body);
        var view = grid.Owner.Attach(new CharacterChangeView
        {
            _iconPref = component, _gridList = icons, _popButton = button.Owner.Add<ZunaButtonBase>(), _popBase = body, _bg = dimmer, _selectBar = marker,
        });
        c._charaChangeView = view;
        return button;
    }
}
