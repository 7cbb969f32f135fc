/*
 * Checks the number that pops up over a character when its health changes: its text and colours,
 * and its movement over time. ShowDamage starts the animation on the widget itself, so a second
 * call meets whatever state the first one left. The widget has to be in the scene and stepped once
 * before use.
 */
using Game;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class CharacterDamageTests : UiStage
{
    /// <summary>
    /// The sign picks the style: only a gain above zero is a heal, and 0 is drawn as damage.
    /// </summary>
    [Theory]
    [InlineData(-120, "-120", ZunaLabelColor.ColorType.DAMAGE_COMMON)]
    [InlineData(0, "0", ZunaLabelColor.ColorType.DAMAGE_COMMON)]
    [InlineData(45, "45", ZunaLabelColor.ColorType.DAMAGE_HEAL)]
    public void ALossShowsInTheDamageColoursAndAGainInTheHealColours(int number, string text, ZunaLabelColor.ColorType style)
    {
        var damage = BattleUICharacterDamage.Build();
        damage.Owner.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();

        damage.ShowDamage(number);
        Assert.Equal(text, damage._damageLabel.Text);
        // A second label is coloured through the shared colour table, so the test follows that
        // table and does not repeat its values.
        var styled = Put(new Label());
        ZunaLabelColor.UpdateLabelColor(styled, style, false);
        Assert.Equal((styled.GradientTop, styled.GradientBottom), (damage._damageLabel.GradientTop, damage._damageLabel.GradientBottom));
    }

    [Fact]
    public void ASecondNumberRestartsFromTheLabelsOwnPlaceAndTheNumberFloatsUpAndFades()
    {
        var damage = BattleUICharacterDamage.Build();
        damage.Owner.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        float rest = damage._damageLabel.Placement.LocalPosition.Y;

        damage.ShowDamage(-10);
        Engine.Advance(0.62);
        // The second number comes before the 0.7 s run of the first is up. Position and scale must
        // go back to their start; if the rise began from the current place, repeated hits would
        // carry the label higher and higher.
        damage.ShowDamage(-20);
        Assert.Equal(rest, damage._damageLabel.Placement.LocalPosition.Y);
        Assert.Equal(1.3f, damage.Placement.LocalScale.X);
        Engine.Advance(0.7);
        // At the end the label is 15 above its place and invisible, while the whole widget has
        // shrunk from 1.3 to its normal size.
        Assert.Equal(rest + 15, damage._damageLabel.Placement.LocalPosition.Y, 3);
        Assert.Equal(0, damage._damageLabel.Alpha, 3);
        Assert.Equal(1, damage.Placement.LocalScale.X, 3);
    }
}
