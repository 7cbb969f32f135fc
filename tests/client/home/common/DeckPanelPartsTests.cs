/*
 * Checks the balloon that recommends an attribute, weapon types or both for a deck. Each case
 * builds the panel parts, runs RecommendIconAnimation, and reads the alphas, offsets and icon
 * states it leaves; only a case with both parts returns a sequence, which is then played through
 * one turn.
 */
using GameEnum;
using Home;
using Lumivane.Client.Tests.Ui;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Home;

public sealed class DeckPanelPartsTests : UiStage
{
    [Theory]
    [InlineData(true, 1, true, 1f, 0f, false, -11, -7)]
    [InlineData(false, 3, false, 0f, 1f, true, 44, -27)]
    [InlineData(true, 0, false, 1f, 0f, true, -11, -7)]
    [InlineData(true, 2, true, 1f, 0f, true, 44, -27)]
    public void The_balloon_shows_one_part_still_or_turns_between_both(
        bool attribute, int weaponCount, bool turns, float attrAlpha, float weaponAlpha, bool second, int weaponRight, int balloonLeft)
    {
        var fix = Box(640, 1138, "Fix");
        fix.Placement.SetParent(Root.Placement, keepWorld: false);
        var (b, _) = DeckPanelParts.Build(fix);
        // A count of 0 gives an empty list, which leaves the attribute standing alone.
        List<WeaponType> weapons = [.. Enum.GetValues<WeaponType>().Take(weaponCount)];

        var sequence = DeckPanelParts.RecommendIconAnimation(b, attribute ? Attribute.RED : null, weapons);

        Assert.Equal(turns, sequence != null);
        Assert.Equal((attrAlpha, weaponAlpha), (b.AttrContainer.Alpha, b.WeaponContainer.Alpha));
        // One weapon hides the second icon; two or more use the wider offsets 44 and -27.
        Assert.Equal((second, weaponRight, balloonLeft), (b.WeaponIcons[1].Owner.Active, b.WeaponContainer.RightAnchor.Offset, b.Balloon.LeftAnchor.Offset));
        if (attribute)
            Assert.Equal(Texts.Of("home.quest.deck.recommend_attribute.red"), b.AttrLabel.Text);
        if (!turns)
            return;
        // The attribute holds 2 s, then the two cross-fade in 0.2 s each; the weapons hold 2 s and fade back.
        Engine.Advance(2.5);
        Assert.Equal((0f, 1f), (b.AttrContainer.Alpha, b.WeaponContainer.Alpha));
        // Five seconds in all, past the weapons' hold and the fade back.
        Engine.Advance(2.5);
        Assert.Equal((1f, 0f), (b.AttrContainer.Alpha, b.WeaponContainer.Alpha));
        sequence!.Kill();
    }
}
