using GameEnum;
using Theme;
using static Lumivane.Content.Sprites.Shapes;
using N = Theme.SpriteNames;

namespace Lumivane.Content.Sprites;

/// <summary>Icons as sprites: the kit's own on the 64 grid, and those whose names and sizes the game's code fixes.</summary>
static class Marks
{
    /// <summary>The kit's icons by name; the names are those that layouts pass to the icon function.</summary>
    public static readonly IReadOnlyDictionary<string, Icon> Named = new Dictionary<string, Icon>
    {
        ["home"] = Icons.Home, ["quest"] = Icons.Quest, ["cards"] = Icons.Cards, ["arena"] = Icons.Arena,
        ["characters"] = Icons.Characters, ["lottery"] = Icons.Lottery, ["gift"] = Icons.Gift, ["mission"] = Icons.Mission,
        ["friend"] = Icons.Friend, ["shop"] = Icons.Shop, ["options"] = Icons.Options, ["story"] = Icons.Story, ["help"] = Icons.Help,
        ["lock"] = Icons.Lock, ["unlocked"] = Icons.Unlocked, ["luna"] = Icons.Luna, ["quartz"] = Icons.Quartz,
        ["coin"] = Icons.Coin, ["stamina"] = Icons.Stamina, ["bp"] = Icons.BattlePoint, ["bp_spent"] = Icons.BattlePointSpent,
        ["limit_break"] = Icons.LimitBreak, ["chest"] = Icons.Chest, ["oil"] = Icons.Oil, ["heart"] = Icons.Heart,
        ["back"] = Icons.Back, ["next"] = Icons.Next, ["plus"] = Icons.Plus, ["check"] = Icons.Check, ["menu"] = Icons.Menu,
        ["pause"] = Icons.Pause, ["fast"] = Icons.Fast, ["sort"] = Icons.Sort, ["up"] = Icons.Up, ["down"] = Icons.Down,
        ["close"] = Icons.Close, ["clock"] = Icons.Clock, ["shield"] = Icons.Shield, ["slash"] = Icons.Slash, ["sparkle"] = Icons.Sparkle,
        ["lantern"] = Icons.Lantern, ["eye"] = Icons.Eye, ["eye_shut"] = Icons.EyeShut, ["supportpt"] = Icons.Friend,
        ["camera"] = Icons.Camera, ["dress"] = Icons.Dress,
        ["star_0"] = Icons.Stars[0], ["star_1"] = Icons.Stars[1], ["star_2"] = Icons.Stars[2], ["star_3"] = Icons.Stars[3], ["star_4"] = Icons.Stars[4],
    };

    // The limit-break flame at the mark's size, for the unlit mark.
    static readonly string FlameOutline = "M16.5 2C17.5 8 26 12 26 20.5C26 26.5 21.5 30 16 30C10.5 30 6 26.5 6 20.5C6 16.5 8 14 10 11.5C10.5 14 11.5 15 12.5 15.5C12 10 13.5 5.5 16.5 2Z";

