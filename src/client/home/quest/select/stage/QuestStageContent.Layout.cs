using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestStageContent
{
    const int HeaderWidth = Places.RowWidth, HeaderHeight = 82;
    // The rules' edges in units from the screen's top and foot; the lower rule is set again at each entry.
    const int TopLineTop = -220, TopLineBottom = -240;
    internal const int BottomLineBottom = 210, BottomLineTop = 228;

    /// <summary>
    /// The area's painting as a strip with its name and sub-title, the list's rules anchored to the screen's top and foot, the footer's
    /// buttons on the back button's line and the hidden difficulty row.
    /// </summary>
    internal static QuestStageContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "StagePanel");
        var picture = Make("AreaPicture", new Picture { Width = HeaderWidth - 8, Height = HeaderHeight - 8 });
        var header = Well(Surface.Night, HeaderWidth, HeaderHeight, "AreaHeader").Holding(picture);
        var name = Text(TextStyle.Title, "", HeaderWidth - 60, name: "AreaName").Pivoted(Pivot.Left);
        name.Fit = TextFit.Shrink;
        var sub = Text(TextStyle.Small, "", HeaderWidth - 80, name: "AreaSubTitle").Pivoted(Pivot.Left);
        var subBase = Image(SpriteNames.Veil, HeaderWidth - 40, 30, "AreaSubTitleBase").Pivoted(Pivot.Left);
        header.Holding(name.At(-HeaderWidth / 2f + 24, 16), subBase.Holding(sub.At(25, 0)).At(-HeaderWidth / 2f + 16, -22));
        ZunaButtonBase FooterButton(string key, string icon, string name, int width = 190, ButtonStyle style = ButtonStyle.Secondary)
        {
            var face = Button(style, ButtonSize.Normal, Localize.Get(key), icon: icon, width: width, name: name);
            return face.Owner.Add<ZunaButtonBase>();
        }
        var footerRoot = Box(400, 72, "Footer");
        var footer = footerRoot.Owner.Attach(new QuestSelectStageFooter
        {
            missionButton = FooterButton("home.quest_stage.mission", "mission", "MissionButton"),
            dropButton = FooterButton("home.quest_stage.drop", "chest", "DropButton"),
            exchangeButton = FooterButton("home.quest_stage.exchange", "shop", "ExchangeButton", 150),
            howtoButton = FooterButton("home.quest_stage.howto", "help", "HowtoButton", 150, ButtonStyle.Utility),
            storyButton = FooterButton("home.quest_stage.event_story", "story", "StoryButton", 150),
        });
        // Missions at the right end of the back button's line with the drops beside it; a revival's three buttons share the line.
        footerRoot.Holding(footer.missionButton.widget!.At(95, 0), footer.dropButton.widget!.At(-105, 0),
            footer.howtoButton.widget!.At(-225, 0), footer.exchangeButton.widget!.At(-65, 0), footer.storyButton.widget!.At(95, 0));
        var switcherHost = Box(HeaderWidth, 52, "DifficultySwitcherHost");
        var content = new QuestStageContent
        {
            stagePrefab = Templates.Find(QuestSelectStageRealCell.PREFAB_PATH),
            topLine = Divider(Places.RowWidth).Named("TopLine"),
            bottomLine = Divider(Places.RowWidth).Named("BottomLine"),
            footerButtonController = footer,
            areaBackground = picture.Owner.Add<TextureAssetLoader>(),
            areaName = name,
            areaSubTitle = sub,
            areaSubTitleBase = subBase,
            difficultySwitcher = QuestStageDifficultySwitcher.Build(switcherHost),
            confirmWindow = QuestConfirmContent.KeyWindow(root),
            normalAreaMat = AreaPictureMaterials.Normal,
            revivalAreaMat = AreaPictureMaterials.Revival,
        };
        float top = Places.ScreenHeight / 2f;
        // The header fills the content's top down to the upper rule, which stands on its lower edge.
        root.Holding(header.At(0, top - Places.ContentTop - HeaderHeight / 2f), content.topLine, content.bottomLine,
            footerRoot.At(100, QuestSelectDisplay.ActionY), switcherHost.At(0, top + TopLineBottom + 30));
        content.topLine.TopAnchor.Set(root.Placement, 1, TopLineTop);
        content.topLine.BottomAnchor.Set(root.Placement, 1, TopLineBottom);
        content.bottomLine.TopAnchor.Set(root.Placement, 0, BottomLineTop);
        content.bottomLine.BottomAnchor.Set(root.Placement, 0, BottomLineBottom);
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
