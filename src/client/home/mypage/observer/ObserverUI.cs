using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The observer's two hints, for zooming and for sliding.</summary>
public sealed class ObserverUI : ComponentExtend
{
    [Filled] public Label labelZoom = null!;
    [Filled] public Label labelMove = null!;

    protected override void OnFirstFrame()
    {
        labelZoom.Text = Localize.Get("ui.observer.pinch");
        labelMove.Text = Localize.Get("ui.observer.slide");
    }

    /// <summary>Two hint rows, each an icon beside its words, stacked above the point the observer anchors to.</summary>
    [Template(ObserverMode._OBSERVER_UI_PREFAB)]
    internal static SceneObject Layout(ObserverUI c)
    {
        var root = Box(200, 96, "ObserverUI");
        c.labelZoom = Text(TextStyle.Small, "", 150, name: "Zoom").Pivoted(Pivot.Right).At(90, 24);
        c.labelZoom.Fit = TextFit.Shrink;
        c.labelMove = Text(TextStyle.Small, "", 150, name: "Move").Pivoted(Pivot.Right).At(90, -24);
        c.labelMove.Fit = TextFit.Shrink;
        var veil = Image(SpriteNames.NamePlate, 220, 104, "Veil");
        return root.Holding(veil, Icon("plus", IconSize.S).At(-86, 24), c.labelZoom, Icon("next", IconSize.S).At(-86, -24), c.labelMove).Owner;
    }

    /// <summary>The round button that starts observing, shown on the owner's interface.</summary>
    [Template(ObserverMode._OBSERVER_ON_BUTTON_PREFAB)]
    internal static SceneObject OnButtonLayout(ZunaButtonBase c)
    {
        var button = IconButton("eye", name: "ObserverOnButton");
        var root = button.Owner;
        root.Attach(c);
        return root;
    }
}
