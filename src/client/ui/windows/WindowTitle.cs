using Halden;

/// <summary>The title bar of a popup frame.</summary>
public sealed class WindowTitle : ComponentExtend
{
    public enum LabelAlign
    {
        LEFT = 0,
        CENTER = 1,
    }

    public const int POPUP_TITLE_HIGHT = 36;
    const int LEFT_MARGIN = 45;

    [Filled] public Label _titleText = null!;

    Sprite? _baseSprite;

    public string title => _titleText.Text;

    public LabelAlign align { set => SetAlign(value); }

    /// <summary>The height from the frame's top to the bar's bottom: the margin and the bar.</summary>
    public int titleTotalHeight => (int)Math.Abs(BaseSprite?.BottomAnchor.Offset ?? 0);

    Sprite? BaseSprite => _baseSprite ??= Owner.Get<Sprite>();

    protected override void OnCreated() => _baseSprite = Owner.Get<Sprite>();

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>Shows the text; an empty one hides the title.</summary>
    public void SetTitle(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            SetActive(false);
            return;
        }
        _titleText.Text = text;
        SetActive(true);
    }

    /// <summary>Left puts the text 45 from the bar's left edge; centre keeps the template's layout.</summary>
    public void SetAlign(LabelAlign labelAlign)
    {
        if (labelAlign != LabelAlign.LEFT)
            return;
        _titleText.Align = TextAlign.Left;
        _titleText.Pivot = Pivot.Left;
        _titleText.LeftAnchor.Set(Placement, 0, LEFT_MARGIN);
        _titleText.UpdateAnchors();
    }

    /// <summary>Moves the bar down from the frame's top, keeping its height.</summary>
    public void SetTopMargin(int vMargin)
    {
        if (BaseSprite == null)
            return;
        BaseSprite.TopAnchor.Offset = -vMargin;
        BaseSprite.BottomAnchor.Offset = -vMargin - POPUP_TITLE_HIGHT;
        BaseSprite.UpdateAnchors();
    }
}
