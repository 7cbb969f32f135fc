using Halden;
using Network;
using Theme;

namespace Home.Dressing;

/// <summary>One backdrop of the list: the device camera, or a row of the backdrop table.</summary>
public sealed class BgIconVirtualCell : ListVirtualCellBase
{
    public bool isCamera { get; init; }
    public DressStageModelInfo? stageModelInfo { get; init; }
    public bool selected { get; set; }
}

/// <summary>One visible cell of the backdrop list: its picture in a frame, its name under it.</summary>
[UsesAssets(AssetUse.Bundle, ZunaResourceDefine.Image.AR_CAMERA_ICON)]
[UsesAssets(AssetUse.Text, "dressing.background.ar")]
public sealed partial class BgIconRealCell : ListRealCellBase
{
    [Filled] public TextureAssetLoader _loader = null!;
    [Filled] public ZunaButtonBase _button = null!;
    [Filled] public Widget _frame = null!;
    [Filled] public Label _nameLabel = null!;

    public Action<BgIconRealCell, BgIconVirtualCell?>? onClickIcon;
    public SceneObject? select { get; set; }
    public SceneObject? equip { get; set; }

    public Picture textrueWidget => _loader.texture;
    public Widget frameWidget => _frame;

    protected override void OnCreated() => _button.onClick = () => onClickIcon?.Invoke(this, GetVirtualCell() as BgIconVirtualCell);

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not BgIconVirtualCell item)
            return;
        _frame.Owner.Active = false;
        // A picture that fails to load still shows the frame.
        if (item.isCamera)
        {
            _loader.LoadAsset(ZunaResourceDefine.Image.AR_CAMERA_ICON, _ => _frame.Owner.Active = true);
            _nameLabel.Text = Localize.Get("dressing.background.ar");
        }
        else if (item.stageModelInfo is { } row)
        {
            _loader.LoadAsset(row.thumbnailResourceId is { Length: > 0 } thumbnail ? thumbnail : row.resourceId, _ => _frame.Owner.Active = true);
            var picture = _loader.texture.Placement;
            picture.LocalPosition = picture.LocalPosition with { Y = row.thumbnailPosition };
            if (row.name.Length > 0)
                _nameLabel.Text = row.name;
        }
        select?.Active = item.selected;
        equip?.Active = item.selected;
    }

    public void UnloadTexture() => _loader.Unload();
}

/// <summary>
/// The list of backdrops that the observer mode of the dressing room offers: the device camera, when the settings allow it, and the
/// rows of the backdrop table; a tap marks one and hands it to the display. It is set up on its first opening of each visit.
/// </summary>
[UsesAssets(AssetUse.Text, "dressing.background.select")]
public sealed class BgChangeUIManager : ComponentExtend
{
    public const int CELL_COUNT = 10;

    [Filled] public ListDragArea _dragArea = null!;
    [Filled] public Template _iconPref = null!;
    [Filled] public Widget _widget = null!;
    [Filled] public Template _selectPref = null!;
    [Filled] public Template _equipPref = null!;

    public Action<BgIconVirtualCell?>? onBgIconClick;
    readonly List<BgIconRealCell> _icons = [];
    readonly List<ListVirtualCellBase> _items = [];
    Widget? _select;
    DressingIconEquip? _equip;
    bool _setuped;

    public bool isOpen { get; private set; }

    /// <summary>Whether a chosen backdrop is still being applied; taps wait meanwhile.</summary>
    public bool isBusy { get; set; }

    public Widget widget => _widget;

    public IReadOnlyList<BgIconVirtualCell> items => [.. _items.OfType<BgIconVirtualCell>()];

    public void Open()
    {
        _widget.Owner.Active = true;
        if (!_setuped)
            Setup();
        _setuped = true;
        isOpen = true;
    }

    public void Close()
    {
        _widget.Owner.Active = false;
        isOpen = false;
    }

    public void Reset()
    {
        _setuped = false;
        foreach (var icon in _icons)
            icon.UnloadTexture();
    }

