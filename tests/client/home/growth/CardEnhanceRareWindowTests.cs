using Home.Card;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The enhancement's rarity warning, which shows the rare materials in one line or two.</summary>
public sealed class CardEnhanceRareWindowTests : IDisposable
{
    readonly TestWorld world = new("""
        'card':{'data':[{'card_id':'c3','character_id':'ann','rarity':3,'card_parameter_id':'p'}]}
        """);

    public void Dispose() => world.Dispose();

    // The message is printed from the top of its box; the note and the tick are whole boxes.
    static Rect Printed(Label label) =>
        new(label.ScreenRect.X, label.ScreenRect.Max.Y - label.TextSize.Y, label.ScreenRect.Width, label.TextSize.Y);

    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    public void The_rare_cards_stand_clear_of_the_message_the_skill_note_and_the_tick_in_one_line_or_two(int count, int lines)
    {
        GameScreen.Resize(640, 1138);
        Read($"'userCard':{{'cards':[{string.Join(",", Enumerable.Range(0, count).Select(i => $"{{'user_card_id':'u{i}','card_id':'c3'}}"))}]}}");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var window = CardEnhanceRareWindow.Create(root.Owner, User.GetUserCards(), isSkillup: true);
        world.Engine.Step(2);
        var content = window.content;
        var thumbs = content.shownCards.Select(thumb => thumb.Owner.Get<Widget>()!.ScreenRect).ToList();

        Assert.Equal(count, thumbs.Count);
        Assert.Equal(lines, thumbs.Select(thumb => thumb.Center.Y).Distinct().Count());
        foreach (var other in new[] { Printed(content.message), content.skillupLabel.ScreenRect, content.checkButton.widget!.ScreenRect })
            Assert.DoesNotContain(thumbs, thumb => thumb.Overlaps(other));
    }

    [Fact]
    public void The_tick_lights_its_row_and_wakes_OK_only_while_ticked()
    {
        GameScreen.Resize(640, 1138);
        Read("'userCard':{'cards':[{'user_card_id':'u0','card_id':'c3'}]}");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var window = CardEnhanceRareWindow.Create(root.Owner, User.GetUserCards(), isSkillup: false);
        var ok = new SceneObject("OK", root.Placement).Add<ZunaButtonBase>();
        ok.Owner.Add<Widget>();
        window.SetOKButton(ok);
        world.Engine.Step(2);
        var content = window.content;

        foreach (bool ticked in new[] { false, true, false })
        {
            if (ticked != content.status)
                content.ChangeStatus();
            Assert.Equal(ticked, content.checkSprite.Owner.Active);
            Assert.Equal(ticked ? "check_active" : "check_inactive", content.checkIcon.SpriteName);
            Assert.Equal(ticked, ok.enabledCollider);
            Assert.Equal(ticked ? 1 : 0.3f, ok.widget!.Alpha, 3);
        }
    }
}
