using System.Globalization;
using GameEnum;
using Network;
using Zuna.Api;

namespace Home;

/// <summary>
/// The steps that the stage rows of the battle settings and of the quest selection share: the key box, the weapons, the reward, the
/// lock and the daily counter.
/// </summary>
static class StageCellParts
{
    public const int KEY_HEIGHT = 168, NORMAL_HEIGHT = 132;

    public static bool NeedsKey(StageInfo stage) => stage.mode.keyQuantity > 0;

    /// <summary>The key's icon and name, and how many the stage takes against how many are held; too few read as an error.</summary>
    public static void SetKeyBox(StageInfo stage, TextureAssetLoader keyTexLoader, Label keyItemName, Label keyItemValue)
    {
        string? keyItemId = stage.area?.keyItemId;
        keyTexLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(keyItemId), null);
        int owned = ZunaDataManager.GetUser().GetUserKeyItem(keyItemId)?.quantity ?? 0;
        int quantity = stage.mode.keyQuantity;
        string need = owned < quantity ? Localize.Get("home.keyquest.useitem.error", quantity) : quantity.ToString(CultureInfo.InvariantCulture);
        keyItemName.Text = ZunaDataManager.GetMaster().GetKeyItem(keyItemId)?.name ?? "";
        keyItemValue.Text = Localize.Get("home.keyquest.useitem.value", need, owned);
    }

    /// <summary>One slot for each weapon type the stage favours, as far as there are slots; none hides the caption too.</summary>
    public static void SetWeapons(StageInfo stage, Label weaponLabel, List<Sprite> weaponIcon)
    {
        var weapons = stage.weaponTypes;
        bool any = weapons != null && weaponIcon.Count > 0 && weapons.Count > 0;
        weaponLabel.Owner.Active = any;
        for (int i = 0; i < weaponIcon.Count; i++)
        {
            bool shown = any && i < weapons!.Count;
            weaponIcon[i].Owner.Active = shown;
            if (shown)
                weaponIcon[i].SpriteName = weapons![i].GetIconNameS() ?? "";
        }
    }

    /// <summary>The first-clear reward, on a thumbnail made once under its host and kept; a reward without things of its own is hidden.</summary>
    public static void SetReward(ref ZunaThumbnailController? rewardThumb, Widget thumbBase, RewardDto? reward, bool countMustShow) =>
        ShowReward(ref rewardThumb, thumbBase, reward, reward?.normal != null && (!countMustShow || RewardHelper.GetRewardCount(reward) > 0),
            RewardThumb);

    /// <summary>A reward on its host, while <paramref name="shown"/>; the thumbnail is made by <paramref name="make"/> when first needed.</summary>
    public static void ShowReward(ref ZunaThumbnailController? rewardThumb, Widget thumbBase, RewardDto? reward, bool shown,
        Func<Widget, ZunaThumbnailController> make)
    {
        thumbBase.Owner.Active = shown;
        if (!shown)
            return;
        rewardThumb ??= make(thumbBase);
        rewardThumb.UpdateReward(reward);
        rewardThumb.UpdateRewardExpand(reward);
    }

    // The reward fills its host, opens its detail when held, and sits at the host's depth.
    internal static ZunaThumbnailController RewardThumb(Widget thumbBase)
    {
        var thumb = ZunaThumbnailController.Create(thumbBase.Owner, thumbBase.Width);
        thumb.SetDepthWithRoot(thumbBase.Depth);
        thumb.ActiveDetailWindow(true);
        return thumb;
    }

    /// <summary>The veil over a stage row: gone while the stage is open, else with the reason that keeps it closed.</summary>
    public static void SetLock(ListCellLockedScreen lockedScreen, bool open, StageInfo stage)
    {
        if (open)
            lockedScreen.Disable();
        else
            lockedScreen.Enable(QuestHelper.GetLockedDescription(stage));
    }

    /// <summary>The plays left today, or the close label once none are; the box grows leftwards round its text.</summary>
    public static void SetDailyLimit(StageInfo stage, UserStageInfo userStage, Widget limitNotiBox, Label limitNotiLabel)
    {
        if (stage.challengeLimit < 1)
        {
            limitNotiBox.Owner.Active = false;
            return;
        }
        limitNotiBox.Owner.Active = true;
        int count = userStage.GetTodayChallengeCount();
        string key = count < stage.challengeLimit ? "home.dailyquest_stage.open.label.1100" : "home.dailyquest_stage.close.label.1100";
        limitNotiLabel.Text = Localize.Get(key, stage.challengeLimit - count);
        limitNotiLabel.FitToContent();
        limitNotiBox.LeftAnchor.Offset = (int)MathF.Ceiling(-limitNotiLabel.TextSize.X) - 24;
        limitNotiBox.UpdateAnchors();
    }

    /// <summary>Whether one kind of a stage's conditions holds; a stage without that kind passes.</summary>
    public static bool Holds(ConditionDto only) => ZunaConditionUtility.CheckCondition(only);

    /// <summary>The stage's art, shown only once loaded, and only if it still belongs to the stage bound last.</summary>
    public static bool LoadBossArt(StageInfo stage, Picture bossTex, TextureAssetLoader bossTexLoader, Action<bool> callback)
    {
        bossTex.IsEnabled = false;
        bool has = !string.IsNullOrEmpty(stage.background);
        if (has)
            bossTexLoader.LoadAsset(stage.background, callback);
        return has;
    }

    public static bool IsNew(StageInfo stage, UserStageInfo userStage) =>
        userStage.status == UserStageStatusType.NOT_CALLENGE && userStage.isChallengeable;
}
