/*
 * Turns each fetched rival into a row of the list. ArenaRivalListVirtualCell holds one rival's
 * data and derives the leader, the party and the gain-up mark from it, while
 * ArenaRivalListRealCell is the pooled row that draws it. A row is made once by Initialize and
 * then given one virtual cell after another through UpdateCellView, which redraws everything. Taps
 * and long presses read the row's current _virtual when they happen, so the handlers set up once
 * keep working as the row passes from rival to rival.
 */
using Halden;
using Network;

namespace Home;

/// <summary>One rival of the list, in the server's order, with the gain-up border of the player's current deck.</summary>
public sealed class ArenaRivalListVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 CELL_SIZE = new(570, 176);

    public ArenaRivalListVirtualCell(int index, ArenaRivalInfo info, int gainUpTotalLevelBorder, Action<UserCardInfo>? iconLongPress) =>
        (Index, this.info, this.gainUpTotalLevelBorder, _iconLongPress) = (index, info, gainUpTotalLevelBorder, iconLongPress);

    public ArenaRivalInfo info { get; }

    /// <summary>
    /// Fixed when the cell is built, so a change of the player's deck shows only after new cells
    /// are made, as LoadRivals does on each run.
    /// </summary>
    public int gainUpTotalLevelBorder { get; }

    readonly Action<UserCardInfo>? _iconLongPress;

    public override Vector2 CellSize => CELL_SIZE;

    /// <summary>
    /// The main card of the first slot; null when the rival has no cards or an empty list.
    /// </summary>
    public UserCardInfo? GetLeaderCardInfo() => info.cards?.FirstOrDefault()?.main;

    /// <summary>
    /// The main cards of the slots after the first, in order; sub cards are left out. With no cards
    /// or only a leader the list is empty.
    /// </summary>
    public List<UserCardInfo> GetPartyCardsInfo() => [.. (info.cards ?? []).Skip(1).Select(slot => slot.main)];

    public int GetPartyTotalLevel() => info.sum;

    /// <summary>
    /// Each slot counts its main card and its sub cards: four slots with three subs each give 4 *
    /// (1 + 3) = 16, the full deck that IsGainUp asks for.
    /// </summary>
    public int GetDeckAllCardsCount() => (info.cards ?? []).Sum(slot => 1 + slot.sub.Count);

    /// <summary>Whether beating the rival raises the gain: a full deck whose levels reach the border.</summary>
    public bool IsGainUp => GetPartyTotalLevel() >= gainUpTotalLevelBorder && GetDeckAllCardsCount() == ArenaRivalListRealCell.DECK_MAX_COUNT;

    /// <summary>
    /// Index 0 is the leader and 1 upwards the party, so index 2 means party[1]. An index past the
    /// party's end does nothing, as does a leader that is missing.
    /// </summary>
    public void OnIconLongPress(int index)
    {
        if (index == 0)
        {
            if (GetLeaderCardInfo() is { } leader)
                _iconLongPress?.Invoke(leader);
            return;
        }
        var party = GetPartyCardsInfo();
        if (index <= party.Count)
            _iconLongPress?.Invoke(party[index - 1]);
    }
}

