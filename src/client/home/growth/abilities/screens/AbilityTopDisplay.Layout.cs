/*
 * Builds the widgets of the ability overview screen in code and stores in the view's fields those
 * it needs later. Layout stacks the character panel, the slot panel and the totals downwards from
 * the content's top, then adds two rows of buttons and one more on the action line. Each helper
 * builds one piece, fills its fields and returns the sprite, or hands it out, for Layout to attach
 * to the screen. Names, emblem, weapon and bonus start empty and the totals at 0, so they show
 * nothing of a character until the view is filled.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public partial class AbilityTopDisplay
{
    /// <summary>
    /// The distance between slot columns, which puts them at -196, 0 and 196. The two button rows
    /// below use the same positions as plain numbers, so a change here has to be repeated there to
    /// keep them in line.
    /// </summary>
    const int SlotPitch = 196;

    /// <summary>
    /// The character on paper across the top (face, names, team, weapon and bonus, the change button); under it the six slots on
    /// night in three columns, health, attack and defence, two of each; the totals in a paper well; the recommendations and the
    /// emptying of her slots, then the ways to enhance, sell and reset; emptying everyone's on the back button's line.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "AbilityTopDisplay")]
    internal static SceneObject Layout(AbilityTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "AbilityTopDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        var view = c._abilityTopView = screen.Owner.Add<AbilityTopView>();
        view._characterSelectWindow = screen.Owner.Add<CharacterSelectWindow>();
        view._characterSelectWindow._contentPrefab = Templates.Find(CharacterSelectContent.PREFAB_PATH);
        // Positions count from the screen's centre with y upwards, so the distance from the top
        // edge is converted once here and everything below subtracts from it.
        float top = Places.ScreenHeight / 2f - Places.ContentTop;

        var character = CharacterPanel(view).At(0, top - 78);
        // Each offset adds up the heights and gaps above plus half the piece's own height. The
        // slot panel, 336 high, is centred at top - 336 and covers top - 168 to top - 504; the
        // totals follow from top - 512 to top - 640. A changed height must be carried into the
        // lines below.
        var slots = SlotPanel(view).At(0, top - 160 - 8 - 168);
        var totals = Totals(view).At(0, top - 160 - 8 - 336 - 8 - 64);
        // The first row's centre comes to top - 682 and the second's to top - 750.
        float row1 = top - 160 - 8 - 336 - 8 - 128 - 14 - 28, row2 = row1 - 68;
        view._recommendButton = Action(ButtonStyle.Primary, "ability.top.recommend", "RecommendButton", -196, row1, out var recommend);
        view._weaponRecommendButton = Action(ButtonStyle.Secondary, "ability.top.weapon_recommend", "WeaponRecommendButton", 0, row1, out var weapon);
        view._allClearButton = Action(ButtonStyle.Cancel, "ability.top.all_clear", "AllClearButton", 196, row1, out var clear);
        view._enhanceButton = Action(ButtonStyle.Secondary, "ability.top.enhance", "EnhanceButton", -196, row2, out var enhance);
        view._sellButton = Action(ButtonStyle.Secondary, "ability.top.sell", "SellButton", 0, row2, out var sell);
        view._resetButton = Action(ButtonStyle.Secondary, "ability.top.reset", "ResetButton", 196, row2, out var reset);
        var unset = Button(ButtonStyle.Danger, ButtonSize.Normal, Localize.Get("ability.top.all_unset"), width: 240, name: "AllUnsetButton");
        view._allUnsetButton = unset.Owner.Add<ZunaButtonBase>();
        // ActionRight counts from the left edge, so half the width is taken off to measure from
        // the centre.
        unset.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, Places.ScreenHeight / 2f - Places.ActionRow);
        return screen.Holding(character, slots, totals, recommend, weapon, clear, enhance, sell, reset, unset).Owner;
    }

    /// <summary>
    /// Returns the button component for the view's field and hands the sprite out separately,
    /// because the caller still has to attach it to the screen. At 184 wide and 196 apart,
    /// neighbours keep a gap of 12.
    /// </summary>
    static ZunaButtonBase Action(ButtonStyle style, string key, string name, float x, float y, out Sprite sprite)
    {
        sprite = Button(style, ButtonSize.Normal, Localize.Get(key), width: 184, name: name).At(x, y);
        return sprite.Owner.Add<ZunaButtonBase>();
    }

    /// <summary>The face in a well on the left with the team's emblem on its corner; the two names; the weapon and its bonus.</summary>
    static Sprite CharacterPanel(AbilityTopView view)
    {
        var panel = Panel(Surface.Paper, Places.PanelWidth, 156, "CharacterPanel");
        var well = Well(Surface.Paper, 132, 132, "FaceWell").At(-Places.PanelWidth / 2f + 24 + 66, 0);
        var face = Make("Face", new Picture { Width = 124, Height = 124 });
        view._faceTexture = face;
        // At 40 wide and centred 48 from the middle, the emblem reaches 68, so it sticks out 2
        // beyond the well's lower right corner.
        view._teamSprite = Image("", 40, 40, "Team").At(48, -48);
        well.Holding(FaceGround(124, 124), face, view._teamSprite);
        // The well ends 24 + 132 = 156 from the panel's left edge, so the text column starts 16
        // after it.
        const float Left = -Places.PanelWidth / 2f + 172;
        view._jaNameLabel = Text(TextStyle.RowName, "", 260, name: "NameJa").Pivoted(Pivot.Left).At(Left, 40);
        // The name has a fixed width of 260, so a longer one shrinks to fit.
        view._jaNameLabel.Fit = TextFit.Shrink;
        view._enNameLabel = Text(TextStyle.Note, "", 260, name: "NameEn").Pivoted(Pivot.Left).At(Left, 8);
        view._enNameLabel.Fit = TextFit.Shrink;
        view._weaponIconSprite = Image("", 40, 40, "Weapon").At(Left + 20, -40);
        view._weaponMatchBonusLabel = Text(TextStyle.Label.WithColor(Palette.Gain), "", 220, name: "WeaponBonus").Pivoted(Pivot.Left).At(Left + 50, -40);
        view._weaponMatchBonusLabel.Fit = TextFit.Shrink;
        var change = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("ability.top.change"), width: 150, name: "ChangeButton")
            .At(Places.PanelWidth / 2f - 24 - 75, 0);
        view._changeButton = change.Owner.Add<ZunaButtonBase>();
        return panel.Holding(well, view._jaNameLabel, view._enNameLabel, view._weaponIconSprite, view._weaponMatchBonusLabel, change);
    }

    /// <summary>Three columns under their headings, two slots each: a slot is the ability's thumbnail or the empty slot's button.</summary>
    static Sprite SlotPanel(AbilityTopView view)
    {
        var panel = Panel(Surface.Night, Places.PanelWidth, 336, "SlotPanel");
        string[] kinds = ["ability.top.health", "ability.top.attack", "ability.top.defense"];
        // Both arrays share one index per slot; code that uses them must keep to the numbering
        // below.
        view._icons = new SceneObject[6];
        view._emptyIcons = new ZunaButtonBase[6];
        for (int kind = 0; kind < 3; kind++)
        {
            float x = (kind - 1) * SlotPitch;
            panel.Holding(Text(TextStyle.SectionOnNight, Localize.Get(kinds[kind]), 180, align: TextAlign.Centre, name: "Heading").At(x, 140));
            for (int row = 0; row < 2; row++)
            {
                // Counts down each column and not across: health has slots 0 and 1, attack 2 and
                // 3, defence 4 and 5. Row 0 lies at 52 and row 1 at -96.
                int slot = 2 * kind + row;
                float y = 52 - row * 148;
                // An empty box of thumbnail size that marks where the slot's ability goes. It
                // shares its place with the empty slot's button, so only one of the two should be
                // visible at a time.
                var holder = Box(Places.ThumbnailSize, Places.ThumbnailSize, $"Slot{slot}").At(x, y);
                view._icons[slot] = holder.Owner;
                var empty = EmptySlot().Named($"Empty{slot}").At(x, y);
                empty.Owner.Add<HitBox>();
                var plus = Icon("plus", IconSize.L);
                plus.Alpha = 0.5f;
                empty.Holding(plus);
                view._emptyIcons[slot] = empty.Owner.Add<ZunaButtonBase>();
                panel.Holding(empty, holder);
            }
        }
        return panel;
    }

    /// <summary>The seven totals in two rows, each caption over its value, values aligned to the right.</summary>
    static Sprite Totals(AbilityTopView view)
    {
        var well = Well(Surface.Paper, Places.RowWidth, 128, "Totals");
        (string Key, Action<Label> Keep)[] entries =
        [
            ("ability.top.total.health", label => view._healthLabel = label),
            ("ability.top.total.attack", label => view._attackLabel = label),
            ("ability.top.total.defense", label => view._defenseLabel = label),
            ("ability.top.total.speed", label => view._speedLabel = label),
            ("ability.top.total.agility", label => view._agilityLabel = label),
            ("ability.top.total.accuracy", label => view._accuracyLabel = label),
            ("ability.top.total.critical", label => view._criticalRateLabel = label),
        ];
        const int Column = 140;
        for (int i = 0; i < entries.Length; i++)
        {
            // Four entries fill the upper row and the other three the lower. Entry 5, for example,
            // has column 5 % 4 = 1, so it starts 16 + 140 = 156 from the left edge at height -30.
            float x = -Places.RowWidth / 2f + 16 + (i % 4) * Column;
            float y = i < 4 ? 30 : -30;
            var caption = Text(TextStyle.Footnote, Localize.Get(entries[i].Key), Column - 20, name: "Caption").Pivoted(Pivot.Left).At(x, y + 12);
            caption.Fit = TextFit.Shrink;
            // The right edge lies 116 after the caption's start, so the values of a column line up
            // and 24 remains before the next caption.
            var value = Text(TextStyle.Label.WithColor(Palette.Navy), "0", Column - 24, align: TextAlign.Right, name: "Value")
                .Pivoted(Pivot.Right).At(x + Column - 24, y - 12);
            // Stores the label in the view field named in the entry. Reordering the entries
            // therefore moves a total on the screen without changing which field holds it.
            entries[i].Keep(value);
            well.Holding(caption, value);
        }
        return well;
    }
}
