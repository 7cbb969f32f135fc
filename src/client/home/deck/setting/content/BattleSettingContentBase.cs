using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>The members of a panel that the battle-setting display drives.</summary>
public interface IBattleSettingContent
{
    SelectState selectState { get; }
    bool enableCommonMenu { get; }
    bool enableBackButton { get; }
    Action? OnClickBackButton { get; }
    string commonTitle { get; }
    string commonHelp { get; }
    Action? OnStartAction { get; }
    Panel panel { get; }
    bool busy { get; set; }
    bool locked { get; set; }
    IEnumerator SetupStart();
    void SetupComplete();
    void EndTaskStart();
    void EndTaskComplete();
    TweenSequence GetContentShowSequence();
    void MoveContent(bool center);
    void SetContentLock(bool isLocked);
}

/// <summary>A visible cell of a battle-setting list: the widget that the panels' fade-and-slide-in moves.</summary>
public interface IBattleSettingRealCellBase
{
    InterfaceRect animationBaseWidget { get; }
}

/// <summary>
/// One panel of a battle-setting display. The display sets it up when it comes on screen and ends it when it is left; the panel's
/// buttons ask <see cref="IsActionEnabled"/> first and set busy while they work, and busy or locked also stops the shared list and
/// the tab strip.
/// </summary>
public class BattleSettingContentBase : ComponentExtend
{
    [Filled] public Panel _panel = null!;
    [Filled] public BattleSettingDisplayBase battleSettingDisplay = null!;
    [Filled] public Widget container = null!;

    /// <summary>The key-use confirmation; may be absent.</summary>
    public UseQuartzWindow? confirmWindow;

    public bool busy { get; set; }

    public bool locked { get; set; }

    public virtual Panel panel => _panel;

    public virtual SelectState selectState => SelectState.AREA;

    public virtual bool enableCommonMenu => true;

    public virtual bool enableBackButton => true;

    /// <summary>What the back button does with this panel on screen; nothing by default.</summary>
    public virtual Action? OnClickBackButton => null;

    public virtual string commonTitle => "";

    public virtual string commonHelp => "";

    /// <summary>Run once when the display has finished entering on this panel.</summary>
    public virtual Action? OnStartAction => null;

    public virtual bool IsActionEnabled => !busy && !locked;

    public ListDragArea listArea => battleSettingDisplay.listArea;

    public ListDragObject listObject => battleSettingDisplay.listObject;

    public Panel listPanel => battleSettingDisplay.listAreaPanel;

    public ScrollListTab? tabList => battleSettingDisplay.scrollTabList;

    public List<InterfaceRect> GetCellWidgets() => battleSettingDisplay.GetCellWidgets();

    /// <summary>True while the player has not cleared the first-run tutorial.</summary>
    public static bool IsTutorial => !ZunaDataManager.GetUser().IsClearTutorial();

    /// <summary>The guide overlay of the first-run tutorial.</summary>
    public TutorialInfoController? TutorialController => battleSettingDisplay.GetTutorialController();

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnFirstFrame() => OnStart();

    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    /// <summary>Loads and lays out the panel's content; the base ends at once.</summary>
    public virtual IEnumerator SetupStart()
    {
        yield break;
    }

    /// <summary>Called after the show sequence.</summary>
    public virtual void SetupComplete() { }

    /// <summary>Called before the hide sequence.</summary>
    public virtual void EndTaskStart() { }

    /// <summary>Called after the hide sequence.</summary>
    public virtual void EndTaskComplete() { }

    public virtual void SetBusy(bool isBusy)
    {
        busy = isBusy;
        ApplyActionEnabled();
    }

    public virtual void SetContentLock(bool isLocked)
    {
        locked = isLocked;
        ApplyActionEnabled();
    }

    void ApplyActionEnabled()
    {
        listArea.ScrollEnable = IsActionEnabled;
        tabList?.SetActionEnabled(IsActionEnabled);
    }

    public virtual TweenSequence GetContentShowSequence() => ZunaCommonAnimation.CommonTransition.FadeIn(panel);

    public virtual TweenSequence GetContentHideSequence() => ZunaCommonAnimation.CommonTransition.FadeOut(panel);

    public virtual IEnumerator PlayMainTutorialCoroutine()
    {
        yield break;
    }

    public void PlayMainTutorial() => StartRoutine(PlayMainTutorialCoroutine());

    /// <summary>The window that tells that a stage's term is over; closing it leads to the quest top.</summary>
    public virtual void ShowExpiredStageWindow()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("home.quest.term_expired.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("home.quest.term_expired.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                window.Close();
                battleSettingDisplay.ReturnToQuestTop();
            });
        window.Open();
    }

    /// <summary>Asks before the keys of a stage are spent; yes starts the battle, no frees the panel. Nothing without the window.</summary>
    public virtual void ShowUseKeyConfirmWindow(StageInfo stage)
    {
        if (confirmWindow == null)
            return;
        string? keyId = stage.area?.keyItemId;
        int owned = ZunaDataManager.GetUser().GetUserKeyItem(keyId)?.quantity ?? 0;
        confirmWindow.OpenWindow(Owner, UseQuartzWindow.MessageType.USE_QUEST_KEY, owned, stage.mode.keyQuantity, keyId,
            battleSettingDisplay.SelectConfirm, () => SetBusy(false));
    }

    /// <summary>Opens a master card's detail; the panel stays busy as the display is left.</summary>
    public virtual void ShowCardDetail(CardInfo card)
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectCardDetail(card, battleSettingDisplay.returnType);
    }

    public virtual void ShowCardDetail(UserCardInfo userCard, bool isSupporter)
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectCardDetail(userCard, isSupporter, battleSettingDisplay.returnType);
    }

    /// <summary>Centres the panel and shows it, or parks it hidden one screen width to the right.</summary>
    public void MoveContent(bool center)
    {
        localPosition = center ? Vector3.Zero : new Vector3(ScreenManager.ScreenSize.X, 0, 0);
        panel.Alpha = center ? 1 : 0;
        panel.IsEnabled = center;
    }

    /// <summary>
    /// The scroll rate, 0 to 1, that brings item <paramref name="targetIndex"/> to the top of the view, or to its centre when asked;
    /// 0 for the first item, an index out of range or an empty list.
    /// </summary>
    public float CorrectRate(int targetIndex, IReadOnlyList<ListVirtualCellBase> virtualCells, bool isAlignCenter)
    {
        if (targetIndex < 1 || virtualCells.Count == 0 || targetIndex >= virtualCells.Count)
            return 0;
        var item = virtualCells[targetIndex];
        float offset = isAlignCenter ? (listArea.ViewRect.Height - item.CellSize.Y) * 0.5f : 0;
        float last = virtualCells[^1].VirtualPosition.Y;
        return ClampRate(offset + last + (listObject.edgeEnd - item.VirtualPosition.Y), listObject.edgeStart, listObject.edgeEnd);
    }

    /// <summary>
    /// Where <paramref name="value"/> lies from <paramref name="start"/> to <paramref name="end"/>, 0 to 1. A list that fits its view
    /// has its start past its end and does not scroll: that gives 0.
    /// </summary>
    public static float ClampRate(float value, float start, float end)
    {
        if (end <= start)
            return 0;
        value = Math.Clamp(value, start, end);
        return Math.Clamp((value - start) / (end - start), 0, 1);
    }
}
