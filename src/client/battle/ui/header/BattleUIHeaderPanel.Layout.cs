using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIHeaderPanel
{
    /// <summary>
    /// The bar: the luna and treasure counters on the left, the damage total beside them; the auto switch, the speed, the skill
    /// animations, the allies' status and the menu on the right. The total stands in the bar itself, so that the statuses over the
    /// field, which reach up to the turn order's strip under the bar, never lie across it.
    /// </summary>
    internal static BattleUIHeaderPanel Build(Widget damageCounter)
    {
        var bar = Image(SpriteNames.HeaderBar, Places.ScreenWidth, 66, "Header");
        var header = bar.Owner.Add<BattleUIHeaderPanel>();
        var luna = Text(TextStyle.Value, "0", width: 72, align: TextAlign.Right, name: "LunaCount");
        header._lunaCountLabel = luna.Owner.Add<CountableLabel>();
        // Three digits wide, for a battle that finds a hundred treasures or more; its right edge meets the damage total's box.
        var treasure = Text(TextStyle.Value, "0", width: 40, align: TextAlign.Right, name: "TreasureCount");
        header._treasureCountLabel = treasure.Owner.Add<CountableLabel>();

        var auto = Toggle<BattleAutoButton>(Localize.Get("game.auto"), null, 96, "AutoButton");
        header._autoButton = auto.Owner.Get<BattleAutoButton>()!;
        var speed = SpeedToggle();
        header._speedButton = speed.Owner.Get<BattleUISpeedButton>()!;
        var animation = Toggle<BattleUIAnimationButton>("", "sparkle", (int)ButtonSize.Small, "SkillAnimationButton");
        header._skillAnimationButton = animation.Owner.Get<BattleUIAnimationButton>()!;
        var status = IconButton("characters", ButtonStyle.Utility, ButtonSize.Small, "StatusButton");
        header._statusButton = status.Owner.Add<ZunaButtonBase>();
        var menu = IconButton("pause", ButtonStyle.Utility, ButtonSize.Small, "MenuButton");
        header._menuButton = menu.Owner.Add<ZunaButtonBase>();
        header._damageCounter = damageCounter.Owner.Get<BattleUIDamageCounter>()!;
        bar.Holding(Icon("luna", IconSize.S).At(-298, 0), luna.AtLeft(-282, 0), Icon("chest", IconSize.S).At(-194, 0), treasure.AtLeft(-178, 0),
            damageCounter.AtRight(-18, 0), auto.At(36, 0), speed.At(129, 0), animation.At(198, 0), status.At(248, 0), menu.At(298, 0));
        return header;
    }

    /// <summary>A switch: its lit face and its plain face, a lock in its corner and the notice that a locked one flashes under it.</summary>
    static Widget Toggle<T>(string text, string? icon, int width, string name) where T : AbstBattleUIToggleButton, new()
    {
        var box = Box(width, (int)ButtonSize.Small, name);
        box.Owner.Add<HitBox>();
        var toggle = box.Owner.Add<T>();
        toggle.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        toggle._onRoot = Button(ButtonStyle.Primary, ButtonSize.Small, text, icon, width, "On");
        toggle._offRoot = Button(ButtonStyle.Utility, ButtonSize.Small, text, icon, width, "Off");
        foreach (var face in new[] { toggle._onRoot, toggle._offRoot })
        {
            // The switch takes the touch as a whole; a face of its own would swallow it.
            if (face.Owner.Get<HitBox>() is { } inner)
                inner.IsEnabled = false;
        }
        toggle._lockIcon = Icon("lock", 22).Named("Lock");
        toggle._disableNotice = Veil(Localize.Get("game.toggle_locked"), 230);
        return box.Holding(toggle._onRoot, toggle._offRoot, toggle._lockIcon.At(width / 2f - 6, 14), toggle._disableNotice.At(0, -54));
    }

    /// <summary>The speed: a picture for each speed and the speed's index in figures.</summary>
    static Widget SpeedToggle()
    {
        var button = Button(ButtonStyle.Utility, ButtonSize.Small, "", null, 78, "SpeedButton");
        var speed = button.Owner.Add<BattleUISpeedButton>();
        speed.playSEType = ZunaButtonBase.ButtonSEType.SWITCH;
        speed._speedLabel = Text(TextStyle.OnButton(ButtonSize.Small), "x1", name: "SpeedLabel");
        var one = Icon("next", 24).Named("Speed1");
        var two = Icon("fast", 24).Named("Speed2");
        speed._speedSprites.AddRange([one, two]);
        return button.Holding(one.At(-18, 0), two.At(-18, 0), speed._speedLabel.AtLeft(-2, 0));
    }
}

public sealed partial class BattleUIFooterPanel
{
    /// <summary>
    /// The foot's band with the wave count in its middle. Its caption hangs from the count, so that a battle that counts no waves
    /// shows neither.
    /// </summary>
    internal static BattleUIFooterPanel Build()
    {
        var band = Box(Places.ScreenWidth, 36, "Footer");
        var footer = band.Owner.Add<BattleUIFooterPanel>();
        var count = footer._waveCountLabel = Text(TextStyle.Title, "1/1", width: 90, name: "WaveCount").AtLeft(6, 0);
        var place = count.Placement.LocalPosition;
        var caption = Text(TextStyle.CaptionOverView, Localize.Get("game.wave"), name: "WaveCaption").AtRight(-4 - place.X, -place.Y);
        band.Holding(count.Holding(caption));
        return footer;
    }
}
