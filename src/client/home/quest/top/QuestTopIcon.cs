using GameEnum;
using Halden;
using Lumivane.Protocol;
using Network;

namespace Home.Quest;

/// <summary>
/// One place on the quest map: its picture and title, a padlock where its content is closed, a new mark, and a line for a running
/// campaign or the time left of its term.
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
    [Filled] public Label lockLabel = null!;
    [Filled] public Widget newSprite = null!;
    [Filled] public TextureAssetLoader iconLoader = null!;
    [Filled] public TextureAssetLoader firstClearRewardLoader = null!;
    [Filled] public ZunaButtonBase button = null!;

    QuestTopDisplay? _display;

    public QuestTopIconType type { get; private set; }

    /// <summary>The picture that the icon animations move.</summary>
    public Widget animationRoot => iconLoader.texture;

    QuestTopDisplay display => _display ??= Owner.GetInParents<QuestTopDisplay>()
        ?? throw new InvalidOperationException("A quest map icon lies outside the quest top.");

    public void Initialize(QuestTopIconType iconType, string assetPath)
    {
        type = iconType;
        title.Text = Localize.Get(string.Format(TITLE_LOCALIZE_BASE, iconType.ToString().ToLowerInvariant()));
        iconLoader.LoadAsset(assetPath, null);
        button.onClick = () => display.OnTapIcon(type);
    }

    public void ReplaceIconTexture(string assetPath) => iconLoader.LoadAsset(assetPath, null);

    /// <summary>Closed: greyed, with a padlock and the reason. Open: the first line that its term, campaigns or challenges give.</summary>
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

    /// <summary>Shows why a closed icon is closed; an open one keeps the line empty.</summary>
    public void SetLockReason(string reason) => lockLabel.Text = reason;

    public void Reset()
    {
        Setup(true, null, null, 0, false);
        firstClearRewardLoader.Owner.Active = false;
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
            string text = value == null ? "" : CampaignHelper.GetCampaignText(value);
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