    public void Setup()
    {
        var rows = ZunaDataManager.GetMaster().GetDressStageModels();
        _dragArea.ListClear();
        _icons.Clear();
        _select = null;
        _equip = null;
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = _iconPref.Instantiate<BgIconRealCell>(_dragArea.DragObject.Placement);
            _dragArea.CellAdd(cell);
            cell.onClickIcon = OnBgIconClick;
            _icons.Add(cell);
        }
        isBusy = false;
        _items.Clear();
        if (new SettingsMasterInfo(ZunaDataManager.Instance.GetSettingMaster()).GetBool("dress_stage_model.enabled_camera", true))
            _items.Add(new BgIconVirtualCell { isCamera = true, Index = 0 });
        foreach (var row in rows)
            _items.Add(new BgIconVirtualCell { stageModelInfo = row, Index = _items.Count });

        // A press drags the list from the screen's left edge over the panel's width at its height; the view is as high and as wide
        // as the screen. The area stands at the screen's origin, so that its own coordinates are the input's.
        var window = ScreenManager.WindowSize;
        var view = _dragArea.Owner.Get<Panel>() is { } panel ? panel.ScreenRect : Rect.FromCenter(default, new Vector2(window.X, _dragArea.CellHeight));
        _dragArea.DragRect = new Rect(-window.X / 2, view.Min.Y, view.Width, view.Height);
        _dragArea.ViewRect = new Rect(-window.X / 2, view.Min.Y, window.X, view.Height);
        _dragArea.SetVirtualCellList(_items);
        _dragArea.SortUpdate();
        _dragArea.SetInitialize();
    }

    /// <summary>A tap on a backdrop: it is marked as chosen, and the display applies it; ignored while one is being applied.</summary>
    public void OnBgIconClick(BgIconRealCell cell, BgIconVirtualCell? icon)
    {
        if (isBusy)
            return;
        if (_equip == null)
        {
            _equip = _equipPref.Instantiate<DressingIconEquip>(cell.Placement);
            _equip.UpdateLabe(Localize.Get("dressing.background.select"));
            _equip.UpdateBlack(cell.textrueWidget);
        }
        _equip.Owner.Active = true;
        if (_select == null)
            _select = _selectPref.Instantiate<Widget>(cell.Placement);
        _select.Owner.Active = true;
        _select.SetRect(cell.frameWidget.Placement.LocalPosition.X - cell.frameWidget.Width / 2f,
            cell.frameWidget.Placement.LocalPosition.Y - cell.frameWidget.Height / 2f, cell.frameWidget.Width, cell.frameWidget.Height);
        _equip.Placement.SetParent(cell.Placement, keepWorld: false);
        _select.Placement.SetParent(cell.Placement, keepWorld: false);
        foreach (var item in _items.OfType<BgIconVirtualCell>())
            item.selected = false;
        foreach (var other in _icons)
            other.select = other.equip = null;
        if (icon != null)
            icon.selected = true;
        cell.select = _select.Owner;
        cell.equip = _equip.Owner;
        onBgIconClick?.Invoke(icon);
    }
}

/// <summary>
/// The button that opens and closes the backdrop list: its lines from the common atlas while the list is closed, a cross from the
/// home's atlas while it is open.
/// </summary>
[UsesAssets(AssetUse.Sprite, SpriteNames.BackdropListOpen, SpriteNames.BackdropListClose)]
[UsesAssets(AssetUse.Text, "dressing.button.bgchange", "dressing.button.bgchange_close")]
public sealed class BgChangeButton : ZunaButtonBase
{
    [Filled] public Sprite _icon = null!;
    [Filled] public Label _label = null!;
    public SpriteAtlas? _commonAtlas;
    public SpriteAtlas? _homeAtlas;

    public override bool isPressChangeColor => false;

    public void ChangeButtonState(bool state)
    {
        _icon.Atlas = state ? _commonAtlas : _homeAtlas;
        _icon.SpriteName = state ? SpriteNames.BackdropListOpen : SpriteNames.BackdropListClose;
        _label.Text = Localize.Get(state ? "dressing.button.bgchange" : "dressing.button.bgchange_close");
        playSEType = state ? ButtonSEType.OK : ButtonSEType.BACK;
    }
}
