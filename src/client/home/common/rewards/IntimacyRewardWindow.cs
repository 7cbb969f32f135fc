using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The popup of a character's bond rewards, one group per level. In the list mode, from the character screen, every level is listed,
/// the reached ones dimmed and marked and the others locked with their condition; after a change of level only the levels above the
/// old one are listed, all plain.
/// </summary>
public sealed class IntimacyRewardWindow : ComponentExtend
{
    [Filled] public Template _contentPrefab = null!;
    ZunaCommonWindowBase? _selectPopup;
    IntimacyListContent? _content;

    /// <summary>Runs when the window's OK button is pressed, before it closes.</summary>
    public Action? OnCallBack;

    public IntimacyListContent? content => _content;

    public ZunaCommonWindowBase? popup => _selectPopup;

    public void OpenListWindow(SceneObject parent, string? charaId, Action? oncallback) => OpenWindow(parent, charaId, 0, 0, oncallback, true);

    /// <summary>Opens the popup; a missing character id opens nothing and keeps the callback.</summary>
    public void OpenWindow(SceneObject parent, string? charaId, int beforeLv, int afterLv, Action? oncallback, bool buttonActive)
    {
        if (string.IsNullOrEmpty(charaId))
        {
            EngineLog.Error("character ID is null.");
            return;
        }
        OnCallBack = oncallback;
        StartRoutine(Opening(parent, charaId, beforeLv, afterLv, buttonActive));
    }

    IEnumerator Opening(SceneObject parent, string charaId, int beforeLv, int afterLv, bool buttonActive)
    {
        bool isList = beforeLv == afterLv;
        _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        _selectPopup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(isList ? "charatop.intimacy_popup.title" : "charatop.intimacy_reward_popup.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, CloseWindow);
        var go = _contentPrefab.BuildDormant();
        SetLayer(go, _selectPopup.baseSprite.Owner.Layer);
        _content = go.Wake(_selectPopup.baseSprite.Placement).Get<IntimacyListContent>()!;
        _selectPopup.SetContentsAnchor<ZunaCommonWindowBase>(go);
        if (isList)
            _content.SetupIntimacyList(charaId);
        else
            _content.SetupIntimacyList(charaId, beforeLv, afterLv);
        _content.SetMessage(Localize.Get(isList ? "charatop.intimacy_popup.message" : "charatop.intimacy_reward_popup.message"));
        yield return null;
        _content.ResetPosition();
        if (!buttonActive)
            ButtonActive(false);
        _selectPopup.Open();
    }

    public void CloseWindow()
    {
        OnCallBack?.Invoke();
        _selectPopup?.Close();
    }

    /// <summary>The size of the popup's frame, for a guide placed beside it.</summary>
    public Vector2 GetWindowSize() => _selectPopup == null ? Vector2.Zero : new Vector2(_selectPopup.baseSprite.Width, _selectPopup.baseSprite.Height);

    public void ButtonActive(bool active)
    {
        if (_selectPopup != null)
            _selectPopup.ButtonEnabled = active;
    }
}

/// <summary>The bond popup's body: the character's face, name and level, a line of explanation and the list of reward levels.</summary>
public sealed class IntimacyListContent : RewardListContent
{
    public new const string PREFAB_PATH = "Prefabs/Window/Intimacy/IntimacyListContent";
    public new const int CELL_COUNT = 6;

    [Filled] public SceneObject _container = null!;
    [Filled] public Template _cellPrefab = null!;
    [Filled] public Label _charaName = null!;
    [Filled] public Label _intimacyLv = null!;
    [Filled] public Label _message = null!;
    [Filled] public TextureAssetLoader _loader = null!;
    public string characterId = "";

    public void SetupIntimacyList(string charaId)
    {
        _SetupCharacterInfo(charaId);
        _SetupIntimacyList(ZunaDataManager.GetMaster().GetIntimacyRewardList(charaId) ?? [], true);
    }

    /// <summary>The levels above the old one; the new level bounds nothing, so levels beyond it are listed too.</summary>
    public void SetupIntimacyList(string charaId, int beforeLv, int afterLv)
    {
        _SetupCharacterInfo(charaId);
        _SetupIntimacyList(ZunaDataManager.GetMaster().GetIntimacyRewards(charaId, beforeLv) ?? [], false);
    }

    void _SetupCharacterInfo(string charaId)
    {
        characterId = charaId;
        var character = ZunaDataManager.GetMaster().GetCharacterInfo(charaId);
        _charaName.Text = character?.name.ja ?? "";
        if (_charaName.LeftAnchor.Target != null)
        {
            _charaName.RightAnchor.Offset = _charaName.LeftAnchor.Offset + (int)Math.Ceiling(_charaName.TextSize.X);
            _charaName.UpdateAnchors();
        }
        _intimacyLv.Text = Localize.Get("storymap.intimacy_level", CurrentLevel(charaId));
        _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(character?.assetId), null);
    }

