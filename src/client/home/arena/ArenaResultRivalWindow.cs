using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The offer after an arena battle to follow the rival: who they are, their grade and their party's average level.</summary>
public sealed class ArenaResultRivalWindow : ZunaCommonWindowBase
{
    const int Width = WINDOW_M_WIDTH - 2 * Space.XL;

    public static ArenaResultRivalWindow Create(SceneObject parent, ArenaRivalInfo rival, int averageLevel)
    {
        var window = Create<ArenaResultRivalWindow>(parent);
        window.isShowCloseButton = false;
        var body = Box(Width, 200, "ArenaResultRivalContent");
        var grade = Make("Grade", new Picture { Width = 64, Height = 64 });
        grade.Owner.Add<TextureAssetLoader>().LoadAsset(ZunaResourceDefine.Image.GetArenaIcon(rival.gradeId), null);
        body.Holding(
            Text(TextStyle.Body, Localize.Get("arena.result.rival_follow.message"), Width, lines: 2, align: TextAlign.Centre, name: "Message").At(0, 70),
            grade.At(-Width / 2f + 60, -20),
            Text(TextStyle.RowName, rival.name, name: "Name").Pivoted(Pivot.Left).At(-Width / 2f + 110, 0),
            Text(TextStyle.Label, Localize.Get("home.quest_support.level", rival.rank), name: "Rank").Pivoted(Pivot.Left).At(-Width / 2f + 110, -34),
            Text(TextStyle.Label, Localize.Get("arena.result.rival_follow.average", averageLevel), name: "Average").Pivoted(Pivot.Left).At(20, -34));
        SetLayer(body.Owner, window.baseSprite.Owner.Layer);
        body.Placement.SetParent(window.baseSprite.Placement, keepWorld: false);
        window.SetWindowSize<ArenaResultRivalWindow>(WindowSize.SIZE_M)
            .SetTitle<ArenaResultRivalWindow>(Localize.Get("arena.result.rival_follow.title"))
            .SetContentsAnchor<ArenaResultRivalWindow>(body.Owner);
        return window;
    }
}
