using Halden;
using Network;

namespace Home.Event;

/// <summary>
/// The event top's materials: the exchange panel with up to four of the event's materials, or for an event with a box lottery the
/// lottery panel with the lottery's material too; beside them, for an area that a key item opens, the key item, which narrows both.
/// </summary>
public sealed class EventMaterialContainer : ComponentExtend
{
    [Filled] public Widget widget = null!;
    [Filled] public EventMaterialPanelExchange _exchange = null!;
    [Filled] public EventMaterialPanelGacha _gacha = null!;
    [Filled] public EventMaterialPanelKey _keyContainer = null!;

    public Action? OnExchangeButtonClickHandler;
    public Action? OnBoxGachaButtonClickHandler;

    protected override void OnCreated()
    {
        _exchange.GoExchangeHandler = OnExchangeButtonAction;
        _gacha.GoExchangeHandler = OnExchangeButtonAction;
        _gacha.GoBoxGachaHandler = OnBoxGachaButtonAction;
    }

    void OnExchangeButtonAction() => OnExchangeButtonClickHandler?.Invoke();

    void OnBoxGachaButtonAction() => OnBoxGachaButtonClickHandler?.Invoke();

    public void SetData(EventDataInfo info)
    {
        var keyItemId = ZunaDataManager.GetMaster().GetAreaInfo(info.areaId)?.keyItemId;
        bool isKey = !string.IsNullOrEmpty(keyItemId);
        _keyContainer.Owner.Active = isKey;
        if (isKey)
            _keyContainer.SetupThumbnail(keyItemId!);
        _gacha.Owner.Active = info.enableBoxGachaInfo;
        _exchange.Owner.Active = !info.enableBoxGachaInfo;
        if (info.enableBoxGachaInfo)
            _gacha.SetData(info, isKey);
        else
            _exchange.SetData(info, isKey);
    }
}

/// <summary>The key item that opens the event's area, with the number held.</summary>
public sealed class EventMaterialPanelKey : ComponentExtend
{
    const int THUMB_SIZE = 82;
    const int DEPTH_ABOVE_PARENT = 10;

    [Filled] public Widget _thumbnailContainer = null!;

    // One thumbnail for every visit: it is made on the first and shows the key item of each.
    ZunaThumbnailController? _thumbnail;

    public ZunaThumbnailController? thumbnail => _thumbnail;

    public void SetupThumbnail(string keyItemId)
    {
        if (_thumbnail == null)
        {
            int depth = Owner.Placement.Parent?.Owner.Get<Widget>()?.Depth ?? 0;
            _thumbnail = ZunaThumbnailController.Create(_thumbnailContainer.Owner, THUMB_SIZE);
            _thumbnail.ActiveDetailWindow(true);
            _thumbnail.SetDepthWithRoot(depth + DEPTH_ABOVE_PARENT);
            _thumbnail.Placement.LocalPosition = Vector3.Zero;
        }
        _thumbnail.UpdateKeyItem(keyItemId, true);
    }
}

/// <summary>A strip of up to four material thumbnails, spread wider the fewer there are.</summary>
public sealed class EventMaterialController : ComponentExtend
{
    public const int MATERIAL_MAX = 4;
    public const float WIDTH_ITEM_4 = 75.0f;
    public const float WIDTH_ITEM_OFFSET = 30.0f;
    public const float WIDTH_ITEM_KEY_4 = 60.0f;
    public const float WIDTH_ITEM_KEY_OFFSET = 30.0f;
    const int THUMB_SIZE = 82;
    const int DEPTH_ABOVE_PARENT = 10;

    [Filled] public Grid _grid = null!;
    readonly List<ZunaThumbnailController> _thumbnailList = [];
    public bool _isKey;

    public IReadOnlyList<ZunaThumbnailController> thumbnails => _thumbnailList;

    protected override void OnCreated() => Initialize();

