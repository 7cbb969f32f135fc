public partial class ZunaLabelColor
{
    /// <summary>The colours of one style; a style without an outline has no effect colour.</summary>
    sealed record Style(Color Text, TextEffect Effect = TextEffect.None, Color? EffectColor = null, float Distance = 1,
        Color? GradientTop = null, Color? GradientBottom = null)
    {
        /// <summary>
        /// Writes the style over what the label showed before. UpdateLabelColor calls it right
        /// after ResetColor and, when the alpha is to be kept, restores the saved alpha only
        /// afterwards; restoring it earlier would let the text colour set here overwrite it.
        /// </summary>
        public void ApplyTo(Label label)
        {
            label.Color = Text;
            label.Effect = Effect;
            // A style without an outline colour leaves the label's earlier one in place, and
            // ResetColor does not clear it either. It does not show, because such styles also have
            // no effect that would draw it.
            if (EffectColor is { } effectColor)
                label.EffectColor = effectColor;
            // One number serves both axes: a distance of 2 becomes (2, 2), and a style that gives
            // none gets (1, 1), the same value that ResetColor sets.
            label.EffectDistance = new Vector2(Distance);
            // The top colour alone decides whether the gradient is on.
            label.HasGradient = GradientTop != null;
            // The gradient colours are copied only as a pair, so a style has to name both or
            // neither; Damage ensures this by requiring both.
            if (GradientTop is { } top && GradientBottom is { } bottom)
                (label.GradientTop, label.GradientBottom) = (top, bottom);
        }
    }

    const TextEffect Outline8 = TextEffect.Outline;
    /// <summary>
    /// Used by the two turn styles; the other outlined rows of the table take Outline8.
    /// </summary>
    const TextEffect Outline4 = TextEffect.FourWayOutline;

    /// <summary>
    /// Opaque unless an alpha is given. Alpha is a byte, not a fraction: the 128 of
    /// GACHA_BUTTON_ORANGE is about half, the 25 of QUEST_RESULT_TITLE about a tenth.
    /// </summary>
    static Color Rgb(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);

    /// <summary>
    /// The shape shared by the damage styles, so that a row gives only what differs. DAMAGE_BLUE,
    /// for example, is white text with an outline at distance 1, where the others have 2, and a
    /// gradient from (0, 82, 141) at the top to (159, 180, 204) at the bottom.
    /// </summary>
    static Style Damage(Color outline, float distance, Color top, Color bottom) =>
        new(Color.White, Outline8, outline, distance, top, bottom);

    /// <summary>The styles that differ from the neutral one; every other style stays white, without outline or gradient.</summary>
    static readonly Dictionary<ColorType, Style> Styles = new()
    {
        [ColorType.NORMAL_WHITE1] = new(Color.White, Outline8, Rgb(0, 38, 57)),
        [ColorType.NORMAL_WHITE1_NUM] = new(Color.White, Outline8, Rgb(0, 38, 57)),
        [ColorType.NORMAL_GRAY] = new(COLOR_COMMON_GRAY),
        [ColorType.NORMAL_GRAY_NUM] = new(COLOR_COMMON_GRAY),
        [ColorType.STRONG_BLUE] = new(COLOR_STRONG_BLUE),
        [ColorType.STRONG_BLUE_NUM] = new(COLOR_STRONG_BLUE),
        [ColorType.STRONG_ORANGE] = new(COLOR_STRONG_ORANGE),
        [ColorType.STRONG_ORANGE_NUM] = new(COLOR_STRONG_ORANGE),
        [ColorType.STRONG_BLUE2] = new(Rgb(97, 220, 255)),
        [ColorType.STRONG_BLUE2_NUM] = new(Rgb(97, 220, 255)),
        [ColorType.DANGER_PINK1] = new(COLOR_DANGER_PINK1),
        [ColorType.DANGER_PINK1_NUM] = new(COLOR_DANGER_PINK1),
        [ColorType.DANGER_PINK2] = new(Rgb(255, 148, 181), Outline8, Rgb(98, 112, 119)),
        [ColorType.SP_ABILITY] = new(Color.White, Outline8, Rgb(0, 0, 0, 89)),
        [ColorType.ATTRIBUTE_BLUE] = new(AttributeColor(GameEnum.Attribute.BLUE)),
        [ColorType.ATTRIBUTE_RED] = new(AttributeColor(GameEnum.Attribute.RED)),
        [ColorType.ATTRIBUTE_GREEN] = new(AttributeColor(GameEnum.Attribute.GREEN)),
        [ColorType.ATTRIBUTE_BLACK] = new(AttributeColor(GameEnum.Attribute.BLACK)),
        [ColorType.ATTRIBUTE_WHITE] = new(AttributeColor(GameEnum.Attribute.WHITE)),
        [ColorType.ATTRIBUTE_ULTIMA] = new(AttributeColor(GameEnum.Attribute.ULTIMA)),
        [ColorType.GACHA_BUTTON_ORANGE] = new(Color.White, Outline8, Rgb(69, 44, 0, 128), 2),
        [ColorType.QUEST_RESULT_TITLE] = new(Color.White, Outline8, Rgb(0, 0, 0, 25)),
        [ColorType.QUEST_RESULT_COMMON] = new(AttributeColor(GameEnum.Attribute.BLUE), Outline8, Color.White, 2),
        [ColorType.QUEST_APEEAL_FIRST_CLEAR_REWARD] = new(Rgb(35, 159, 203), Outline8, Color.White, 2),
        [ColorType.SKILL_ATTACK] = new(Color.White, Outline8, Rgb(0, 0, 0, 77), 2),
        [ColorType.SKILL_BUFF] = new(Rgb(0, 93, 126)),
        [ColorType.SKILL_DEBUFF] = new(Rgb(191, 31, 14)),
        [ColorType.SKILL_AILMENT] = new(Rgb(85, 27, 142)),
        [ColorType.SKILL_RECOVER] = new(Rgb(0, 91, 75)),
        [ColorType.PLAYER_TURN] = new(Color.White, Outline4, Rgb(0, 0, 0, 72), 2),
        [ColorType.ENEMY_TURN] = new(Color.White, Outline4, Rgb(0, 0, 0, 72), 2),
        [ColorType.DAMAGE_COMMON] = Damage(Rgb(50, 50, 50), 2, Rgb(127, 127, 127), Rgb(191, 191, 191)),
        [ColorType.DAMAGE_RED] = Damage(Rgb(69, 10, 10), 2, Rgb(219, 60, 83), Rgb(193, 166, 166)),
        [ColorType.DAMAGE_BLUE] = Damage(Rgb(3, 37, 49), 1, Rgb(0, 82, 141), Rgb(159, 180, 204)),
        [ColorType.DAMAGE_GREEN] = Damage(Rgb(3, 30, 2), 2, Rgb(2, 105, 15), Rgb(156, 204, 159)),
        [ColorType.DAMAGE_BLACK] = Damage(Rgb(49, 10, 69), 2, Rgb(144, 95, 195), Rgb(170, 153, 188)),
        [ColorType.DAMAGE_WHITE] = Damage(Rgb(51, 31, 0), 2, Rgb(148, 76, 0), Rgb(199, 184, 162)),
        [ColorType.DAMAGE_ULTIMA] = Damage(Rgb(35, 35, 35), 2, Rgb(110, 110, 110), Rgb(179, 179, 179)),
        [ColorType.DAMAGE_HEAL] = Damage(Rgb(0, 68, 45), 2, Rgb(0, 255, 107), Rgb(220, 244, 231)),
    };
}
