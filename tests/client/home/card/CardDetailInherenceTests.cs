using Halden;
using Home.CardDetail;
using Lumivane.Engine.Rendering;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests;

/// <summary>The traits of a card's parameter page: open ones marked and full strength, closed ones greyed with the key.</summary>
public sealed class CardDetailInherenceTests : IDisposable
{
    // The two marks at sizes of their own, so that a row that keeps its template's size shows.
    const int KeySize = 24, MarkSize = 18;

    readonly TestWorld world = new("""
        'inherence':{'data':[
            {'inherence_id':'ward-a','name':'Ward A'},{'inherence_id':'ward-b','name':'Ward B'},{'inherence_id':'ward-c','name':'Ward C'}]}
        """);

    readonly SpriteAtlas? atlas = SpriteAtlas.Default;

    public CardDetailInherenceTests()
    {
        var pixels = new PixelMap(4, 4);
        SpriteAtlas.Default = AtlasPacker.Pack([
            new(CardDetailParameterInherences.INACTIVE_SPRITE, pixels, new(KeySize)),
            new(CardDetailParameterInherences.ACTIVE_SPRITE, pixels, new(MarkSize)),
        ]);
    }

    public void Dispose()
    {
        SpriteAtlas.Default = atlas;
        world.Dispose();
    }

    static List<CardInherenceInfo> Traits(params int[] phases) =>
        [.. phases.Select((phase, i) => new CardInherenceInfo(new CardInherencesResponseData { inherence_id = $"ward-{(char)('a' + i)}", phase = phase }))];

    CardDetailParameterInherences Page()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var page = Templates.Instantiate<CardDetailUIModule>(CardDetailUIModule.PREFAB_PATH, root.Owner.Placement).paramContainer.inherences;
        world.Engine.Step();
        return page;
    }

    static (string sprite, int size, Color color, float alpha, bool takesPress) Row(CardDetailParameterInherences page, int i) =>
        (page.inherenceIcons[i].SpriteName, page.inherenceIcons[i].Width, page.inherenceIcons[i].Color, page.inherenceLabels[i].Alpha,
         page.inherenceButton[i].enabledCollider);

    [Fact]
    public void A_trait_shows_the_mark_of_its_state_at_that_marks_size_and_opens_again_in_white()
    {
        var page = Page();
        var title = page.titleBase.Color;
        var open = (CardDetailParameterInherences.ACTIVE_SPRITE, MarkSize, Color.White, CardDetailParameterInherences.ENABLE_ALPHA, false);

        page.Setup(Traits(0, 1, 2), 1);
        Assert.Equal(open, Row(page, 0));
        Assert.Equal(open, Row(page, 1));
        Assert.Equal((CardDetailParameterInherences.INACTIVE_SPRITE, KeySize, CardDetailParameterInherences.UNDEFINED_ATTRIBUTE_COLOR,
            CardDetailParameterInherences.DISABLE_ALPHA, true), Row(page, 2));
        Assert.False(page.inherenceIcons[3].Owner.Active);

        // The rows are reused: a card whose traits are all closed greys the title, and a later one gives both back.
        page.Setup(Traits(2), 0);
        Assert.Equal(CardDetailParameterInherences.UNDEFINED_ATTRIBUTE_COLOR, page.titleBase.Color);
        page.Setup(Traits(0, 1, 2), 2);
        Assert.Equal([open, open, open], Enumerable.Range(0, 3).Select(i => Row(page, i)));
        Assert.Equal(title, page.titleBase.Color);
    }

    [Fact]
    public void A_held_trait_says_at_which_phase_it_opens_beside_its_row_and_inside_the_screen()
    {
        var page = Page();
        page.Setup(Traits(2, 2, 2), 0);
        var popup = page.inherencePopup!;
        float limit = ScreenManager.ScreenHalfSize.X - popup.baseSprite.Width / 2;

        // The second row stands in the right column, near enough the middle; the first, at the left, would put the balloon past the edge.
        foreach (var (row, expected) in new[] { (1, page.inherenceButton[1].Placement.LocalPosition.X + 80), (0, -limit) })
        {
            page.OnLongPress(row);
            Assert.True(popup.Owner.Active);
            Assert.Equal(Localize.Get(CardDetailParameterInherencePopup.LOCALIZE_BASE, 2, $"Ward {(char)('A' + row)}"), popup.label.Text);
            Assert.Equal(expected, popup.baseSprite.Placement.LocalPosition.X);
        }
        Assert.True(-limit > page.inherenceButton[0].Placement.LocalPosition.X + 80);

        // Nothing holds it once the finger is up.
        world.Engine.Step();
        Assert.False(popup.Owner.Active);
    }
}