    void Initialize()
    {
        int depth = Owner.Placement.Parent?.Owner.Get<Widget>()?.Depth ?? 0;
        for (int i = 0; i < MATERIAL_MAX; i++)
        {
            var thumb = ZunaThumbnailController.Create(Owner, THUMB_SIZE);
            thumb.ActiveBackground(true);
            thumb.SetDepthWithRoot(depth + DEPTH_ABOVE_PARENT);
            thumb.ActiveDetailWindow(true);
            thumb.Owner.Active = false;
            _thumbnailList.Add(thumb);
        }
    }

    public void UpdateItem(IReadOnlyList<EventMaterialInfo> materials, bool isKey)
    {
        _isKey = isKey;
        ThumbnaiUpdate(materials);
    }

    public void ThumbnaiUpdate(IReadOnlyList<EventMaterialInfo> materials)
    {
        RemoveAll();
        for (int i = 0; i < Math.Min(materials.Count, MATERIAL_MAX); i++)
        {
            var thumb = _thumbnailList[i];
            thumb.Owner.Active = true;
            thumb.UpdateMaterial(materials[i].exchangeMaterialId, materials[i].stock);
            thumb.Placement.SetParent(_grid.Placement, keepWorld: false);
        }
        Reposition();
    }

    /// <summary>Takes every thumbnail out of the grid and hides it.</summary>
    public void RemoveAll()
    {
        foreach (var thumb in _thumbnailList)
        {
            thumb.Placement.SetParent(Placement, keepWorld: false);
            thumb.Owner.Active = false;
        }
    }

    /// <summary>One material without a key item stands 165 apart from its neighbours' places, four stand 75.</summary>
    public void Reposition()
    {
        int count = _grid.Placement.Children.Count(child => child.Owner.Active);
        _grid.CellWidth = CellWidth(count, _isKey);
        _grid.Arrange();
    }

    public static float CellWidth(int count, bool isKey) =>
        isKey ? WIDTH_ITEM_KEY_4 + (MATERIAL_MAX - count) * WIDTH_ITEM_KEY_OFFSET : WIDTH_ITEM_4 + (MATERIAL_MAX - count) * WIDTH_ITEM_OFFSET;
}

/// <summary>Four anchor offsets of a widget, to be put back when a layout that changed them is left.</summary>
public readonly record struct AnchorOffsets(int Left, int Right, int Bottom, int Top)
{
    public static AnchorOffsets Of(InterfaceRect rect) =>
        new(rect.LeftAnchor.Offset, rect.RightAnchor.Offset, rect.BottomAnchor.Offset, rect.TopAnchor.Offset);

    public void ApplyTo(InterfaceRect rect)
    {
        (rect.LeftAnchor.Offset, rect.RightAnchor.Offset, rect.BottomAnchor.Offset, rect.TopAnchor.Offset) = (Left, Right, Bottom, Top);
        rect.UpdateAnchors();
    }
}

/// <summary>The exchange panel: the materials held, a badge when something can be exchanged now, and the way to the exchange.</summary>
public sealed class EventMaterialPanelExchange : ComponentExtend
{
    // With a key item, whose plate stands at the panel's left, the strip starts right of the plate (its edges from the panel's left
    // and foot: the thumbnails hang from its left end), the button's left edge comes in to 175 from the panel's right, and its arrow
    // stands in its place near the button's right end (from that end and the button's middle).
    internal static readonly AnchorOffsets NARROW_STRIP = new(105, 181, 55, 65);
    internal const int NARROW_BUTTON_LEFT = -175;
    internal static readonly AnchorOffsets NARROW_ARROW = new(-73, 27, -52, 48);

    [Filled] public EventMaterialController _eventMaterialPanel = null!;
    [Filled] public ZunaButtonBase _goExchangeButton = null!;
    [Filled] public Widget _goExchangeArrow = null!;
    [Filled] public SceneObject _exchangeBadge = null!;
    [Filled] public EventFinishedBalloon _finishedBalloon = null!;
    [Filled] public Widget _strip = null!;
    [Filled] public Widget _button = null!;

    /// <summary>The panel's caption, which moves right of the key item's plate with the strip.</summary>
    public Widget? _caption;

    public Action? GoExchangeHandler;

