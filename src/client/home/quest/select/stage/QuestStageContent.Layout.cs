using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestStageContent
{
    const int HeaderWidth = Places.RowWidth, HeaderHeight = 112;

    /// <summary>The area's painting as a strip with its name and sub-title, the list's rules, and the missions button on the back button's line.</summary>
    internal static QuestStageContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "StagePanel");
        var picture = Make("AreaPicture", new Picture { Width = HeaderWidth - 8, Height = HeaderHeight - 8 });
        var header = Well(Surface.Night, HeaderWidth, HeaderHeight, "AreaHeader").Holding(picture);
        var name = Text(TextStyle.Title, "", HeaderWidth - 60, name: "AreaName").Pivoted(Pivot.Left);
        name.Fit = TextFit.Shrink;
        var sub = Text(TextStyle.Small, "", HeaderWidth - 80, name: "AreaSubTitle").Pivoted(Pivot.Left);
        var subBase = Image(SpriteNames.Veil, HeaderWidth - 40, 32, "AreaSubTitleBase").Holding(sub.At(-HeaderWidth / 2f + 50, 0));
        header.Holding(name.At(-HeaderWidth / 2f + 24, 18), subBase.At(0, -26));
        var mission = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_stage.mission"), icon: "mission", width: 190, name: "MissionButton");
        var footer = mission.Owner.Add<QuestSelectStageFooter>();
        footer.missionButton = mission.Owner.Add<ZunaButtonBase>();
        var content = new QuestStageContent
        {
            topLine = Divider(Places.RowWidth).Named("TopLine"),
            bottomLine = Divider(Places.RowWidth).Named("BottomLine"),
            footerButtonController = footer,
            areaBackground = picture.Owner.Add<TextureAssetLoader>(),
            areaName = name,
            areaSubTitle = sub,
            areaSubTitleBase = subBase,
        };
        float top = Places.ScreenHeight / 2f;
        root.Holding(header.At(0, top - 146 - HeaderHeight / 2f - 6), content.topLine.At(0, top - TopMargin + 8),
            content.bottomLine.At(0, -top + BottomMargin - 8), mission.At(290 - 95, QuestSelectDisplay.ActionY));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
