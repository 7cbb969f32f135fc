/*
 * Checks the letter spacing and height of CustomText, and the Transition that covers a picture
 * through a material. Text sizes are compared with those of a plain text measured in the same run,
 * so no font measure is written into the tests. Transitions are made by NewTransition on an object
 * with a Picture, and the tests read their effect from that picture and the material.
 */
using ScriptEngine;

namespace Lumivane.Client.Tests.Script;

public sealed class StoryTextAndTransitionTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Measures the text with spacing left at its default, as the base to which each case adds its
    /// extra width.
    /// </summary>
    static float PlainWidth(string text)
    {
        var plain = new SceneObject("Plain").Add<CustomText>();
        plain.Text = text;
        return plain.PreferredWidth;
    }

    /// <summary>
    /// Extra width is spacing times the gaps in the widest line: "abcde" has 4 gaps, so 4 × 2 = 8,
    /// and "abcdef" has 5, so 10. Ignored characters open no gap: "a-b-c" counts as three letters
    /// with 2 gaps. Lines of one letter have none.
    /// </summary>
    [Theory]
    [InlineData("abcde", 2, "", 8)]
    [InlineData("abc\nabcdef", 2, "", 10)]
    [InlineData("a-b-c", 1, "-", 2)]
    [InlineData("abcde", 0, "", 0)]
    [InlineData("a\nb", 3, "", 0)]
    public void TheWidthGrowsBySpacingForTheGapsOfTheWidestLine(string text, float spacing, string ignored, float extra)
    {
        var custom = new SceneObject("Spaced").Add<CustomText>();
        custom.Text = text;
        custom._letterSpacing = spacing;
        custom._ignoreCharacters = ignored;

        Assert.Equal(PlainWidth(text) + extra, custom.PreferredWidth, 3);
    }

    [Fact]
    public void TheHeightLeavesOutWhatLiesBelowTheLastLinesFontSize()
    {
        var custom = new SceneObject("Text").Add<CustomText>();
        custom.Text = "one\ntwo";
        var plain = new SceneObject("Plain").Add<Lumivane.Engine.Canvas.CanvasText>();
        plain.Text = custom.Text;

        // The space below the font size is taken off once, for the last line, although the text
        // has two.
        Assert.Equal(plain.PreferredHeight - (custom.FullLineHeight - custom.FontSize), custom.PreferredHeight, 3);
    }

    static Transition NewTransition()
    {
        var owner = new SceneObject("Cover");
        owner.Add<Picture>();
        // The shader is set before attaching, so it is there when the transition first comes to
        // life on the object.
        var transition = new Transition { _shader = Shader.Named(Transition.ShaderName) };
        return owner.Attach(transition);
    }

    [Fact]
    public void TheRatioIsClampedAndShowsTheGraphicOnlyAboveNought()
    {
        var transition = NewTransition();
        var graphic = transition.Owner.Get<Picture>()!;

        transition.Ratio = 1.5f;
        Assert.Equal(1, transition.Ratio);
        Assert.True(graphic.IsEnabled);
        transition.Ratio = 0;
        Assert.False(graphic.IsEnabled);
        // Even a hundredth shows the graphic again; only 0 itself hides it.
        transition.Ratio = 0.01f;
        Assert.True(graphic.IsEnabled);
        Assert.Same(transition.Material, graphic.Material);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void TheCoefficientCarriesDirectionStrengthAndThreshold(bool reversed, float direction)
    {
        var transition = NewTransition();
        transition.Strength = 0.2f;
        transition.Ratio = 0.5f;
        // Set after the ratio, so the coefficient must follow this change too. Reversing turns
        // only the sign of X; the threshold in Z is 0.4 in both cases.
        transition.IsReversed = reversed;

        var coefficient = transition.Material!.Vector("_Coefficient");
        Assert.Equal(direction, coefficient.X);
        Assert.Equal(0.2f, coefficient.Y, 5);
        Assert.Equal(0.4f, coefficient.Z, 5);
        Assert.Equal(0, coefficient.W);
    }

    [Fact]
    public void ReenablingMakesAFreshMaterialAndDisablingGivesTheGraphicItsOwnBack()
    {
        var transition = NewTransition();
        transition.Ratio = 1;
        var first = transition.Material;

        transition.IsEnabled = false;
        // Null means that the picture draws with its own default material again.
        Assert.Null(transition.Owner.Get<Picture>()!.Material);
        transition.IsEnabled = true;

        Assert.NotNull(transition.Material);
        Assert.NotSame(first, transition.Material);
    }
}
