/*
 * Checks the row of four skill icons on a card and the popup that a long press on one of them
 * opens. Every test gets its own instance, so the constructor sets up a fixed screen, a UI root
 * and the input manager before the test, and Dispose takes the world down after it. Row hangs a
 * new icon row under that root. The tests then fill the row from a card id, step the engine so
 * that layout and input take effect, and read the icons, their buttons and the popup's box.
 */
using Home.Gacha;

namespace Lumivane.Client.Tests.Home;

public sealed class SkillIconsTests : IDisposable
{
    // "nolead" has no leader skill, "both" a leader skill and one other.
    readonly TestWorld world = new("""
        'card':{'data':[
            {'card_id':'nolead','character_id':'bea','rarity':2,'card_parameter_id':'p','skills':{'skill1':'slash','skill2':'lead','skill3':'slash'}},
            {'card_id':'both','character_id':'ann','rarity':4,'card_parameter_id':'p','skills':{'leader':'lead','skill1':'slash'}}]},
        'skill':{'data':[
            {'skill_id':'lead','skill_type':0,'max_level':1,'name':'Rally','description':'Allies strike harder.'},
            {'skill_id':'slash','skill_type':1,'max_level':5,'name':'Slash','description':'One cut.'}]}
        """);
    readonly InterfaceRoot root;

    public SkillIconsTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // Only the getter's effect is wanted; the value is thrown away.
        _ = Halden.InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    TestEngine Engine => world.Engine;

    SkillIconGroup Row(float y)
    {
        var row = SkillIconGroup.Build();
        row.Placement.SetParent(root.Placement, keepWorld: false);
        row.Placement.LocalPosition = new(0, y, 0);
        return row;
    }

    [Fact]
    public void A_card_without_a_leader_skill_hides_the_first_icon_and_the_others_carry_their_skill_at_level_nought()
    {
        var row = Row(0);
        row.SetupSkillIcons("nolead");
        // The first icon is the leader's place and the other three follow skill1 to skill3. A
        // missing leader hides the first icon and does not shift the others forward.
        Assert.Equal([false, true, true, true], row.skillIcons.Select(icon => icon.Owner.Active));
        var buttons = row.skillIcons.Select(icon => icon.Owner.Get<SkillInfoButton>()!).ToList();
        // The hidden icon's button holds no skill at all. The third shows "lead", though its
        // skill_type differs from that of "slash": the slot decides the icon, not the type.
        Assert.Equal([null, "slash", "lead", "slash"], buttons.Select(button => button.skillInfo?.skillId));
        Assert.All(buttons, button => Assert.Equal((0, 0), (button.level, button.charge)));

        // The icons are made once and serve the next card.
        var first = row.skillIcons[1];
        row.SetupSkillIcons("both");
        Assert.Same(first, row.skillIcons[1]);
        Assert.Equal([true, true, false, false], row.skillIcons.Select(icon => icon.Owner.Active));
    }

    [Fact]
    public void Holding_an_icon_opens_the_popup_beside_it_and_letting_go_closes_it_and_puts_the_icon_back()
    {
        var row = Row(-200);
        var popup = SkillDetailPopup.Create(root.Owner);
        Engine.Step();
        popup.EnableTrackIcon = true;
        // The row only reports the long press; this delegate is what joins it to the popup.
        row.OnSkillLongpress = popup.OpenSkillPopup;
        int closed = 0;
        popup.OnCloseWindow = () => closed++;
        row.SetupSkillIcons("both");
        var icon = row.skillIcons[1];
        // The parent is noted before the press, because the popup takes the icon into its own
        // container while it shows.
        var home = icon.Placement.Parent;
        Engine.Step();

        var at = root.WorldToUnits(icon.Placement.Position);
        // The mouse feed takes pixels, so the icon's world position goes through UI units first.
        InputFeed.MoveMouse(root.UnitsToPixels(new(at.X, at.Y)));
        InputFeed.PressMouse();
        // Holding for 0.2 seconds is enough to count as a long press.
        Engine.Advance(0.2);
        Assert.True(popup.isShowing);
        Assert.Same(popup._container.Placement, icon.Placement.Parent);
        Assert.Equal(("Slash ", "One cut."), (popup._infoBox._name.Text, popup._infoBox._info.Text));
        // Below the middle the box stands 60 above the icon.
        Assert.Equal(popup.GetLocalPosistion(icon.Placement.Position).Y + 60, popup._infoBox.Placement.LocalPosition.Y, 1);

        InputFeed.ReleaseMouse();
        // The release takes effect only as the engine runs.
        Engine.Step(2);
        Assert.False(popup.isShowing);
        Assert.False(popup.Owner.Active);
        Assert.Same(home, icon.Placement.Parent);
        Assert.Equal(1, closed);

        // The top closes the popup at every drag of its panel, also in the middle of a swipe that holds its input: a popup that is
        // not open gives nothing back.
        popup.ClosePopup();
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// A level of 0 drops "Lv." but leaves the space after the name, and a charge of 0 drops the
    /// whole recharge line. With 2 and 3 the box reads "Slash Lv.2" and gains a second line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Slash ", "")]
    [InlineData(2, 3, "Slash Lv.2", "\nRecharge turns: 3")]
    public void The_box_shows_the_level_and_the_charge_only_from_one_on(int level, int charge, string name, string chargeLine)
    {
        var popup = SkillDetailPopup.Create(root.Owner);
        var box = popup._infoBox;
        box.SetSkillInfo("slash", level, charge);
        Assert.Equal((name, "One cut." + chargeLine), (box._name.Text, box._info.Text));
        Assert.True(box.Height > 2 * 22);
    }
}
