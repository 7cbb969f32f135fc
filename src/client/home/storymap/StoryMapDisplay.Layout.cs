using GameEnum;
using Theme;
using static Theme.Kit;

namespace Home.Storymap;

public sealed partial class StoryMapDisplay
{
    const float HeaderY = 360, TabsY = 270, DressY = -336, MessageY = 120;

    /// <summary>The help icon's own size in the empty card list's help button, as the icon's sprite is drawn.</summary>
    public const int SmallHelpIconSize = 26;
    const float ListTop = Places.ScreenHeight / 2f - LIST_TOP_MARGIN, ListBottom = LIST_BOTTOM_MARGIN - Places.ScreenHeight / 2f;

    /// <summary>
    /// The keeper on a night plate at the top with the change button; the two tabs under it with the filter box on the right; the
    /// lists between; the choice of dress at the foot; the empty-list message over the lists.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "StoryMapDisplay")]
    internal static SceneObject Layout(StoryMapDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "StoryMapDisplay");
        c._rootPanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.CHARACTER_STORY;
        c.backgroundType = HomeSceneManager.BackgroundType.STORY;

        var header = CharacterHeader(out c._charaInfo, out var change);
        c._btnChangeCharacter = change;

        var tabs = Box(Places.RowWidth, Places.TabHeight, "StoryTabs");
        c._listTab = tabs.Owner.Add<StoryListTab>();
        var charaTab = TabButton(tabs, Localize.Get("storymap.tab.character"), StoryType.CHARACTER, out c._listTab._tabCharacterStory);
        var cardTab = TabButton(tabs, Localize.Get("storymap.tab.card"), StoryType.CARD, out c._listTab._tabCardStory);
        c._listTab._notiCharaIcon = Badge("", out c._listTab._notiCharaLabel).Named("CharaBadge");
        c._listTab._notiCardIcon = Badge("", out c._listTab._notiCardLabel).Named("CardBadge");
        charaTab.Holding(c._listTab._notiCharaIcon.At(86, 18));
        cardTab.Holding(c._listTab._notiCardIcon.At(86, 18));

        // The filter is a plate of its own, anchored over the footer's right end as the display wakes.
        var filter = Panel(Surface.Night, 126, 50, "NewOnly");
        filter.Owner.Add<HitBox>();
        var check = Image(SpriteNames.FilterCheckOff, 30, 30, "Check");
        // The caption stands on the night of the plate, not on paper.
        var caption = Text(TextStyle.Label.WithColor(Palette.Mist), Localize.Get("storymap.filter.new_only"), 78, name: "Caption").Pivoted(Pivot.Left);
        caption.Fit = TextFit.Shrink;
        c._checkStoryFilter = filter.Owner.Add<StoryListFilter>();
        c._checkStoryFilter._checkedImg = check;
        filter.Holding(check.At(-41, 0), caption.At(-20, 0));
        tabs.Holding(charaTab.At(-Places.RowWidth / 2f + 100, 0), cardTab.At(-Places.RowWidth / 2f + 306, 0));

        c._charaStoryDragArea = StoryDragAreaBase.Build<CharacterStoryDragArea>(screen, ListTop, ListBottom, 2, "CharacterStoryList");
        c._cardStoryDragArea = StoryDragAreaBase.Build<CardStoryDragArea>(screen, ListTop, ListBottom, 2, "CardStoryList");

        var message = Well(Surface.Paper, 500, 150, "Message");
        c._messageView = message.Owner.Add<MessageView>();
        c._messageView._messageText = Text(TextStyle.Label, "", 460, lines: 2, align: TextAlign.Centre, name: "MessageText");
        var help = HelpButton(out c._messageView._helpText, out c._messageView._helpIcon);
        c._messageView._helpView = help.Owner.Add<ZunaButtonBase>();
        message.Holding(c._messageView._messageText.At(0, MessageView.HelpTextY), help.At(0, -40));
        message.Owner.Active = false;

        c.dressToggleBox = DressBox(out var dress);