    public static IEnumerable<SpriteArt> All()
    {
        foreach (var (name, icon) in Named)
            yield return icon.ToSprite(N.Icon(name));

        foreach (var (attribute, moon) in Icons.Moons)
        {
            yield return moon.ToSprite(N.Attribute(attribute));
            yield return moon.ToSprite(N.Attribute(attribute, small: true), 38);
        }
        yield return Icons.EveryAttribute.ToSprite(N.AllAttributes());
        yield return Icons.EveryAttribute.ToSprite(N.AllAttributes(small: true), 38);
        foreach (var weapon in Enum.GetValues<WeaponType>())
        {
            yield return Icons.Weapons[(int)weapon].ToSprite(N.Weapon(weapon));
            yield return WeaponBadge(N.Weapon(weapon, small: true), Icons.Weapons[(int)weapon]);
        }

        string[] stars = ["rating_star_nothing", "rating_star_bronze", "rating_star_sliver", "rating_star_gold", "rating_star_rainbow"];
        for (int i = 0; i < stars.Length; i++)
            yield return Icons.Stars[i].ToSprite(stars[i], 32);

        yield return Icons.BattlePoint.ToSprite(N.BattlePointOn, 32);
        yield return Icons.BattlePointSpent.ToSprite(N.BattlePointOff, 32);
        // The key's own size is that of a locked trait's mark beside its name; it is painted with the grid's detail, since a closed
        // stage row stretches it to a padlock's size.
        yield return Shrunk(Icons.Key.ToSprite(N.Key), 24);
        yield return Icons.Help.ToSprite(N.SmallHelpIcon, 26);
        yield return Icons.LimitBreak.ToSprite(N.LimitBreakMarkOn, 32);
        yield return SpritePainter.Whole(N.LimitBreakMarkOff, 32, 32, (c, r) =>
        {
            c.Fill(FlameOutline, Palette.Ink.Fade(.35f));
            c.Stroke(FlameOutline, Palette.Slate.Fade(.8f), 1.6f);
        }, bleed: 2);
        // The small white triangle that marks an unlocked trait; the caller tints it.
        yield return SpritePainter.Whole(N.HeadlineMark, 24, 24, (c, r) =>
        {
            c.Fill("M5 3L21 12L5 21Z", Palette.Ink);
            c.Fill("M7 6.5L17.5 12L7 17.5Z", Palette.White);
        }, bleed: 2);
        yield return Icons.Check.ToSprite(N.Tick, 32);
        // A lamp-lit bracket, the corner of the cursor that stands round a drop target while something is dragged over it.
        yield return SpritePainter.Whole(N.TrainingCursor, 31, 31, (c, r) =>
        {
            c.Fill("M2 2L24 2L29 7L11 7L7 11L7 29L2 24Z", Palette.Ink);
            c.Fill("M4 4L22 4L24 6L10 6L6 10L6 24L4 22Z", Palette.Lamp);
        }, bleed: 3);
        yield return Icons.Eye.ToSprite(N.Show, 32);
        yield return Icons.EyeShut.ToSprite(N.Hide, 32);
        // The dressing room's backdrop button: the list's lines while it is closed, a cross while it is open.
        yield return Icons.Menu.ToSprite(N.BackdropListOpen, 40);
        yield return Icons.Close.ToSprite(N.BackdropListClose, 40);

        (TreasureBoxType Box, Icon Chest)[] chests =
        [
            (TreasureBoxType.BRONZE, Icons.MakeChest(Enamel.Bronze, Enamel.Bronze)), (TreasureBoxType.SILVER, Icons.MakeChest(Enamel.Silver, Enamel.Utility)),
            (TreasureBoxType.GOLD, Icons.Chest), (TreasureBoxType.RAINBOW, Icons.MakeChest(Enamel.Gold, Enamel.Violet)),
        ];
        foreach (var (box, chest) in chests)
            yield return chest.ToSprite(N.Drop(box), 48);

        (FriendStatus Status, Icon Icon)[] relations =
            [(FriendStatus.FRIEND, Icons.Friend), (FriendStatus.FOLLOW, Icons.Follow), (FriendStatus.FOLLOWER, Icons.Follower), (FriendStatus.UNRELATED, Icons.Stranger)];
        foreach (var (status, icon) in relations)
            yield return icon.ToSprite(status.GetFriendStatusTypeIcon(), 48);
        foreach (var team in Enum.GetValues<Team>())
            yield return Icons.Teams[(int)team].ToSprite(team.GetIconName());

        using (var type = SkiaSharp.SKTypeface.FromStream(Lumivane.Engine.Widgets.Font.Bold.OpenFile()))
        {
            foreach (var rarity in Enum.GetValues<AbilityRarity>())
                yield return RarityBadge(rarity, type);
        }

        (Parameter Parameter, Icon Icon)[] parameters =
        [
            (Parameter.ATTACK, Icons.Attack), (Parameter.DEFENSE, Icons.Defence), (Parameter.HEALTH, Icons.Health),
            (Parameter.SPEED, Icons.Speed), (Parameter.AGILITY, Icons.Avoid), (Parameter.ACCURACY, Icons.Aim), (Parameter.CRITICAL_RATE, Icons.Critical),
        ];
        foreach (var (parameter, icon) in parameters)
            yield return icon.ToSprite(parameter.GetAbulitySubEffectIconName()!, 32);

        yield return ChargeFrame(N.ChargeFrame, Palette.Brass);
        yield return ChargeFrame(N.BigBossChargeFrame, Palette.White);
        yield return HpStock(N.HpStockOn, true);
        yield return HpStock(N.HpStockOff, false);
        yield return SpritePainter.Whole(N.ChargeFill, 30, 30, (c, r) => c.Fill(Circle(15, 15, 12.5f), Palette.Ink.Fade(.72f)), bleed: 2);
        yield return SpritePainter.Whole(N.TurnRing, 64, 64, (c, r) =>
        {
            c.Stroke(Circle(32, 32, 29.5f), Palette.Ink, 5);
            c.Stroke(Circle(32, 32, 29.5f), Palette.Brass, 2.6f);
        }, bleed: 4);
    }

