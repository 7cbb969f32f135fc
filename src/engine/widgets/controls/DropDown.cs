using Lumivane.Engine.Input;

namespace Lumivane.Engine.Widgets;

/// <summary>A choice among texts. A click on the hit box of its object opens the list below it, over everything else.</summary>
public class DropDown : Component, IClickable
{
    public const string ListName = "Drop-down List";

    const float FadeSeconds = 0.12f;
    const float HighlightInset = 4;

    readonly List<Label> labels = [];

    /// <summary>Raised with this list whenever its value has changed.</summary>
    public event Action<DropDown>? Changed;

    /// <summary>The one that is open.</summary>
    public static DropDown? Opened { get; private set; }

    public List<string> Items { get; set; } = [];

    /// <summary>Whether the items are keys of the <see cref="TextDictionary"/>.</summary>
    public bool IsLocalized { get; set; }

    public bool IsAnimated { get; set; } = true;

    public string BackgroundSprite { get; set; } = "";

    public string HighlightSprite { get; set; } = "";

    public Color HighlightColor { get; set; } = Color.White;

    public Font Font { get; set; } = Font.Bold;

    public int FontSize { get; set; } = 22;

    public Color TextColor { get; set; } = Color.Black;

    /// <summary>The room beside the items, and between them.</summary>
    public Vector2 Padding { get; set; } = new(16, 24);

    /// <summary>The chosen item, or null before there is one.</summary>
    public string? Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(this);
        }
    }

    /// <summary>The object of the open list. Its origin is the list's top left corner.</summary>
    public SceneObject? List { get; private set; }

    /// <summary>One for each item while the list is open, each with its pivot at its top left.</summary>
    protected IReadOnlyList<Label> Labels => labels;

    protected Sprite? Background { get; private set; }

    protected Sprite? HighlightMark { get; private set; }

    protected Label? HighlightedLabel { get; set; }

    public string TextOf(string item) => IsLocalized ? TextDictionary.Get(item) : item;

    public virtual void Show()
    {
        if (List != null || Items.Count == 0)
            return;

        Opened?.Close();
        Opened = this;
        List = new SceneObject(ListName, Placement) { Layer = Owner.Layer };
        var panel = List.Attach(new Panel { Depth = Panel.NextFreeDepth(), EscapesClipping = true });
        AddScreen(List);
        AddItems(List);
        KeepOnScreen(List);
        if (Items.IndexOf(Value ?? "") is >= 0 and var chosen)
            Highlight(labels[chosen], instant: true);
        if (IsAnimated)
        {
            panel.Alpha = 0.1f;
            List.Add<AlphaTransition>().PlayTo(1, FadeSeconds);
        }
    }

    public virtual void Close()
    {
        if (ReferenceEquals(Opened, this))
            Opened = null;
        Life.Destroy(List);
        labels.Clear();
        (List, Background, HighlightMark, HighlightedLabel) = (null, null, null, null);
    }

    void IClickable.OnClick() => Show();

    /// <summary>Puts the highlight on an item.</summary>
    protected virtual void Highlight(Label label, bool instant)
    {
        HighlightedLabel = label;
        if (HighlightMark == null)
            return;

        bool glides = IsAnimated && !instant && HighlightMark.IsEnabled;
        HighlightMark.IsEnabled = true;
        HighlightMark.Owner.GetOrAdd<PositionTransition>().PlayTo(GetHighlightPosition(), glides ? FadeSeconds : 0);
        if (!glides)
            HighlightMark.Placement.LocalPosition = GetHighlightPosition();
    }

    /// <summary>The middle of the highlighted item's row, in the space of the list.</summary>
    protected virtual Vector3 GetHighlightPosition() =>
        Background == null || HighlightedLabel == null
            ? default
            : new(Background.Width / 2f, HighlightedLabel.Placement.LocalPosition.Y - HighlightedLabel.Height / 2f, 0);

    protected virtual void OnItemHover(SceneObject item, bool isOver)
    {
        if (isOver && List != null && item.Get<Label>() is { } label)
            Highlight(label, instant: false);
    }

    protected override void OnFrame()
    {
        if (List != null && Keys.Pressed(Key.Back))
            Close();
    }

    protected override void OnDisabled()
    {
        if (List is not null)
            Close();
    }

    static T AddPart<T>(SceneObject list, string name, T widget) where T : Widget =>
        new SceneObject(name, list.Placement) { Layer = list.Layer }.Attach(widget);

    /// <summary>Catches the presses beside the list, which close it and reach nothing else.</summary>
    void AddScreen(SceneObject list)
    {
        var screen = AddPart(list, "Screen", new Widget { Width = 8000, Height = 8000, Depth = -1 }).Owner;
        screen.Add<HitBox>();
        screen.Attach(new ScrollLink { IsEnabled = false });
        PointerListener.On(screen).Pressed = (_, _) => Close();
    }

    void AddItems(SceneObject list)
    {
        int width = Owner.Get<Widget>()?.Width ?? 200;
        float pitch = FontSize + Padding.Y;
        Background = AddPart(list, "Background", new Sprite { SpriteName = BackgroundSprite, Pivot = Pivot.TopLeft });
        Background.SetSize(width, (int)(Items.Count * pitch + Padding.Y));
        HighlightMark = AddPart(list, "Highlight", new Sprite { SpriteName = HighlightSprite, Color = HighlightColor, IsEnabled = false });
        HighlightMark.SetSize((int)(width - 2 * HighlightInset), (int)pitch);

        foreach (string item in Items)
        {
            var label = AddPart(list, item, new Label { Text = TextOf(item), Font = Font, FontSize = FontSize });
            (label.Color, label.Depth, label.Pivot) = (TextColor, 5, Pivot.TopLeft);
            label.SetRect(Padding.X, -(labels.Count + 1) * pitch, width - 2 * Padding.X, FontSize);
            label.Owner.Attach(new HitBox { Centre = new(label.LocalRect.Center, 0), Size = new(width, pitch, 0) });
            label.Owner.Attach(new ScrollLink { IsEnabled = false });
            label.Owner.Attach(new PointerListener { Hovered = OnItemHover, Clicked = _ => Choose(item) });
            labels.Add(label);
        }
    }

    /// <summary>Hangs the list under the object, or stands it on top where it would leave the screen.</summary>
    void KeepOnScreen(SceneObject list)
    {
        var own = Owner.Get<Widget>()?.LocalRect ?? default;
        list.Placement.LocalPosition = new(own.Min, 0);
        if (Background is { Root: { } root } && Background.ScreenRect.Y < -root.Height / 2f)
            list.Placement.LocalPosition = new(own.X, own.Max.Y + Background.Height, 0);
    }

    void Choose(string item)
    {
        Value = item;
        Close();
    }
}