    // The template's own anchors and the caption's place, which the wide layout goes back to.
    AnchorOffsets _stripWide, _buttonWide, _arrowWide;
    float _captionWideX;

    protected override void OnCreated()
    {
        _goExchangeButton.onClick = GoExchangeOnClick;
        (_stripWide, _buttonWide, _arrowWide) = (AnchorOffsets.Of(_strip), AnchorOffsets.Of(_button), AnchorOffsets.Of(_goExchangeArrow));
        _captionWideX = _caption?.Placement.LocalPosition.X ?? 0;
    }

    public void GoExchangeOnClick() => GoExchangeHandler?.Invoke();

    public void SetData(EventDataInfo eventInfo, bool isKey)
    {
        _eventMaterialPanel.UpdateItem(eventInfo.materials, isKey);
        _exchangeBadge.Active = eventInfo.isExchangeable;
        bool finished = eventInfo.term?.IsFinished ?? false;
        if (eventInfo.term != null)
            _finishedBalloon.SetData(eventInfo.term);
        _finishedBalloon.Owner.Active = finished;
        if (isKey)
        {
            NARROW_STRIP.ApplyTo(_strip);
            (_buttonWide with { Left = NARROW_BUTTON_LEFT }).ApplyTo(_button);
            NARROW_ARROW.ApplyTo(_goExchangeArrow);
        }
        else
        {
            _stripWide.ApplyTo(_strip);
            _buttonWide.ApplyTo(_button);
            _arrowWide.ApplyTo(_goExchangeArrow);
        }
        // The caption stands over the strip's left end.
        if (_caption != null)
            _caption.Placement.LocalPosition = _caption.Placement.LocalPosition with
            {
                X = _captionWideX + (isKey ? NARROW_STRIP.Left - _stripWide.Left : 0),
            };
        _eventMaterialPanel.Reposition();
    }
}

/// <summary>The box lottery's panel: the materials and the lottery's own with their counts, and the draws that the player can pay for.</summary>
public sealed class EventMaterialPanelGacha : ComponentExtend
{
    // With a key item, whose plate stands at the panel's left, the two buttons take these offsets from the ends and the middle of the
    // buttons' row, the lottery's label closes up, and the exchange's materials, which stand over the halves of its button, move in.
    internal static readonly AnchorOffsets NARROW_EXCHANGE = new(217, 57, -14, -1);
    internal static readonly AnchorOffsets NARROW_BOX_GACHA = new(73, -87, -14, -1);
    internal const float NARROW_BOX_GACHA_LABEL_SPACING = -3;
    internal static readonly (int Left, int Right) NARROW_FIRST_MATERIAL = (11, -18), NARROW_SECOND_MATERIAL = (22, -7);

    [Filled] public List<TextureAssetLoader> _materials = [];
    [Filled] public List<Label> _counts = [];
    [Filled] public TextureAssetLoader _materialGacha = null!;
    [Filled] public Label _countGacha = null!;
    [Filled] public ZunaButtonBase _goExchangeButton = null!;
    [Filled] public ZunaButtonBase _goBoxGachaButton = null!;
    [Filled] public Label _goBoxGachaButtonLabel = null!;
    [Filled] public SceneObject _exchangeBadge = null!;
    [Filled] public SceneObject _boxGachaBadge = null!;
    [Filled] public Label _gachaBadgeCount = null!;
    [Filled] public List<Widget> _exchangeMaterials = [];
    [Filled] public EventFinishedBalloon _exchangeBalloon = null!;
    [Filled] public EventFinishedBalloon _boxGachaBalloon = null!;
    [Filled] public Widget _exchangeButtonWidget = null!;
    [Filled] public Widget _boxGachaButtonWidget = null!;

    /// <summary>The lottery's material, which stands over its button and follows it.</summary>
    public Widget? _gachaMaterialSlot;

    public Action? GoExchangeHandler;
    public Action? GoBoxGachaHandler;

    // The template's own anchors and spacing, which the wide layout goes back to.
    AnchorOffsets _exchangeWide, _boxGachaWide;
    AnchorOffsets[] _materialsWide = [];
    float _labelSpacingWide;

