using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The kit's drop-down list in the game's look: a bar of its own that slides to the hovered item, a check beside the chosen one, a
/// hover colour for the hovered text, and the height of its bottom edge on the screen.
/// </summary>
public class ZunaPopupList : DropDown
{
    const float HighlightSeconds = 0.1f;

    public Template? _highlightPrefab;
    ZunaPopupListHighlight? _cursor;
    bool _onHighlight;
    public Template? _checkIconPrefab;
    Sprite? _checkIcon;
    public Color hoverColor = Color.White;
    SceneObject? _dropDownList;
    string? _select;

    public ZunaPopupListHighlight? cursor => _cursor;

    public Sprite? checkIcon => _checkIcon;

    /// <summary>The open list's object, looked up by the kit's name for it.</summary>
    public SceneObject? DropDownList => _dropDownList ??= List ?? Scenes.Find(ListName);

    /// <summary>The screen height of the list's bottom edge; 0 without a background.</summary>
    public float BottomY
    {
        get
        {
            if (Background == null)
                return 0;
            float scale = Background.Placement.WorldScale.Y;
            return Background.Placement.Position.Y / (scale == 0 ? 1 : scale) - Background.Height;
        }
    }

    public bool isSelecgedLabel(Label label) => label.Text == (IsLocalized ? Localize.Get(_select ?? "") : _select);

    public override void Show()
    {
        base.Show();
        CreateHighlight();
        if (_cursor != null)
            _cursor.Owner.Active = false;
        _onHighlight = false;
        if (HighlightMark != null)
            HighlightMark.IsEnabled = false;
        var selected = Labels.FirstOrDefault(isSelecgedLabel);
        if (selected != null && _checkIconPrefab != null && _checkIcon == null)
        {
            var icon = _checkIconPrefab.BuildDormant();
            icon.SetLayerDeep(selected.Owner.Layer);
            _checkIcon = icon.Wake(selected.Placement).Get<Sprite>()!;
            _checkIcon.Color = TextColor;
            _checkIcon.Placement.LocalPosition = new Vector3(40, -selected.Height / 2f, 0);
        }
    }

    /// <summary>Makes the bar once the list is open, as wide as most of the list and one row high.</summary>
    public void CreateHighlight()
    {
        if (_highlightPrefab == null || DropDownList == null)
            return;
        if (_cursor == null)
        {
            var bar = _highlightPrefab.BuildDormant();
            bar.SetLayerDeep(DropDownList.Layer);
            _cursor = bar.Wake(DropDownList.Placement).Get<ZunaPopupListHighlight>()!;
        }
        if (Labels.Count > 0 && Background != null)
            _cursor.SetSize((int)(Background.Width * 0.7f), (int)(Labels[0].Height + Padding.Y));
    }

    protected override void Highlight(Label label, bool instant)
    {
        CreateHighlight();
        HighlightedLabel = label;
        foreach (var each in Labels)
            each.Color = TextColor;
        if (_checkIcon != null)
            _checkIcon.Color = TextColor;
        if (_cursor == null)
        {
            base.Highlight(label, instant);
            return;
        }
        var target = GetHighlightPosition();
        _cursor.Owner.Active = true;
        bool still = instant || !IsAnimated;
        if (!_onHighlight)
        {
            _onHighlight = true;
            _cursor.Placement.LocalPosition = target;
            if (still)
                return;
            _cursor.alpha = 0;
            Tween.To(() => _cursor.alpha, value => _cursor.alpha = value, 1, HighlightSeconds).Eased(Ease.OutQuad).For(_cursor).Play();
        }
        else if (still)
            _cursor.Placement.LocalPosition = target;
        else
        {
            _cursor.alpha = 1;
            _cursor.Placement.TweenLocalPosition(target, HighlightSeconds).Eased(Ease.OutQuad).For(_cursor).Play();
        }
        label.Color = hoverColor;
        HighLightCheckIcon(label, instant);
    }

