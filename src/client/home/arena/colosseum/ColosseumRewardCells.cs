using Halden;
using Home.BattleSetting;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Arena;

/// <summary>One rank bracket of the week's rewards: its text and its rewards, five a row.</summary>
public sealed class ColosseumRewardVirtualCell(int index, BattleSettingRankRewardInfo reward, bool isResult) : RankRewardVirtualCellBase(index, reward, isResult);

/// <summary>A pooled bracket row: its rank text over its rewards, quartz, dresses, abilities, items and points first.</summary>
public sealed class ColosseumRewardRealCell : RankRewardRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Colosseum/ColosseumRewardCell";

    public static ColosseumRewardRealCell Create(Template template) => template.Instantiate<ColosseumRewardRealCell>();

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumRewardRealCell c) => BuildLayout(c, "ColosseumRewardCell");
}

/// <summary>Tells that no colosseum challenge is left today, with the day's count; the caller adds the button that closes it.</summary>
public sealed class ChallengeCountRecoverWindow : ZunaCommonWindowBase
{
    ChallengeCountRecoverContent _content = null!;

    public ChallengeCountRecoverContent content => _content;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<ChallengeCountRecoverWindow>(WindowSize.SIZE_M)
            .SetTitle<ChallengeCountRecoverWindow>(Localize.Get("arena.colosseum.popup.try_count_shortage.title"))
            .SetMessage<ChallengeCountRecoverWindow>("");
        _content = ChallengeCountRecoverContent.Create(baseSprite.Owner);
        SetContentsAnchor<ChallengeCountRecoverWindow>(_content.Owner);
    }

    public static ChallengeCountRecoverWindow Create(SceneObject parent, int remain, int max) => Create<ChallengeCountRecoverWindow>(parent).SetContent(remain, max);

    public ChallengeCountRecoverWindow SetContent(int remain, int max)
    {
        _content.SetContent(remain, max);
        return this;
    }
}

/// <summary>The shortage's message over the count left and the day's maximum.</summary>
public sealed class ChallengeCountRecoverContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Arena/ChallengeCountRecoverContent";

    [Filled] public Label messageLabel = null!;
    [Filled] public Label challengeCountLabel = null!;
    [Filled] public Label challengeCountMaxLabel = null!;

    public static ChallengeCountRecoverContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<ChallengeCountRecoverContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent(int remain, int max)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        messageLabel.Text = Localize.Get("arena.colosseum.popup.try_count_shortage.message", remain);
        challengeCountMaxLabel.Text = "/" + max.ToString(inv);
        challengeCountLabel.Text = remain.ToString(inv);
        challengeCountLabel.FitToContent();
        challengeCountMaxLabel.FitToContent();
    }

    /// <summary>The message over a well with the count in large figures and the maximum beside it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ChallengeCountRecoverContent c)
    {
        var box = Box(ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL, 200, "ChallengeCountRecoverContent");
        c.messageLabel = Text(TextStyle.Body, "", 440, lines: 3, align: TextAlign.Centre, name: "Message");
        var well = Well(Surface.Paper, 260, 76, "Count");
        var caption = Text(TextStyle.Caption.WithColor(Palette.SlateText), Localize.Get("arena.colosseum.try_count.label"), 110, name: "CountCaption").Pivoted(Pivot.Left);
        c.challengeCountLabel = Text(TextStyle.Feature.WithColor(Palette.Warning), "", 0, name: "CountValue").Pivoted(Pivot.Right);
        c.challengeCountMaxLabel = Text(TextStyle.Title.WithColor(Palette.Navy), "", 0, name: "CountMax").Pivoted(Pivot.Left);
        well.Holding(caption.At(-116, 0), c.challengeCountLabel.At(40, 2), c.challengeCountMaxLabel.At(44, -2));
        return box.Holding(c.messageLabel.At(0, 46), well.At(0, -50)).Owner;
    }
}
