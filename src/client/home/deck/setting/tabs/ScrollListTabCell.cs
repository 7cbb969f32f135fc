using System.Globalization;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>One tab of a <see cref="ScrollListTab"/>: a label on a face as wide as asked, with an optional notice badge.</summary>
public sealed class ScrollListTabCell : ZunaButtonBase
{
    internal const int Height = 48;
    const int ActiveDepth = 4, InactiveDepth = 2;

    [Filled] public Sprite tabBase = null!;
    [Filled] public Label tabLabel = null!;
    [Filled] public Sprite notiBase = null!;
    [Filled] public Label notiLabel = null!;

    public int Index { get; set; }

    public Action<int>? OnTabClick { get; set; }

    /// <summary>True while the tab is the active one.</summary>
    public bool disabled { get; set; }

    /// <summary>True while the strip is locked.</summary>
    public bool locked { get; set; }

    public override bool isPressChangeColor => false;

    public bool IsActionEnabled => !disabled && !locked;

    public int width => tabBase.Width;

    public static ScrollListTabCell Create(ScrollListTabCell template, string label, int width, int noti)
    {
        var cell = Life.Clone(template);
        cell.SetLabel(label, width, noti);
        return cell;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        onClick = _OnClick;
    }

    public void SetLabel(string label, int width, int noti)
    {
        tabBase.Width = width;
        notiBase.Owner.Active = noti >= 1;
        if (noti >= 1)
        {
            notiLabel.Text = noti.ToString(CultureInfo.InvariantCulture);
            notiLabel.FitToContent();
        }
        tabLabel.Text = label;
        tabLabel.FitToContent();
    }

    public void SetActive(bool isActive)
    {
        tabBase.SpriteName = isActive ? SpriteNames.TabOuterOn : SpriteNames.TabOuterOff;
        tabBase.Depth = isActive ? ActiveDepth : InactiveDepth;
        tabLabel.Depth = tabBase.Depth + 1;
        // Navy on the lit face, mist on the night one, as the missions' tabs read; navy on both left the other tabs unreadable.
        tabLabel.Color = isActive ? Palette.Navy : Palette.Mist;
        disabled = isActive;
    }

    public void SetActionLock(bool isLock) => locked = isLock;

    public void SetNotiActive(bool isActive)
    {
        notiBase.Owner.Active = isActive;
        if (!isActive)
            return;
        notiLabel.Text = "!";
        notiLabel.FitToContent();
    }

    /// <summary>Left edge <paramref name="pos"/> and right edge <paramref name="pos"/> plus the width from the parent's left side.</summary>
    public void SetHorizonalAnchor(Placement parent, int pos)
    {
        int w = width;
        tabBase.LeftAnchor.Set(parent, 0, pos);
        tabBase.RightAnchor.Set(parent, 0, pos + w);
        tabBase.UpdateAnchors();
    }

    void _OnClick()
    {
        if (IsActionEnabled)
            OnTabClick?.Invoke(Index);
    }

    /// <summary>An outer tab with its label and, on its right shoulder, the badge.</summary>
    internal static ScrollListTabCell Build()
    {
        var face = Image(SpriteNames.TabOuterOff, 160, Height, "Tab");
        face.Owner.Add<HitBox>();
        var label = Text(TextStyle.Section, "", 150, align: TextAlign.Centre, name: "Label");
        var badge = Image(SpriteNames.Badge, 26, 26, "Noti");
        var count = Text(TextStyle.Small, "", 24, align: TextAlign.Centre, name: "NotiLabel");
        badge.Holding(count);
        face.Holding(label.At(0, -2), badge.At(0, Height / 2f - 6));
        var cell = new ScrollListTabCell { tabBase = face, tabLabel = label, notiBase = badge, notiLabel = count };
        face.Owner.Attach(cell);
        return cell;
    }
}