        c._charaSelectPopup = screen.Owner.Add<CharacterSelectWindow>();
        c._charaSelectPopup._contentPrefab = Templates.Find(CharacterSelectContent.PREFAB_PATH);
        return screen.Holding(header.At(0, HeaderY), tabs.At(0, TabsY), message.At(0, MessageY), dress.At(0, DressY), filter).Owner;
    }

    // The empty card list's way to the help: the icon at the left of its words, the plate tied to both, so that when the words and the
    // icon take their size the plate follows and the three stay centred where the button stands.
    static Sprite HelpButton(out Label text, out Sprite icon)
    {
        const ButtonSize size = ButtonSize.Small;
        const int padding = (int)size / 2;
        text = Text(TextStyle.OnButton(size), "", name: "ButtonLabel");
        icon = Image(SpriteNames.SmallHelpIcon, SmallHelpIconSize, SmallHelpIconSize, "Icon");
        var plate = Image(SpriteNames.Button(ButtonStyle.Utility, size), 2 * padding, (int)size, "HelpButton");
        plate.Owner.Add<HitBox>();
        plate.Holding(text.At((SmallHelpIconSize + Space.S) / 2f, 0), icon);
        icon.RightAnchor.Set(text.Placement, 0, -Space.S);
        plate.LeftAnchor.Set(icon.Placement, 0, -padding);
        plate.RightAnchor.Set(text.Placement, 1, padding);
        return plate;
    }

    // The face on the left with the emblem on its corner, the two names, the bond's level and gauge, and the change button.
    internal static Sprite CharacterHeader(out CharacterInfoView view, out ZunaButtonBase change)
    {
        var plate = Panel(Surface.Night, Places.RowWidth, 120, "CharacterInfo");
        view = plate.Owner.Add<CharacterInfoView>();
        var face = Make("Face", new Picture { Width = 100, Height = 100 });
        view._loader = face.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        view._charaEmblem = Image(Team.DOG.GetIconName(), 36, 36, "Emblem");
        view._charaNameJa = Text(TextStyle.SectionOnNight with { Size = 26 }, "", 260, name: "NameJa").Pivoted(Pivot.Left);
        view._charaNameJa.Fit = TextFit.Shrink;
        view._charaNameEn = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", 260, name: "NameEn").Pivoted(Pivot.Left);
        view._intimacyLevel = Text(TextStyle.SectionOnNight, "", 120, name: "IntimacyLevel").Pivoted(Pivot.Left);
        var gauge = Gauge(GaugeStyle.Progress, 150, 14, 0);
        view._intimacyGauge = gauge.Owner.Get<ProgressBar>()!;
        var button = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("storymap.change_character"), width: 150, name: "ChangeCharacter");
        change = button.Owner.Add<ZunaButtonBase>();
        const float Left = -Places.RowWidth / 2f;
        return plate.Holding(FaceGround(100, 100).At(Left + 66, 0), face.At(Left + 66, 0), view._charaEmblem.At(Left + 104, 36), view._charaNameJa.At(Left + 130, 26),
            view._charaNameEn.At(Left + 130, -2), view._intimacyLevel.At(Left + 130, -32), gauge.At(Left + 330, -32), button.At(Places.RowWidth / 2f - 90, 24));
    }

    // A tab's top and bottom edges hang from the top of its bar; its button sets their offsets as it turns active or not.
    static Sprite TabButton(Widget bar, string text, StoryType type, out StoryListTabButton button)
    {
        var tab = Image(SpriteNames.TabOuterOff, 200, 60, "Tab" + type);
        tab.BottomAnchor.Set(bar.Placement, 1, (int)StoryListTabButton.BOTTOM_MARGIN_INACTIVE);
        tab.TopAnchor.Set(bar.Placement, 1, (int)StoryListTabButton.TOP_MARGIN_INACTIVE);
        tab.Owner.Add<HitBox>();
        var label = Text(TextStyle.Section, text, 170, align: TextAlign.Centre, name: "Label");
        label.Fit = TextFit.Shrink;
        tab.Holding(label.At(0, -2));
        button = tab.Owner.Add<StoryListTabButton>();
        button.storyType = type;
        button._baseImg = tab;
        button._label = label;
        button.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        return tab;
    }

    // Two halves, the story's dress and the present one, under a brass focus that slides to the one chosen.
    static StoryDressOptionBox DressBox(out Sprite box)
    {
        box = Panel(Surface.Night, 460, 64, "DressOption");
        var toggle = box.Owner.Add<StoryDressOptionBox>();
        var caption = Text(TextStyle.Footnote.WithColor(Palette.Mist), Localize.Get("storymap.dress_option.caption"), 440, align: TextAlign.Centre, name: "Caption");
        var focus = Focus(210, 44).Named("DressFocus");
        var story = Box(210, 44, "StoryDress");
        story.Owner.Add<HitBox>();
        toggle.defaultButton = story.Owner.Add<ZunaButtonBase>();
        toggle.defaultText = Text(TextStyle.SectionOnNight, Localize.Get("storymap.dress_option.default"), 190, align: TextAlign.Centre, name: "DefaultText");
        story.Holding(toggle.defaultText);
        var now = Box(210, 44, "NowDress");
        now.Owner.Add<HitBox>();
        toggle.nowDressButton = now.Owner.Add<ZunaButtonBase>();
        toggle.nowDressText = Text(TextStyle.SectionOnNight, Localize.Get("storymap.dress_option.now"), 190, align: TextAlign.Centre, name: "NowText");
        now.Holding(toggle.nowDressText);
        toggle.focusFlame = focus;
        toggle.toggleBox = box;
        box.Holding(caption.At(0, 48), focus.At(-112, 0), story.At(-112, 0), now.At(112, 0));
        return toggle;
    }
}
