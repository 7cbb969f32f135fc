/*
 * Builds the recovery body in two variants, stamina as numbers and arena energy as rows of lamps.
 * Each layout makes its own energy well and hands it to Finish, which adds the parts both share
 * and returns the root's scene object. The amount labels start empty and the lamps unlit: the
 * methods here store the parts in the component's fields, to be filled with values later.
 */
using Theme;
using static Theme.Kit;

public sealed partial class RecoverContent
{
    const int Width = 480;
    const int Lamps = 5;

    /// <summary>The stamina before and after in one well, the quartz in another, the price and the verdict under them.</summary>
    [Template(STAMINA_TEMPLATE)]
    internal static SceneObject StaminaLayout(RecoverContent c)
    {
        var root = Box(Width, 320, nameof(RecoverContent));
        var energy = Row(Icon("stamina", IconSize.M), "home.quest_confirm.stamina", out c._labelEnergyBefore, out c._labelEnergyAfter, "EnergyWell");
        return Finish(c, root, energy);
    }

    /// <summary>The arena's lamps before and after in two rows, the quartz in a well, the price and the verdict under them.</summary>
    [Template(ARENA_TEMPLATE)]
    internal static SceneObject ArenaLayout(RecoverContent c)
    {
        var root = Box(Width, 320, "RecoverArenaContent");
        var energy = Well(Surface.Paper, Width - 40, 64, "EnergyWell");
        c._arenaEnergyBefore = LampRow("Before");
        c._arenaEnergyAfter = LampRow("After");
        energy.Holding(c._arenaEnergyBefore.Owner.Get<Widget>()!.At(-110, 0), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(0, 0),
            c._arenaEnergyAfter.Owner.Get<Widget>()!.At(110, 0));
        return Finish(c, root, energy);
    }

    /// <summary>
    /// The wells are 64 high and their centres 76 apart (120 and 44), which leaves a gap of 12; a
    /// taller well needs new offsets here.
    /// </summary>
    static SceneObject Finish(RecoverContent c, Widget root, Sprite energy)
    {
        var quartz = Row(Icon("quartz", IconSize.M), "common_coin.quartz", out c._labelQuartzBefore,
            out c._labelQuartzAfter, "QuartzWell");
        c._labelNoti = Text(TextStyle.Body, "", Width, align: TextAlign.Centre, name: "TextNoti");
        c._labelMessage = Text(TextStyle.Body, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "TextMessage");
        return root.Holding(energy.At(0, 120), quartz.At(0, 44), c._labelNoti.At(0, -24), c._labelMessage.At(0, -80)).Owner;
    }

    // A well with an icon, its caption and the amount before and after an arrow.
    static Sprite Row(Sprite icon, string caption, out Label? before, out Label? after, string name)
    {
        // The before label ends at x 50 and the after label starts at x 100, both pivoted towards
        // the arrow at 76, so longer numbers grow away from it.
        var b = Text(TextStyle.Heading, "", 90, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        var a = Text(TextStyle.Heading, "", 90, name: "After").Pivoted(Pivot.Left);
        ZunaLabelColor.UpdateLabelColor(a, ZunaLabelColor.ColorType.STRONG_ORANGE_NUM, false);
        before = b;
        after = a;
        return Well(Surface.Paper, Width - 40, 64, name).Holding(
            icon.At(-190, 0),
            Text(TextStyle.Label, Localize.Get(caption), 120, name: "Caption").Pivoted(Pivot.Left).At(-164, 0),
            b.At(50, 0), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(76, 0), a.At(100, 0));
    }

    static ArenaEnergyBox LampRow(string name)
    {
        var row = Box(Lamps * 30, 30, name);
        var box = row.Owner.Add<ArenaEnergyBox>();
        for (int i = 0; i < Lamps; i++)
        {
            var lamp = Image(BPObjectBase.BP_INACTIVE_SPRITE_NAME, 26, 26, $"Lamp{i}");
            // Offsets count from the middle of the row: with 5 lamps, i - 2 gives -60, -30, 0, 30
            // and 60. Dividing by 2f keeps an even number of lamps centred too.
            row.Holding(lamp.At((i - (Lamps - 1) / 2f) * 30, 0));
            box._iconList.Add(lamp);
        }
        return box;
    }
}
