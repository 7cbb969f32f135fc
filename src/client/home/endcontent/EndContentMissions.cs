/*
 * Supplies the rows of the stage panel's mission list and the windows that open around a mission.
 * A virtual cell pairs a row index with a mission; a real cell is rebound to such rows by
 * UpdateCellView, which enables the overview or the story view and disables the other. Clicks
 * travel from a view through its callbacks to the real cell, which passes its current mission to
 * EndContentMapDisplay. The windows for moving, confirming and showing a result mount a content
 * object on awake, and SetContent then fills it from the mission.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;

namespace Home.EndContent;

/// <summary>One mission of the stage panel's list.</summary>
public sealed class EndContentMissionVirtualCell : ListVirtualCellBase
{
    /// <summary>
    /// Width and height of the visible row, which the stage panel also uses as the real cell's
    /// area.
    /// </summary>
    public static readonly Vector2 CELL_SIZE = new(580, 130);

    public EndContentMissionVirtualCell(int index, EndContentMissionInfo mission) => (Index, ecMission) = (index, mission);

    public EndContentMissionInfo ecMission { get; }

    /// <summary>
    /// Adds a gap of 8 to the row's height, so a row takes 138 and three rows take 414.
    /// </summary>
    public override Vector2 CellSize => CELL_SIZE + new Vector2(0, 8);
}

/// <summary>A view of a mission cell: the overview of most missions, or the story of a story mission.</summary>
public interface IEndContentMissionCellView
{
    /// <summary>
    /// Views are reused as rows are rebound, so an implementation must overwrite everything the
    /// previous mission left behind.
    /// </summary>
    void Enable(EndContentMissionInfo mission);

    void Disable();
}

/// <summary>A visible mission row, bound to one mission at a time, showing its overview or its story.</summary>
public sealed class EndContentMissionRealCell : ListRealCellBase
{
    public enum VIEW_TYPE { OVERVIEW = 0, STORYVIEW = 1 }

    [Filled] public EndContentMissionStoryView _storyview = null!;
    [Filled] public EndContentMissionOverView _overview = null!;
    [Filled] public Widget _container = null!;
    VIEW_TYPE _type;
    EndContentMissionInfo? _missionInfo;
    /// <summary>
    /// Found on first use and kept. While no display is found the search is repeated on the next
    /// click, and the click itself does nothing.
    /// </summary>
    EndContentMapDisplay? _display;

    public Widget cellBaseWidget => _container;

    public EndContentMissionInfo? missionInfo => _missionInfo;

    IEndContentMissionCellView currentView => _type == VIEW_TYPE.STORYVIEW ? _storyview : _overview;

    IEndContentMissionCellView otherView => _type == VIEW_TYPE.STORYVIEW ? _overview : _storyview;

    EndContentMapDisplay? Display => _display ??= Owner.GetInParents<EndContentMapDisplay>();

    protected override void OnCreated()
    {
        // The handlers are attached once. They read _missionInfo when clicked, so they stay right
        // however often the row is rebound.
        _storyview.onClickStory = OnClickStory;
        _overview.onClickMission = OnClickMission;
        _overview.onClickReceive = OnClickReceive;
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // Data of another kind, or without a mission, leaves the row as it was.
        if (newCellData is not EndContentMissionVirtualCell { ecMission: { } mission })
            return;
        _missionInfo = mission;
        // The type must be set before the two views are used below, since currentView and
        // otherView are chosen by it.
        _type = mission.category == EcMissionCategory.STORY ? VIEW_TYPE.STORYVIEW : VIEW_TYPE.OVERVIEW;
        currentView.Enable(mission);
        otherView.Disable();
    }

    public void OnClickMission() => Display?.OnClickMission(_missionInfo);

    public void OnClickReceive() => Display?.OnClickReceive(_missionInfo);

    public void OnClickStory() => Display?.OnClickStory(_missionInfo);
}

/// <summary>A mission's overview: its title, progress gauge and reward, with the buttons to go and play it and to receive it.</summary>
public sealed class EndContentMissionOverView : ComponentExtend, IEndContentMissionCellView
{
    /// <summary>
    /// CHALLENGE means the target is not reached, CLEAR that it is reached with the reward still to
    /// be received, and RECEIVED that the reward has been taken.
    /// </summary>
    public enum STATUS_TYPE { CHALLENGE = 0, CLEAR = 1, RECEIVED = 2 }

    public const float GAUGE_MAX_WIDTH = 414;

    [Filled] public Widget _container = null!;
    [Filled] public ProgressBar _gauge = null!;
    [Filled] public Label _progress = null!;
    [Filled] public Label _progressTitle = null!;
    [Filled] public Label _title = null!;
    [Filled] public Sprite _clearIcon = null!;
    [Filled] public Sprite _arrowIcon = null!;
    [Filled] public Widget _thumbBase = null!;
    [Filled] public ZunaButtonBase _receiveButton = null!;
    [Filled] public ZunaButtonBase _missionButton = null!;
    [Filled] public ListCellLockedScreen _lockedScreen = null!;
    /// <summary>
    /// Optional: when it is not assigned, OnCreated looks for a label under the receive button,
    /// inactive ones included, and Enable copes with finding none.
    /// </summary>
    public Label? _buttonLabel;
    public Action? onClickMission, onClickReceive;
    ZunaThumbnailController? _thumb;

    public STATUS_TYPE status { get; private set; }

    protected override void OnCreated()
    {
        // The callbacks are looked up on each click, so the real cell may assign them before or
        // after this view is created.
        _receiveButton.onClick = () => onClickReceive?.Invoke();
        _missionButton.onClick = () => onClickMission?.Invoke();
        // The receive label's text is set by the mission's kind, so the label must not follow a key of its own.
        _buttonLabel ??= _receiveButton.Owner.GetInChildren<Label>(includeInactive: true);
        if (_buttonLabel?.Owner.Get<LocalizedText>() is { } localized)
            Life.DestroyNow(localized);
    }

    public void Enable(EndContentMissionInfo mission)
    {
        _container.Owner.Active = true;
        var data = ZunaDataManager.GetEndContentData();
        var progress = data.GetMission(mission.ecMissionId);
        bool unlocked = IsUnlocked(mission);
        int target = mission.detail.value;
        int count = 0;
        status = STATUS_TYPE.CHALLENGE;
        if (progress != null)
        {
            // Progress saved for a locked mission is shown as zero, and progress past the target
            // is capped. With a target of 5 and a progress of 7, an open mission shows 5/5 and a
            // locked one 0/5.
            count = unlocked ? Math.Min(target, progress.progress) : 0;
            // Reaching the target gives CLEAR until the mission is marked as cleared, and RECEIVED
            // from then on. A mission without a progress record stays at CHALLENGE.
            if (count == target)
                status = progress.isCleared ? STATUS_TYPE.RECEIVED : STATUS_TYPE.CLEAR;
        }
        // A count of zero is handled apart, which also keeps a target of zero from being divided
        // by.
        _gauge.Value = count == 0 ? 0 : (float)count / target;
        _progress.Text = $"{count}/{target}";
        bool collect = mission.category == EcMissionCategory.COLLECT_ITEM;
        _progressTitle.Text = Localize.Get(collect ? "ec.map.stage.need_num" : "ec.map.stage.progress");
        _title.Text = mission.name;
        if (_buttonLabel != null)
            _buttonLabel.Text = Localize.Get(collect ? "ec.map.mission.cell.receive.item" : "ec.map.mission.cell.receive");
        _clearIcon.Owner.Active = status == STATUS_TYPE.RECEIVED;
        _receiveButton.Owner.Active = status != STATUS_TYPE.RECEIVED;
        // The receive button stays visible but dimmed while the target is not reached, and
        // disappears once the reward is taken.
        SetButton(_receiveButton, status == STATUS_TYPE.CLEAR);
        _arrowIcon.Owner.Active = status == STATUS_TYPE.CHALLENGE;
        // The row leads to where the mission is played just while there is still something to do.
        _missionButton.enabledCollider = status == STATUS_TYPE.CHALLENGE;
        // The thumbnail is made on the first binding and reused for later missions, so scrolling
        // does not pile up new ones.
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_thumbBase.Owner, 64);
            _thumb.SetDepth(5);
        }
        bool rewards = RewardHelper.Divide(mission.rewards?.normal).Count > 0;
        // A mission without normal rewards hides the thumbnail, which would otherwise still show
        // the previous mission's reward.
        _thumb.Owner.Active = rewards;
        if (rewards)
        {
            _thumb.UpdateReward(mission.rewards);
            _thumb.UpdateRewardExpand(mission.rewards);
        }
        if (unlocked)
        {
            // The lock screen must be taken down explicitly, because the row may have shown a
            // locked mission before.
            _lockedScreen.Disable();
            return;
        }
        // This comes after the buttons were set by status, so that the lock has the last word on
        // both colliders.
        _receiveButton.enabledCollider = false;
        _missionButton.enabledCollider = false;
        _lockedScreen.Enable(LockText(mission));
    }

    /// <summary>
    /// Sets the touch area and the dimming together, with 0.3 as the alpha of a disabled button. A
    /// button without a widget just loses its touch area.
    /// </summary>
    static void SetButton(ZunaButtonBase button, bool enabled)
    {
        button.enabledCollider = enabled;
        if (button.widget is { } widget)
            widget.Alpha = enabled ? 1 : 0.3f;
    }

    public void Disable() => _container.Owner.Active = false;

    /// <summary>Open while its stage is unlocked and its conditions hold.</summary>
    public static bool IsUnlocked(EndContentMissionInfo mission) =>
        ZunaDataManager.GetEndContentData().GetStage(mission.ecStageId)?.unlock == true && ZunaConditionUtility.CheckCondition(mission.conditions);

    /// <summary>
    /// The time text is chosen when the mission's time condition fails, even if its stage is locked
    /// as well. Missions without conditions, or within their time, get the general unlock text.
    /// </summary>
    public static string LockText(EndContentMissionInfo mission) => Localize.Get(
        mission.conditions == null || ZunaConditionUtility.CheckCondition(mission.conditions.time)
            ? "ec.map.mission.cell.lock_screen.unlock" : "ec.map.mission.cell.lock_screen.time");
}

/// <summary>A story mission: the story's picture, title and episode, its reward, and a mark once it has been read.</summary>
public sealed class EndContentMissionStoryView : ComponentExtend, IEndContentMissionCellView
{
    [Filled] public Widget _container = null!;
    [Filled] public TextureAssetLoader _bgTexture = null!;
    [Filled] public Sprite _vrIcon = null!;
    [Filled] public Label _title = null!;
    [Filled] public Label _subtitle = null!;
    [Filled] public Widget _thumbBase = null!;
    [Filled] public ZunaButtonBase _button = null!;
    [Filled] public Sprite _clearIcon = null!;
    [Filled] public ListCellLockedScreen _lockedScreen = null!;
    public Action? onClickStory;
    ZunaThumbnailController? _thumb;

    protected override void OnCreated() => _button.onClick = () => onClickStory?.Invoke();

    public void Enable(EndContentMissionInfo mission)
    {
        _container.Owner.Active = true;
        _bgTexture.LoadAsset(mission.background, null);
        if (_thumb == null)
        {
            // Made once and kept for later bindings, like the overview's thumbnail, but with its
            // detail window switched on.
            _thumb = ZunaThumbnailController.Create(_thumbBase.Owner, 64);
            _thumb.SetDepthWithRoot(5);
            _thumb.ActiveDetailWindow(true);
        }
        bool rewards = RewardHelper.Divide(mission.rewards?.normal).Count > 0;
        // Shown or hidden on every binding, as the row may come from a mission with other rewards.
        _thumb.Owner.Active = rewards;
        if (rewards)
        {
            _thumb.UpdateReward(mission.rewards);
            _thumb.UpdateRewardExpand(mission.rewards);
        }
        // The mark follows the saved cleared flag alone, so a mission without a progress record
        // has none.
        _clearIcon.Owner.Active = ZunaDataManager.GetEndContentData().GetMission(mission.ecMissionId)?.isCleared == true;
        // For a story mission the detail's target is a story's id. If master data has no such
        // story, the title is empty, the episode is 0 and the VR mark is hidden.
        var story = ZunaDataManager.GetMaster().GetEndContentStory(mission.detail.targetId);
        _vrIcon.Owner.Active = story?.vr == true;
        _title.Text = story?.title ?? "";
        _subtitle.Text = Localize.Get("ec.map.mission.cell.story.subtitle", story?.sequence ?? 0);
        // Uses the overview's rule and lock text, so both kinds of row lock on the same
        // conditions.
        bool unlocked = EndContentMissionOverView.IsUnlocked(mission);
        _button.enabledCollider = unlocked;
        if (unlocked)
            _lockedScreen.Disable();
        else
            _lockedScreen.Enable(EndContentMissionOverView.LockText(mission));
    }

    public void Disable() => _container.Owner.Active = false;
}

/// <summary>Asks whether to go to where a mission is played.</summary>
public sealed class EndContentMissionMoveWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 468;

    public EndContentMissionMoveContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        // The content exists from here on, and SetContent depends on it.
        _content = MountContent(EndContentMissionMoveContent.Create, HEIGHT);
    }

    /// <summary>
    /// Returns the window with its title but no description; the caller has to call SetContent
    /// afterwards, unlike the other two windows, whose Create fills them.
    /// </summary>
    public static EndContentMissionMoveWindow Create(SceneObject parent)
    {
        var window = Create<EndContentMissionMoveWindow>(parent);
        window.SetTitle<EndContentMissionMoveWindow>(Localize.Get("ec.map.move.title"));
        return window;
    }

    /// <summary>
    /// The text key ends in the category's name in lower case, so COLLECT_ITEM reads
    /// ec.map.move.description.collect_item. A new category needs a text under its own key.
    /// Invariant lowering keeps the key the same in every system language.
    /// </summary>
    public void SetContent(EndContentMissionInfo mission) =>
        _content.SetContent(Localize.Get("ec.map.move.description." + mission.category.ToString().ToLowerInvariant()));
}

/// <summary>Asks whether to hand in the items of an item mission, with the holding before and after.</summary>
public sealed class EndContentMissionConfirmWindow : ZunaCommonWindowBase
{
    public EndContentMissionConfirmContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        // No height is passed here, so the default of MountContent applies.
        _content = MountContent(EndContentMissionConfirmContent.Create);
    }

    public static EndContentMissionConfirmWindow Create(SceneObject parent, EndContentMissionInfo mission)
    {
        var window = Create<EndContentMissionConfirmWindow>(parent);
        window.SetTitle<EndContentMissionConfirmWindow>(Localize.Get("ec.map.mission.popup.confirm.title"));
        return window.SetContent(mission);
    }

    /// <summary>
    /// Returns the window itself, which lets Create fill it and hand it on in one expression.
    /// </summary>
    public EndContentMissionConfirmWindow SetContent(EndContentMissionInfo mission)
    {
        _content.SetContent(mission);
        return this;
    }
}

/// <summary>The reward received for a mission.</summary>
public sealed class EndContentMissionResultWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 500;

    public EndContentMissionResultContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        // Mounted on awake with a fixed height, before Create calls SetContent.
        _content = MountContent(EndContentMissionResultContent.Create, HEIGHT);
    }

    public static EndContentMissionResultWindow Create(SceneObject parent, EndContentMissionInfo mission)
    {
        var window = Create<EndContentMissionResultWindow>(parent);
        window.SetTitle<EndContentMissionResultWindow>(Localize.Get("ec.map.mission.popup.result.title"));
        return window.SetContent(mission);
    }

    public EndContentMissionResultWindow SetContent(EndContentMissionInfo mission)
    {
        _content.SetContent(mission);
        return this;
    }
}

public sealed partial class EndContentMissionMoveContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentMissionMoveContent";

    [Filled] public Label tipsText = null!;
    public Action? OnMoveMoveBtn;

    public static EndContentMissionMoveContent Create(SceneObject parent)
    {
        // The prefab's own offset is discarded by zeroing the local position, so the content sits
        // at its parent's origin.
        var content = CreateUnder<EndContentMissionMoveContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    /// <summary>Shows the tips; the label takes the size of its text.</summary>
    public void SetContent(string tips)
    {
        tipsText.Text = tips;
        // The fit has to follow the text, since it measures what the label holds now.
        tipsText.FitToContent();
    }
}

public sealed partial class EndContentMissionConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentMissionConfirmContent";

    [Filled] public Label beforeLabel = null!;
    [Filled] public Label afterLabel = null!;
    [Filled] public TextureAssetLoader iconTexture = null!;
    [Filled] public Label confirmLabel = null!;

    public static EndContentMissionConfirmContent Create(SceneObject parent)
    {
        // Gives the content without any mission's figures; the window's SetContent supplies them.
        var content = CreateUnder<EndContentMissionConfirmContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    public void SetContent(EndContentMissionInfo mission)
    {
        // For an item mission the detail's target is an item id. An item missing from master data
        // shows 0 before and after, and leaves the icon and the message as they were.
        if (ZunaDataManager.GetMaster().GetItemInfo(mission.detail.targetId) is not { } item)
        {
            beforeLabel.Text = "0";
            afterLabel.Text = "0";
            return;
        }
        int held = ZunaDataManager.GetUser().GetUserItem(item.itemId)?.quantity ?? 0;
        int need = mission.detail.value;
        beforeLabel.Text = held.ToString(CultureInfo.InvariantCulture);
        // Previews the holding after the hand-in without changing it: 12 held and 5 needed shows
        // 12 and 7. The subtraction has no floor, so the figures make sense when the holding
        // covers the need.
        afterLabel.Text = (held - need).ToString(CultureInfo.InvariantCulture);
        iconTexture.LoadAsset("img_item_" + item.itemId, null);
        confirmLabel.Text = Localize.Get("ec.map.mission.popup.confirm.message", item.name, need);
    }
}

public sealed partial class EndContentMissionResultContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentMissionResultContent";

    [Filled] public Label missionDescription = null!;
    [Filled] public Widget thumbanilBase = null!;
    [Filled] public Label rewardName = null!;
    /// <summary>
    /// Made by the first SetContent and reused if the content is filled again.
    /// </summary>
    ZunaThumbnailController? _thumb;

    public static EndContentMissionResultContent Create(SceneObject parent)
    {
        var content = CreateUnder<EndContentMissionResultContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    public void SetContent(EndContentMissionInfo mission)
    {
        // The label shows the mission's name, despite being called a description.
        missionDescription.Text = mission.name;
        _thumb ??= ZunaThumbnailController.Create(thumbanilBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        _thumb.SetDepthWithRoot(3);
        _thumb.ActiveDetailWindow(true);
        _thumb.UpdateReward(mission.rewards);
        // The caption names the first of the normal rewards, while the thumbnail above is given
        // the whole reward set. Without normal rewards the quantity is 0.
        var first = mission.rewards?.normal;
        rewardName.Text = Localize.Get("home.mission.clear_popup.reward_name", RewardHelper.FindRewardNameByFirst(first),
            first == null ? 0 : RewardHelper.FindRewardQuantityByFirst(first));
    }
}
