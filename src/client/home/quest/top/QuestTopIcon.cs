using GameEnum;
using Halden;
using Home.Event;
using Lumivane.Protocol;
using Network;

namespace Home.Quest;

/// <summary>
/// One place on the quest map: its picture and title, a padlock where its content is closed, a new mark, and a line for a running
/// campaign or the time left of its term. The event place turns through the logos of the running events, or the rare cards that
/// their stages give; the daily place shows the logo of a returning event.
/// </summary>
public sealed partial class QuestTopIcon : ComponentExtend
{
    const string TITLE_LOCALIZE_BASE = "home.quest_top.icon.{0}";
    const string EVENT_DEFAULT_LOCALIZE = "home.quest_top.default.event";
    static readonly Color LOCK_ICON_COLOR = Color.FromBytes(155, 155, 155, 255);

    [Filled] public Label title = null!;
    [Filled] public Label campaign = null!;
    [Filled] public Widget campaignBase = null!;
    [Filled] public Widget lockSprite = null!;
    [Filled] public Widget newSprite = null!;
    [Filled] public TextureAssetLoader iconLoader = null!;
    [Filled] public TextureAssetLoader firstClearRewardLoader = null!;
    [Filled] public ZunaButtonBase button = null!;
    [Filled] public Label cardLabel = null!;
    [Filled] public TextureAssetLoader logoLoader = null!;
    [Filled] public Widget logoWidget = null!;
    [Filled] public TextureAssetLoader cardLoader = null!;
    [Filled] public ZunaButtonBase logoButton = null!;
    [Filled] public ZunaButtonBase cardButton = null!;
    [Filled] public Widget closeIcon = null!;
    [Filled] public TextureAssetLoader revivalLogoLoader = null!;

    /// <summary>One logo of the event place's cycle; a stage is set where the logo is a rare card to be won on it.</summary>
    public sealed record LogoData(string textureName, string eventId, StageInfo? stageInfo, bool hasNoTop, bool isFinished);

    /// <summary>The part of a card's picture that the event place shows.</summary>
    static readonly Rect CardFaceRect = new(-0.2f, 0.15714f, 1, 1);
    const float LOGO_HOLD = 2;

    QuestTopDisplay? _display;

    public QuestTopIconType type { get; private set; }

    /// <summary>The picture that the icon animations move.</summary>
    public Widget animationRoot => iconLoader.texture;

    QuestTopDisplay display => _display ??= Owner.GetInParents<QuestTopDisplay>()
        ?? throw new InvalidOperationException("A quest map icon lies outside the quest top.");

    HomeSceneManager manager => display.manager;

    public void Initialize(QuestTopIconType iconType, string assetPath)
    {
        type = iconType;
        title.Text = Localize.Get(string.Format(TITLE_LOCALIZE_BASE, iconType.ToString().ToLowerInvariant()));
        iconLoader.LoadAsset(assetPath, null);
        button.onClick = () => display.OnTapIcon(type);
    }

    public void ReplaceIconTexture(string assetPath) => iconLoader.LoadAsset(assetPath, null);

    /// <summary>Closed: greyed, with a padlock. Open: the first line that its term, campaigns or challenges give.</summary>
    public void Setup(bool isLock, List<CampaignInfo>? campaigns, AreaInfo? area, ulong endTime, bool hasDailyChallenge)
    {
        lockSprite.Owner.Active = isLock;
        button.enabledCollider = !isLock;
        if (isLock)
        {
            iconLoader.texture.Color = LOCK_ICON_COLOR;
            campaignBase.Owner.Active = false;
            newSprite.Owner.Active = false;
            return;
        }
        iconLoader.texture.Color = Color.White;
        string line = (type, area) switch
        {
            (QuestTopIconType.EVENT, not null) => GetTermText(endTime) + "\n" + Localize.Get(EVENT_DEFAULT_LOCALIZE),
            (QuestTopIconType.DAILY or QuestTopIconType.TOWER, not null) => GetTermText(endTime),
            _ => "",
        };
        if (line.Length == 0 && campaigns != null)
            line = CampaignLine(campaigns);
        if (line.Length == 0 && hasDailyChallenge)
            line = Localize.Get("home.quest_top.text.daily_challenge");
        campaignBase.Owner.Active = line.Length > 0;
        campaign.Text = line;
        newSprite.Owner.Active = type != QuestTopIconType.ENDCONTENT && QuestTopDisplay.GetNewAreaId(type) != null;
    }

    public void Reset()
    {
        Setup(true, null, null, 0, false);
        logoButton.onClick = null;
        logoLoader.Owner.Active = cardLoader.Owner.Active = revivalLogoLoader.Owner.Active = false;
        firstClearRewardLoader.Owner.Active = false;
        closeIcon.Owner.Active = false;
    }

    public Vector2 GetTextureSize() => new(iconLoader.texture.Width, iconLoader.texture.Height);

    protected override void OnDisabled() => Tween.KillFor(logoWidget);