    /// <summary>A big boss's stock of health: a lit red heart-shaped gem, or its dark socket once broken.</summary>
    static SpriteArt HpStock(string name, bool lit) => SpritePainter.Whole(name, 24, 24, (c, r) =>
    {
        c.Fill(Diamond(12, 12, 10, 11), Palette.Ink);
        c.Fill(Diamond(12, 12, 8, 9), lit ? Palette.Rose : Palette.Ink.Fade(.6f));
        if (lit)
            c.Fill(Diamond(10, 9, 3, 3), Palette.White.Fade(.7f));
        c.Stroke(Diamond(12, 12, 9, 10), lit ? Palette.Brass : Palette.Disabled, 1.4f);
    }, bleed: 2);

    /// <summary>The round badge of a charge skill: a lantern-lit disc in a ring, a boss's ring plain white to take its colour.</summary>
    static SpriteArt ChargeFrame(string name, Color ring) => SpritePainter.Whole(name, 30, 30, (c, r) =>
    {
        c.Fill(Circle(15, 15, 14.5f), Palette.Ink);
        c.Fill(Circle(15, 15, 12.5f), Enamel.Gold.Over(Around(15, 15, 26, 26)));
        c.Stroke(Circle(15, 15, 13.5f), ring, 1.8f);
    }, bleed: 4);

    /// <summary>
    /// An ability's rarity as a badge twice as wide as it is high: its cut gem, and its letters beside it in white on an ink outline,
    /// so that N and HN, R and HR read apart where the gem alone tells only the metal.
    /// </summary>
    static SpriteArt RarityBadge(AbilityRarity rarity, SkiaSharp.SKTypeface type) => SpritePainter.Whole(N.AbilityRarity(rarity), 64, 32, (c, r) =>
    {
        RarityGem(rarity).Draw(c, r.Left + 14, r.MidY, 30);
        RoomIcons.Write(c, rarity.ToString(), r.Left + 45.5f, r.MidY, 36, type, 22);
    }, bleed: 4);

    /// <summary>An ability's rarity as a cut gem: bronze, silver, gold and the prism; the higher step of a metal has a spark.</summary>
    static Icon RarityGem(AbilityRarity rarity)
    {
        int grade = (int)rarity;
        var gem = new Icon();
        if (grade == 5)
            gem.Piece(Enamel.Ivory, Diamond(32, 32, 22, 28)).Flat(Paint.Linear(10, 4, 54, 60, Palette.Prism), Diamond(32, 32, 22, 28));
        else
            gem.Piece(Enamel.Rarities[grade / 2], Diamond(32, 32, 22, 28));
        gem.Flat(Palette.White.Fade(.5f), "M32 4V32H10Z").Flat(Palette.Ink.Fade(.2f), "M32 60V32H54Z");
        if (grade % 2 == 1 || grade == 5)
            gem.Flat(Palette.White, Spark(46, 14, 9));
        return gem;
    }

    /// <summary>A weapon on the round night badge that sits in a thumbnail's corner.</summary>
    static SpriteArt WeaponBadge(string name, Icon weapon) => SpritePainter.Whole(name, 34, 34, (c, r) =>
    {
        c.Fill(Circle(17, 17, 16.5f), Palette.Ink);
        c.Fill(Circle(17, 17, 15), Enamel.Utility.Over(Around(17, 17, 30, 30)));
        c.Stroke(Circle(17, 17, 14.5f), Palette.Brass, 1.4f);
        weapon.Draw(c, 17, 17, 25);
    }, bleed: 4);

    /// <summary>The same pixels standing for a smaller sprite: a denser picture, sharp wherever a layout stretches it.</summary>
    static SpriteArt Shrunk(SpriteArt art, float width)
    {
        float k = width / art.Size.X;
        var b = art.Bleed;
        return art with { Size = art.Size * k, Bleed = new(b.Left * k, b.Bottom * k, b.Right * k, b.Top * k) };
    }
}
