/*
 * Applies colour styles to labels and checks colour, outline, gradient and font. UpdateLabelColor
 * works on any label directly, while the component's UpdateColorType also records the type and
 * chooses the font. One label passes through several styles in turn, which shows what a style
 * clears from the one before.
 */
using static ZunaLabelColor;

namespace Lumivane.Client.Tests.Ui;

public sealed class LabelColorTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    static Label NewLabel(float alpha = 1)
    {
        var label = new SceneObject("Label").Add<Label>();
        label.Alpha = alpha;
        return label;
    }

    [Fact]
    public void Styles_set_colour_outline_and_gradient_and_keep_alpha_only_when_asked()
    {
        var label = NewLabel(alpha: 0.5f);
        UpdateLabelColor(label, ColorType.DAMAGE_RED, keepAlpha: true);
        // The style sets a new colour, but the label's alpha of 0.5 survives because it was asked
        // for.
        Assert.Equal(0.5f, label.Alpha);
        Assert.Equal(TextEffect.Outline, label.Effect);
        Assert.Equal(Color.FromBytes(69, 10, 10), label.EffectColor);
        Assert.Equal(new Vector2(2), label.EffectDistance);
        Assert.True(label.HasGradient);
        Assert.Equal(Color.FromBytes(219, 60, 83), label.GradientTop);

        // NONE resets and stops there, so even a kept alpha comes back full.
        UpdateLabelColor(label, ColorType.NONE, keepAlpha: true);
        Assert.Equal(Color.White, label.Color);

        // A style without a row of its own clears what an earlier style left.
        UpdateLabelColor(label, ColorType.DAMAGE_BLUE, keepAlpha: false);
        Assert.Equal(Vector2.One, label.EffectDistance);
        UpdateLabelColor(label, ColorType.CHARA_SELECT, keepAlpha: false);
        Assert.Equal((TextEffect.None, false, Color.White), (label.Effect, label.HasGradient, label.Color));
    }

    /// <summary>
    /// A null expectation means the label keeps its own font. LIST_BUTTON does so only when the
    /// flag is true, whereas NORMAL_GRAY gets the system font even then.
    /// </summary>
    [Theory]
    [InlineData(ColorType.NORMAL_GRAY, true, SYSTEM_FONT)]
    [InlineData(ColorType.LIST_BUTTON, true, null)]
    [InlineData(ColorType.LIST_BUTTON, false, SYSTEM_FONT)]
    [InlineData(ColorType.STRONG_BLUE_NUM, true, SYSTEM_NUM_FONT)]
    [InlineData(ColorType.SP_MAX, true, SPECIAL_MAX_FONT)]
    [InlineData(ColorType.DAMAGE_HEAL, false, DAMAGE_NUM_FONT)]
    public void A_style_fixes_its_font_or_keeps_the_labels_own(ColorType type, bool useDefaultFont, string? expected)
    {
        var label = NewLabel();
        var own = new Font("Own", IsBold: true);
        label.Font = own;
        var style = label.Owner.Add<ZunaLabelColor>();

        style.UpdateColorType(type, useDefaultFont);

        Assert.Equal(type, style.colorType);
        // Compares by reference, so LoadFont has to hand out the same object each time it is asked
        // for a name.
        Assert.Same(expected == null ? own : LoadFont(expected), label.Font);
    }
}