    /// <summary>
    /// The logos to turn through: for each event with a top or still running, the face of the first rare card that an uncleared
    /// normal stage of it first gives, else its logo. Finished events count only when no running one is left.
    /// </summary>
    public static List<LogoData> GetLogos(IEnumerable<EventSummaryInfo> events)
    {
        List<LogoData> running = [], finished = [];
        var master = ZunaDataManager.GetMaster();
        foreach (var summary in events)
        {
            bool isFinished = summary.term.IsFinished;
            if (summary.hasNoTop && isFinished)
                continue;
            var stages = master.GetStages(summary.areaId, Difficulty.NORMAL);
            (string picture, StageInfo? stage) = (summary.logoResourceId, null);
            if (stages.Count > 0 && !isFinished)
            {
                foreach (var candidate in stages)
                {
                    if (ZunaDataManager.GetUser().GetUserStage(candidate.stageId)?.status == UserStageStatusType.CLEAR)
                        continue;
                    var rare = candidate.firstTimeRewards?.normal?.card?.FirstOrDefault(card => master.GetCardInfo(card.card_id)?.rarity > 2);
                    if (rare == null)
                        continue;
                    (picture, stage) = (ZunaResourceDefine.Image.GetCardFace(rare.card_id), candidate);
                    break;
                }
            }
            (isFinished ? finished : running).Add(new LogoData(picture, summary.eventId, stage, summary.hasNoTop, isFinished));
        }
        return running.Count > 0 ? running : finished;
    }

    /// <summary>Fades in the first logo and, with more than one, turns through them for as long as the place is shown.</summary>
    public void SetBirdView(IEnumerable<EventSummaryInfo> eventDatas)
    {
        var logos = GetLogos(eventDatas);
        if (logos.Count == 0)
            return;
        int current = 0;
        StartRoutine(UpdateLogo(logos[0], () =>
        {
            // The common fade in starts from nothing, as each turn of the cycle does after its fade out.
            var seq = Tween.Sequence().For(logoWidget).Then(ZunaCommonAnimation.CommonTransition.FadeIn(logoWidget));
            if (logos.Count > 1)
            {
                seq.ThenWait(LOGO_HOLD).Then(ZunaCommonAnimation.CommonTransition.FadeOut(logoWidget)).ThenCall(() =>
                {
                    current = (current + 1) % logos.Count;
                    if (Owner.IsActiveInScene)
                        StartRoutine(UpdateLogo(logos[current], null));
                });
                seq.Looped();
            }
            seq.Play();
        }));
    }

    /// <summary>Loads a logo, or a rare card with its rarity, and lets a tap open the event's top once it has loaded.</summary>
    public IEnumerator UpdateLogo(LogoData logo, Action? onFinish)
    {
        bool loaded = false;
        if (logo.stageInfo != null)
        {
            logoLoader.Owner.Active = false;
            cardLoader.tweenEnable = false;
            cardButton.onClick = null;
            cardLoader.LoadAsset(logo.textureName, success =>
            {
                loaded = true;
                cardLoader.Owner.Active = success;
                if (!success || logo.hasNoTop)
                    return;
                cardLoader.texture.UvRect = CardFaceRect;
                var card = logo.stageInfo.firstTimeRewards?.normal?.card?.Select(reward => ZunaDataManager.GetMaster().GetCardInfo(reward.card_id))
                    .FirstOrDefault(info => info?.rarity > 2);
                cardLabel.Text = Localize.Get("home.quest_top.icon.rare_card", card?.rarity ?? 0);
                cardButton.onClick = () => EventHelper.TrySwitchEventTop(manager, logo.eventId, null, false);
            });
        }
        else
        {
            cardLoader.Owner.Active = false;
            closeIcon.Owner.Active = logo.isFinished;
            logoLoader.tweenEnable = false;
            logoButton.onClick = null;
            logoLoader.LoadAsset(logo.textureName, success =>
            {
                loaded = true;
                logoLoader.Owner.Active = success;
                if (success && !logo.hasNoTop)
                    logoButton.onClick = () => EventHelper.TrySwitchEventTop(
                        manager, logo.eventId, new EventTopParameter { fromState = HomeSceneManager.DisplayState.QUEST_TOP }, false);
            });
        }
        while (!loaded)
            yield return null;
        onFinish?.Invoke();
    }

    /// <summary>The logo of a returning event on the daily place, shown once it has loaded.</summary>
    public void SetBirdViewRevival(AreaInfo area)
    {
        revivalLogoLoader.Owner.Active = false;
        revivalLogoLoader.LoadAsset(area.eventOption?.logoResourceId, success => revivalLogoLoader.Owner.Active = success);
    }

    /// <summary>The item to be won by clearing the main road's first area, over the icon's corner; none hides it.</summary>
    public void SetupFitstClearReward(string? assetPath)
    {
        if (assetPath == null)
        {
            firstClearRewardLoader.Owner.Active = false;
            return;
        }
        firstClearRewardLoader.LoadAsset(assetPath, success => firstClearRewardLoader.Owner.Active = success);
    }

    static string CampaignLine(List<CampaignInfo> campaigns)
    {
        foreach (var running in campaigns)
        {
            var value = running.values.FirstOrDefault(value => value.type != CampaignType.ENHANCE);
            string text = value == null ? "" : CampaignHelper.GetQuestCampaignText(value);
            if (text.Length > 0)
                return text;
        }
        return "";
    }

    /// <summary>
    /// Nothing once the end has come; the hour of the end when it falls on today's date of the game clock; else the whole days from
    /// today's date to the end's. Times are milliseconds.
    /// </summary>
    public static string GetTermText(ulong endTime)
    {
        var time = ZunaDataManager.GetTimeInfo();
        if (time.Now >= endTime)
            return "";
        var end = GameDay.ToClock(endTime);
        var now = GameDay.ToClock(time.Now);
        if (end.Date == now.Date)
            return end.ToString(Localize.Get("home.quest_top.text.today"), System.Globalization.CultureInfo.InvariantCulture);
        return Localize.Get("home.quest_top.text.remain_day", (end.Date - now.Date).Days);
    }
}