    protected override void OnCreated()
    {
        _goExchangeButton.onClick = GoExchangeOnClick;
        _goBoxGachaButton.onClick = () => GoBoxGachaHandler?.Invoke();
        (_exchangeWide, _boxGachaWide) = (AnchorOffsets.Of(_exchangeButtonWidget), AnchorOffsets.Of(_boxGachaButtonWidget));
        _materialsWide = [.. _exchangeMaterials.Select(AnchorOffsets.Of)];
        _labelSpacingWide = _goBoxGachaButtonLabel.LetterSpacing;
    }

    public void GoExchangeOnClick() => GoExchangeHandler?.Invoke();

    public void SetData(EventDataInfo info, bool isKey)
    {
        // Slots that no material fills show nothing, whatever an earlier event left in them.
        for (int i = 0; i < _materials.Count; i++)
        {
            bool filled = i < info.materials.Count;
            _materials[i].Owner.Active = filled;
            if (i < _counts.Count)
                _counts[i].Owner.Active = filled;
            if (!filled)
                continue;
            _materials[i].LoadAsset(ZunaResourceDefine.Image.GetItemIcon(info.materials[i].exchangeMaterialId), null);
            if (i < _counts.Count)
                _counts[i].Text = Utility.ConvertMaterialText(info.materials[i].stock);
        }
        if (info.boxGachaInfo is { } box)
        {
            _materialGacha.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(box.exchangeMaterialId), null);
            _countGacha.Text = Utility.ConvertMaterialText(box.possessionCount);
        }
        _exchangeBadge.Active = info.isExchangeable;
        int draws = info.boxGachaInfo?.GachaCount ?? 0;
        _boxGachaBadge.Active = draws >= 1;
        if (draws >= 1)
            _gachaBadgeCount.Text = draws.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool finished = info.term?.IsFinished ?? false;
        foreach (var balloon in new[] { _exchangeBalloon, _boxGachaBalloon })
        {
            if (info.term != null)
                balloon.SetData(info.term);
            balloon.Owner.Active = finished;
        }
        Lay(isKey);
    }

    /// <summary>The narrow layout beside the key item's plate, or the template's own.</summary>
    void Lay(bool isKey)
    {
        (isKey ? NARROW_EXCHANGE : _exchangeWide).ApplyTo(_exchangeButtonWidget);
        (isKey ? NARROW_BOX_GACHA : _boxGachaWide).ApplyTo(_boxGachaButtonWidget);
        _goBoxGachaButtonLabel.LetterSpacing = isKey ? NARROW_BOX_GACHA_LABEL_SPACING : _labelSpacingWide;
        for (int i = 0; i < _exchangeMaterials.Count; i++)
        {
            var offsets = (isKey, i) switch
            {
                (true, 0) => _materialsWide[i] with { Left = NARROW_FIRST_MATERIAL.Left, Right = NARROW_FIRST_MATERIAL.Right },
                (true, 1) => _materialsWide[i] with { Left = NARROW_SECOND_MATERIAL.Left, Right = NARROW_SECOND_MATERIAL.Right },
                _ => _materialsWide[i],
            };
            offsets.ApplyTo(_exchangeMaterials[i]);
        }
        _gachaMaterialSlot?.UpdateAnchors();
    }
}

/// <summary>After the event's end: until when its exchanges stay open, on the game clock; the balloon widens to the left with the date.</summary>
public sealed class EventFinishedBalloon : ComponentExtend
{
    public const string EXCHANGE_LIMIT_FORMAT_KEY = "event.date_format";
    const int TEXT_MARGIN = 50;

    [Filled] public Widget _baseSprite = null!;
    [Filled] public Label _limitLabel = null!;

    public void SetData(EventTermInfo term)
    {
        _limitLabel.Text = EventTerm.FormatDate(term.close);
        _limitLabel.FitToContent();
        _baseSprite.LeftAnchor.Offset = -(int)MathF.Ceiling(_limitLabel.TextSize.X + TEXT_MARGIN);
        _baseSprite.UpdateAnchors();
    }
}
