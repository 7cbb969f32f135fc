using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>The notice over the shared list when a panel has nothing to list; shown and hidden with short fades, each once.</summary>
public sealed class NothingNotiController : Component
{
    public const float ACTIVE_DURATION = 0.15f;
    public const float INACTIVE_DURATION = 0.05f;

    [Filled] public BattleSettingDisplayBase battleSettingDisplay = null!;
    [Filled] public Widget rootWidget = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label textLabel = null!;

    TweenSequence? seq;

    public bool status { get; private set; }

    /// <summary>Fades the notice in with the text for the panel; while it shows, nothing changes, not even the text.</summary>
    public void Show(SelectState state)
    {
        if (status)
            return;
        status = true;
        Kill();
        SetText(state);
        ResetPosition();
        textLabel.IsEnabled = baseSprite.IsEnabled = true;
        rootWidget.Alpha = 0;
        seq = Tween.Sequence().Then(rootWidget.TweenAlpha(1, ACTIVE_DURATION));
        seq.Play();
    }

    /// <summary>Fades out from wherever the fade in stands.</summary>
    public void Hide()
    {
        if (!status)
            return;
        status = false;
        Kill();
        seq = Tween.Sequence().Then(rootWidget.TweenAlpha(0, INACTIVE_DURATION))
            .ThenCall(() => textLabel.IsEnabled = baseSprite.IsEnabled = false);
        seq.Play();
    }

    public void SetStatus(bool value)
    {
        status = value;
        textLabel.IsEnabled = baseSprite.IsEnabled = value;
    }

    public void Kill()
    {
        seq?.Kill();
        seq = null;
    }

    /// <summary>At the middle of the list's view.</summary>
    public void ResetPosition() => rootWidget.Placement.LocalPosition = new Vector3(0, battleSettingDisplay.listArea.ViewRect.Center.Y, 0);

    public void SetText(SelectState state) => textLabel.Text = Localize.Get(TextKey(state, battleSettingDisplay.selectedStageId));

    /// <summary>The key of the notice for a panel; a tower's stage list speaks of floors.</summary>
    public static string TextKey(SelectState state, string? selectedStageId) => state switch
    {
        SelectState.STAGE => ZunaDataManager.GetMaster().GetStageInfo(selectedStageId)?.questType == GameEnum.StageQuestType.TOWER
            ? "tower.floor.no_floor" : "home.quest_disp.nothing_stage",
        SelectState.SUPPORT => "home.quest_disp.nothing_supporter",
        SelectState.RANKING or SelectState.STAGE_INFO => "tower.floor_info.no_winner",
        SelectState.REWARD => "tower.reward.no_reward",
        SelectState.EXPIRED => "tower.expire_list.message",
        _ => "home.quest_disp.nothing_area",
    };
}