    public void HighLightCheckIcon(Label label, bool instant)
    {
        if (_checkIcon == null || !isSelecgedLabel(label))
            return;
        if (instant || !IsAnimated)
            _checkIcon.Color = hoverColor;
        else
        {
            var icon = _checkIcon;
            Tween.To(() => icon.Color, value => icon.Color = value, hoverColor, HighlightSeconds).Eased(Ease.OutQuad).For(icon).Play();
        }
    }

    protected override Vector3 GetHighlightPosition() =>
        _highlightPrefab == null ? base.GetHighlightPosition() : GetHighlightPosition(HighlightedLabel);

    public Vector3 GetHighlightPosition(Label? label) =>
        Background == null || label == null
            ? default
            : new(Background.Width / 2, (int)label.Placement.LocalPosition.Y - label.Height / 2, 0);

    protected override void OnItemHover(SceneObject item, bool isOver)
    {
        if (!isOver)
        {
            if (_cursor != null)
                _cursor.alpha = 0;
            foreach (var label in Labels)
                label.Color = TextColor;
        }
        base.OnItemHover(item, isOver);
    }

    public override void Close() => CloseSelf();

    /// <summary>Closes the list, keeps the chosen value for the check, and forgets the bar and the check.</summary>
    public void CloseSelf()
    {
        base.Close();
        if (Value != null)
            _select = Value;
        _dropDownList = null;
        if (_cursor != null)
            Life.Destroy(_cursor.Owner);
        if (_checkIcon != null)
            Life.Destroy(_checkIcon.Owner);
        (_cursor, _checkIcon, _onHighlight) = (null, null, false);
    }

    public const string HIGHLIGHT_PREFAB_PATH = "Prefabs/Parts/ZunaPopupListHighlight";
    public const string CHECK_PREFAB_PATH = "Prefabs/Parts/ZunaPopupListCheck";

    [Template(CHECK_PREFAB_PATH)]
    internal static SceneObject CheckLayout()
    {
        // The list puts the mark 40 into its item's row; the mark draws itself to the left of that point, before the item's text.
        var mark = Image(SpriteNames.Tick, 24, 24, "Check");
        mark.Pivot = new Pivot(3.4f, 0.5f);
        return mark.Owner;
    }
}

/// <summary>The bar of the game's drop-down list: a body between a top and a bottom line.</summary>
public sealed class ZunaPopupListHighlight : Component
{
    // Over the list's background, under its items (the kit draws them at 5).
    const int BarDepth = 2;

    [Filled] public Widget _container = null!;
    [Filled] public Sprite _topLine = null!;
    [Filled] public Sprite _bottomLine = null!;

    public float alpha { get => _container.Alpha; set => _container.Alpha = value; }

    public void SetSize(int w, int h)
    {
        _container.Width = w;
        _container.Height = h;
    }

    [Template(ZunaPopupList.HIGHLIGHT_PREFAB_PATH)]
    internal static SceneObject Layout(ZunaPopupListHighlight c)
    {
        // A dark band under the items' texts, which take the light hover colour on it.
        c._container = Image(SpriteNames.CellLit, 200, 40, "Highlight");
        c._container.Color = Palette.Navy;
        c._container.Depth = BarDepth;
        c._topLine = Image(SpriteNames.Divider, 200, 4, "TopLine");
        c._bottomLine = Image(SpriteNames.Divider, 200, 4, "BottomLine");
        c._topLine.Depth = c._bottomLine.Depth = BarDepth + 1;
        c._topLine.AnchorTo(c._container.Placement, 0, 0, 0, 0);
        c._topLine.BottomAnchor.Set(c._container.Placement, 1, -4);
        c._bottomLine.AnchorTo(c._container.Placement, 0, 0, 0, 0);
        c._bottomLine.TopAnchor.Set(c._container.Placement, 0, 4);
        c._topLine.AnchorTiming = c._bottomLine.AnchorTiming = AnchorTiming.EveryFrame;
        return c._container.Holding(c._topLine, c._bottomLine).Owner;
    }
}