    internal static int CurrentLevel(string? charaId) => ZunaDataManager.GetUser().GetUserCharacter(charaId)?.intimacy.level ?? 0;

    void _SetupIntimacyList(List<IntimacyRewardInfo> rewardList, bool hasObtainedItems)
    {
        PrepareList();
        for (int i = 0; i < CELL_COUNT; i++)
            _listArea.CellAdd(_cellPrefab.Instantiate<IntimacyRewardRealCell>());
        int level = CurrentLevel(characterId);
        _virtualRewards = [];
        for (int i = 0; i < rewardList.Count; i++)
        {
            _virtualRewards.Add(new IntimacyRewardVirtualCell(i, rewardList[i], hasObtainedItems));
            if (hasObtainedItems && level >= rewardList[i].intimacyLevel)
                _startIndex = i;
        }
        FinishList();
    }

    public void SetMessage(string msg)
    {
        if (_message != null)
            _message.Text = msg;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(IntimacyListContent c)
    {
        const int HeaderHeight = 170, ListHeight = 460;
        var root = Box(Width, HeaderHeight + ListHeight, "IntimacyListContent");
        var face = Make("Face", new Picture { Width = 110, Height = 110 });
        c._loader = face.Owner.Add<TextureAssetLoader>();
        c._charaName = Text(TextStyle.RowName, width: 300, name: "CharaName").Pivoted(Pivot.Left);
        c._intimacyLv = Text(TextStyle.Gain, width: 300, name: "IntimacyLv").Pivoted(Pivot.Left);
        c._message = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "Message");
        var list = Box(Width, ListHeight, "List");
        c._container = list.Owner;
        c._cellPrefab = Templates.Find(IntimacyRewardRealCell.PREFAB_PATH);
        Build(c, list, ListHeight, c._cellPrefab);
        float top = (HeaderHeight + ListHeight) / 2f;
        return root.Holding(FaceGround(110, 110).At(-Width / 2f + 70, top - 65), face.At(-Width / 2f + 70, top - 65), c._charaName.At(-Width / 2f + 140, top - 44), c._intimacyLv.At(-Width / 2f + 140, top - 84),
            c._message.At(0, top - 145), list.At(0, -(HeaderHeight + ListHeight) / 2f + ListHeight / 2f)).Owner;
    }
}

/// <summary>One bond level of the list: its rewards, and whether the list shows what was reached.</summary>
public class IntimacyRewardVirtualCell : RewardListVirtualCell
{
    public IntimacyRewardInfo? intimacyReward;
    public bool hasObtainedItems;

    protected IntimacyRewardVirtualCell() { }

    public IntimacyRewardVirtualCell(int index, IntimacyRewardInfo reward, bool hasObtainedItems)
    {
        Index = index;
        intimacyReward = reward;
        this.hasObtainedItems = hasObtainedItems;
        _cellSize = new Vector2(CONTENT_WIDTH, CellHeight(reward.rewards.Count));
    }

    /// <summary>A cell's height for a number of reward rows; its base is 11 shorter.</summary>
    public static int CellHeight(int entries) => IntimacyRewardItem.ITEM_CELL_HEIGHT * entries + 77;
}

/// <summary>A pooled cell of a bond level: the level, a row per reward, a mark when reached and a lock with its condition when not.</summary>
public class IntimacyRewardRealCell : RewardListRealCell
{
    public new const string PREFAB_PATH = "Prefabs/Window/Intimacy/IntimacyRewardRealCell";
    public const float ITEM_OBTAINED_ALPHA = 0.5f;
    // The first row hangs this far below the cell's top, the base reaches this far below the last.
    protected const int FirstRowTop = 58, BaseBelowRows = 66;
    // Above the rows' thumbnails; the reason's plate is centred on the level's line, and leaves the level its room on the left.
    const int VeilDepth = 40, PlateHeight = 40, LevelLineTop = 4, ReasonRoom = 220;

