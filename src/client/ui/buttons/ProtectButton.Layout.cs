/*
 * Builds the object trees of the lock button and of the tap blocker in code, and fills the
 * component fields that their other methods use. Each Create method finds its template by the same
 * path constant and then wakes the built object.
 */
using Theme;
using static Theme.Kit;

public sealed partial class ProtectButton
{
    /// <summary>A round lock toggle with its hint balloon above it.</summary>
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(ProtectButton c)
    {
        c._lockButtonSprite = Image(SpriteNames.LockOff, 64, 64, "LockButton");
        c._lockButtonSprite.Owner.Add<HitBox>();
        c._lockButton = c._lockButtonSprite.Owner.Add<ZunaButtonBase>();
        var hint = Text(TextStyle.Small, Localize.Get("ui.protect.balloon"), name: "BalloonText");
        c._lockBalloonText = hint;
        // The plate holds its whole hint, whatever its length.
        int width = Math.Max(220, (int)MathF.Ceiling(hint.TextSize.X) + 48);
        // A hint 200 wide gives a plate of 248, while one of 100 would give 148 and is raised to
        // 220.
        var balloon = Image(SpriteNames.NamePlate, width, 42, "Balloon").At(0, 60);
        c._lockBalloon = balloon;
        return Box(64, 64, "ProtectButton").Holding(c._lockButtonSprite, balloon, c._lockBalloonText.At(0, 60)).Owner;
    }
}

public sealed partial class TapDisablePanel
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TapDisablePanel c)
    {
        c._widget = Box(Places.ScreenWidth, Places.ScreenHeight, "Blocker");
        var root = new SceneObject("TapDisablePanel");
        root.Add<Panel>();
        c._widget.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
