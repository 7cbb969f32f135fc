/*
 * Fills a multiline and a plain text field with the same two-line text before they have a parent,
 * then counts the lines their labels show after layout.
 */
using Theme;

namespace Lumivane.Client.Tests.Ui;

public sealed class FieldTests : UiStage
{
    [Fact]
    public void A_field_of_several_lines_shows_every_line_its_box_holds_once_laid_out_and_a_plain_one_its_one_line()
    {
        var box = Kit.Field(400, 160, multiline: true).Owner.Get<TextField>()!;
        var plain = Kit.Field(400, 64).Owner.Get<TextField>()!;
        // Prefilled before the box is laid out in its window, as the edit windows do.
        foreach (var field in new[] { box, plain })
        {
            field.Value = "Out tonight.\nBack at dawn.";
            field.Owner.Placement.SetParent(Root.Placement, false);
        }
        // Line counts are read only after these frames, when the fields have been laid out under
        // the root.
        Engine.Step();
        Engine.Step();

        Assert.Equal("Out tonight.\nBack at dawn.", box.Label.Text);
        Assert.Equal(2, box.Label.LineCount);
        Assert.Equal(1, plain.Label.LineCount);
    }
}