/// <summary>
/// A pooled row of the rival list: the rival's level, grade, name and average level, the leader large and the rest of the party
/// small, tinted by the leader's attribute, and the gain-up mark.
/// </summary>
public sealed partial class ArenaRivalListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Arena/ArenaRivalListCell";
    public const int THUMBNAIL_DEPTH = 10;
    public const int DECK_MAX_COUNT = 16;
    public const int THUMBNAIL_SIZE_LEADER = 107;

    [Filled] public Label _levelLabel = null!;
    [Filled] public Label _gradeLabel = null!;
    [Filled] public Picture _gradeTexture = null!;
    [Filled] public Label _nameLabel = null!;
    [Filled] public Label _levelAverageLabel = null!;
    [Filled] public Widget _gainUpIcon = null!;
    [Filled] public SceneObject _icon = null!;
    [Filled] public SceneObject[] _teamIcons = [];
    [Filled] public List<Widget> _changeColorWidgets = [];
    [Filled] public Widget _baseWidget = null!;

    ZunaThumbnailController? _iconController;
    readonly List<ZunaThumbnailController> _teamIconController = [];
    /// <summary>
    /// The rival the row shows now. The closures read this field instead of capturing a cell, since
    /// the row outlives any one rival.
    /// </summary>
    ArenaRivalListVirtualCell? _virtual;
    TextureAssetLoader? _gradeTextureLoader;
    Action<ArenaRivalListVirtualCell>? _callback;

    public Widget BaseWidget => _baseWidget;

    public ArenaRivalListVirtualCell? item => _virtual;

    protected override void OnCreated() => _gradeTextureLoader = _gradeTexture.Owner.GetOrAdd<TextureAssetLoader>();

    public static ArenaRivalListRealCell Initialize(Template template, Action<ArenaRivalListVirtualCell>? callback)
    {
        var cell = template.Instantiate<ArenaRivalListRealCell>();
        cell.SetCellArea(Vector3.Zero, new Vector3(ArenaRivalListVirtualCell.CELL_SIZE, 1));
        cell._callback = callback;
        cell.ClickAction = _ =>
        {
            // Checked before the sound, so a row without a rival or a callback stays silent.
            if (cell._callback == null || cell._virtual == null)
                return;
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            cell._callback(cell._virtual);
        };
        return cell;
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        // A cell of another type leaves _virtual null: the drawing stays as it was, but taps and
        // long presses then do nothing.
        _virtual = virtualCell as ArenaRivalListVirtualCell;
        if (_virtual != null)
            InitView();
    }

    void InitView()
    {
        var info = _virtual!.info;
        // An empty grade id skips the master lookup; a null grade, from here or from the lookup,
        // hides the label below.
        var grade = string.IsNullOrEmpty(info.gradeId) ? null : ZunaDataManager.GetMaster().GetGradeInfo(info.gradeId);
        _gradeLabel.Owner.Active = grade != null;
        _gradeLabel.Text = grade?.name ?? "";
        // The emblem shows once its picture has loaded, for the rival the row still shows, and never for a rival without a grade.
        _gradeTexture.IsEnabled = false;
        if (!string.IsNullOrEmpty(info.gradeId))
            _gradeTextureLoader?.LoadAsset(ZunaResourceDefine.Image.GetArenaIcon(info.gradeId), ok => _gradeTexture.IsEnabled = ok && _virtual?.info == info);
        _levelLabel.Text = Localize.Get("arena.rival.level", info.rank);
        _levelAverageLabel.Text = Localize.Get("arena.level", info.average);
        _nameLabel.Text = info.name;
        if (_virtual.GetLeaderCardInfo()?.masterCard is { } leader)
            ChangeUIColor(leader.attribute);
        UpdateLeaderThumbnail();
        UpdatePartyThumbnail();
        SetGainUpIcon();
    }

    void ChangeUIColor(GameEnum.Attribute attribute)
    {
        // Only the colour comes from the attribute; each widget keeps its own alpha, so a
        // translucent part stays translucent.
        foreach (var widget in _changeColorWidgets)
            widget.Color = GameDefine.ATTRIBUTE_COLOR[attribute] with { A = widget.Color.A };
    }

    /// <summary>
    /// The thumbnails have buttons of their own, so they pass a tap on to the same callback that
    /// the row's click uses.
    /// </summary>
    void Tap()
    {
        if (_virtual != null)
            _callback?.Invoke(_virtual);
    }

    void UpdateLeaderThumbnail()
    {
        // The controller is made on the first redraw and reused afterwards, so its size, depth and
        // handlers are set only once per row.
        if (_iconController == null)
        {
            _iconController = ZunaThumbnailController.Create(_icon, THUMBNAIL_SIZE_LEADER);
            _iconController.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            _iconController.SetDepthWithRoot(THUMBNAIL_DEPTH);
            _iconController.button.onLongPress = () => _virtual?.OnIconLongPress(0);
            _iconController.button.onClick = Tap;
        }
        var leader = _virtual?.GetLeaderCardInfo();
        _iconController.Owner.Active = leader != null;
        if (leader != null)
            _iconController.UpdateCard(leader);
    }

    void UpdatePartyThumbnail()
    {
        var party = _virtual?.GetPartyCardsInfo() ?? [];
        for (int i = 0; i < _teamIcons.Length; i++)
        {
            // Controllers are added in step with i, so entry i of the list belongs to place i of
            // _teamIcons; the first redraw makes them and later ones find them there.
            if (_teamIconController.Count <= i)
            {
                var made = ZunaThumbnailController.Create(_teamIcons[i], ZunaThumbnailController.ThumbSize.SIZE_S);
                made.SetDepthWithRoot(THUMBNAIL_DEPTH);
                // A copy for each pass: the lambda would otherwise share the loop's i, which has
                // run past the end by the time of a press. The 1 added leaves 0 for the leader.
                int index = i + 1;
                made.button.onLongPress = () => _virtual?.OnIconLongPress(index);
                made.button.onClick = Tap;
                _teamIconController.Add(made);
            }
            // Places beyond the party are hidden, not left with the card of an earlier rival: two
            // party cards in three places switch the third off.
            var card = i < party.Count ? party[i] : null;
            _teamIconController[i].Owner.Active = card != null;
            if (card != null)
                _teamIconController[i].UpdateCard(card);
        }
    }

    void SetGainUpIcon() => _gainUpIcon.Owner.Active = _virtual?.IsGainUp ?? false;
}