    [Filled] public Label _level = null!;
    [Filled] public Sprite _iconObtained = null!;
    [Filled] public ListCellLockedScreen _lockedScreenBase = null!;

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not IntimacyRewardVirtualCell { intimacyReward: { } reward } item)
            return;
        ClearItems();
        int level = IntimacyListContent.CurrentLevel(reward.characterId);
        bool reached = level >= reward.intimacyLevel;
        bool obtained = item.hasObtainedItems && reached;
        float alpha = ShowObtained(obtained);
        if (!item.hasObtainedItems || reached)
            _lockedScreenBase.Disable();
        else
            _lockedScreenBase.Enable(Localize.Get("storymap.mainlist.condition", reward.intimacyLevel));
        _level.Text = Localize.Get("storymap.intimacy_level", reward.intimacyLevel);
        _level.Alpha = alpha;
        FillRows(reward.rewards, alpha, row => row.SetupCellParam);
    }

    /// <summary>Shows or hides the reached mark and answers the alpha of what the cell shows.</summary>
    protected float ShowObtained(bool obtained)
    {
        _iconObtained.Owner.Active = obtained;
        return obtained ? ITEM_OBTAINED_ALPHA : 1;
    }

    /// <summary>Makes one row per reward under the level and stretches the cell and its base to hold them.</summary>
    protected void FillRows(List<RewardInfo> rewards, float alpha, Func<IntimacyRewardItem, Action<RewardInfo>> fill, int rowWidth = 0)
    {
        FitHeight(IntimacyRewardVirtualCell.CellHeight(rewards.Count), BaseBelowRows + IntimacyRewardItem.ITEM_CELL_HEIGHT * rewards.Count);
        for (int i = 0; i < rewards.Count; i++)
        {
            var row = _CreateCell();
            fill(row)(rewards[i]);
            if (rowWidth > 0)
                row.SetWidth(rowWidth);
            row.SetAlpha(alpha);
            row.SetVerticalAnchor(Owner.Placement, FirstRowTop + IntimacyRewardItem.ITEM_CELL_HEIGHT * i);
            items.Add(row);
        }
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(IntimacyRewardRealCell c) => BuildLevelCell(c, "IntimacyRewardCell").Owner;

    /// <summary>The shared frame of a level cell: its base, the level on it, the reached mark and the lock veil over it all.</summary>
    protected static Widget BuildLevelCell(IntimacyRewardRealCell c, string name)
    {
        var cell = Build(c, Templates.Find(IntimacyRewardItem.PREFAB_PATH), name);
        c._level = Text(TextStyle.Section, width: 300, name: "Level").Pivoted(Pivot.Left);
        c._iconObtained = Icon("check", IconSize.M);
        c._iconObtained.Owner.Name = "Obtained";
        // The veil lies over the rows and their thumbnails; the reason sits on the level's line, right of the level, so that it
        // hides none of the rewards' names. Its plate grows leftwards from the cell's right edge, with the padlock at its right end.
        var veil = Fill(Palette.LockedRow with { A = 0.82f }, RewardListVirtualCell.CONTENT_WIDTH - 8, 80, "Lock");
        veil.AnchorTo(c._base.Placement, 4, 4, -4, -4);
        veil.AnchorTiming = AnchorTiming.EveryFrame;
        veil.Depth = VeilDepth;
        const float PlateRight = RewardListVirtualCell.CONTENT_WIDTH / 2f - 14;
        var plate = Image(SpriteNames.Veil, 240, PlateHeight, "ReasonBase").Pivoted(Pivot.Right);
        var reason = Text(TextStyle.Name, "", ReasonRoom, align: TextAlign.Right, name: "Reason").Pivoted(Pivot.Right);
        reason.Fit = TextFit.Shrink;
        var padlock = Image(SpriteNames.Key, 30, 30, "LockIcon");
        (plate.Depth, reason.Depth, padlock.Depth) = (VeilDepth + 1, VeilDepth + 2, VeilDepth + 2);
        veil.Holding(plate.At(PlateRight, 0), reason.At(PlateRight - 44, 0), padlock.At(PlateRight - 24, 0));
        foreach (var part in new Widget[] { plate, reason, padlock })
        {
            part.TopAnchor.Set(veil.Placement, 1, -(LevelLineTop + (PlateHeight - part.Height) / 2));
            part.AnchorTiming = AnchorTiming.EveryFrame;
        }
        c._lockedScreenBase = veil.Owner.Attach(new ListCellLockedScreen { root = veil.Owner, lockedDescription = reason, lockedBase = plate, lockedIcon = padlock });
        veil.Owner.Active = false;
        c._base.Holding(c._level.At(-RewardListVirtualCell.CONTENT_WIDTH / 2f + 24, -28), c._iconObtained.At(RewardListVirtualCell.CONTENT_WIDTH / 2f - 36, -28));
        return cell.Holding(veil);
    }
}

/// <summary>A gauge of a character's bond level.</summary>
public sealed class IntimacyGauge : ComponentExtend
{
    [Filled] public Label _levelText = null!;

    public void SetIntimacyLevel(int level) => _levelText.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
