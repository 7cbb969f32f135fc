using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The offer after an arena battle to follow the rival: who they are, their level, grade and emblem, their leader card and the level
/// that their party reaches. The result display adds the buttons.
/// </summary>
public sealed class ArenaResultRivalWindow : ZunaCommonWindowBase
{
    ArenaResultRivalContent _content = null!;

    public ArenaResultRivalContent content => _content;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<ArenaResultRivalWindow>(WindowSize.SIZE_M);
        _content = ArenaResultRivalContent.Create(baseSprite.Owner);
        SetContentsAnchor<ArenaResultRivalWindow>(_content.Owner);
    }

    public static ArenaResultRivalWindow Create(SceneObject parent, ArenaRivalInfo rival, int averageLevel)
    {
        var window = Create<ArenaResultRivalWindow>(parent);
        window.SetTitle<ArenaResultRivalWindow>(Localize.Get("home.quest_result.rival_follow_title"));
        return window.SetContent(rival, averageLevel);
    }

    public ArenaResultRivalWindow SetContent(ArenaRivalInfo rival, int averageLevel)
    {
        _content.SetContent(rival, averageLevel);
        return this;
    }
}

/// <summary>The rival in the follow offer: the leader card on the left, the name, level, grade and party level beside it.</summary>
public sealed class ArenaResultRivalContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/ArenaResultRivalContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public SceneObject cardThumbParent = null!;
    [Filled] public Label userName = null!;
    [Filled] public Label userLevel = null!;
    [Filled] public Label userRank = null!;
    [Filled] public TextureAssetLoader gradeTexture = null!;
    [Filled] public Label rivalLevel = null!;

    ZunaThumbnailController? _thumb;

    public static ArenaResultRivalContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<ArenaResultRivalContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    /// <summary>A rival without cards shows no card; a grade the tables lack leaves its name empty.</summary>
    public void SetContent(ArenaRivalInfo rival, int averageLevel)
    {
        userName.Text = rival.name;
        SupporterRowLayout.ShowStanding(userLevel, userRank, gradeTexture, rival.rank, rival.gradeId);
        _thumb ??= ZunaThumbnailController.Create(cardThumbParent, ZunaThumbnailController.ThumbSize.SIZE_L);
        _thumb.SetDepth(5);
        var leader = rival.cards?.FirstOrDefault()?.main;
        _thumb.Owner.Active = leader != null;
        if (leader != null)
            _thumb.UpdateCard(leader);
        rivalLevel.Text = Localize.Get("arena.level", averageLevel);
    }

    /// <summary>The question over the rival: the card, and beside it the name, the level with the grade's emblem and name, and the party.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaResultRivalContent c)
    {
        var body = Box(Width, 230, "ArenaResultRivalContent");
        var message = Text(TextStyle.Body, Localize.Get("arena.result.rival_follow.message"), Width, lines: 2, align: TextAlign.Centre, name: "Message");
        var card = Box(130, 130, "Card");
        c.cardThumbParent = card.Owner;
        const float L = -Width / 2f + 160;
        c.userName = Text(TextStyle.RowName, "", Width - 170, name: "Name").Pivoted(Pivot.Left);
        c.userName.Fit = TextFit.Shrink;
        c.userLevel = Text(TextStyle.Label, "", 120, name: "Level").Pivoted(Pivot.Left);
        var grade = Make("Grade", new Picture { Width = 40, Height = 40 });
        c.gradeTexture = grade.Owner.Add<TextureAssetLoader>();
        c.userRank = Text(TextStyle.Label.WithColor(Palette.Navy), "", 160, name: "Grade").Pivoted(Pivot.Left);
        c.rivalLevel = Text(TextStyle.Label, "", Width - 170, name: "PartyLevel").Pivoted(Pivot.Left);
        return body.Holding(message.At(0, 84), card.At(-Width / 2f + 76, -30), c.userName.At(L, 10), c.userLevel.At(L, -26),
            grade.At(L + 140, -26), c.userRank.At(L + 166, -26), c.rivalLevel.At(L, -62)).Owner;
    }
}
