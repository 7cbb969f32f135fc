using Home.CardDetail;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

/// <summary>The skill page of a card's detail: the rows of the further levels, reached or not, at the level the detail shows.</summary>
public sealed class CardDetailSkillTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    // The cast's first skill has five levels, so the page shows rows for levels 2 to 5.
    [Theory]
    [InlineData(3, new[] { 1f, 1f, 0.3f, 0.3f })]
    [InlineData(1, new[] { 0.3f, 0.3f, 0.3f, 0.3f })]
    [InlineData(-1, new[] { 1f, 1f, 1f, 1f })]
    public void The_level_rows_are_full_strength_up_to_the_level_shown(int level, float[] alphas)
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var page = Templates.Instantiate<CardDetailUIModule>(CardDetailUIModule.PREFAB_PATH, root.Owner.Placement).skillContainer;
        world.Engine.Step();

        page.Setup(CardDetailModuleParameter.CreateOthersCardParam(Master.GetCardInfo("ann1")!, [1, level, 1, 1], 1, 0));
        world.Engine.Advance(1);

        var rows = page.scrollView.skillLevelHolder.Placement.Children.Select(child => child.Owner.Get<SkillLevelController>()).OfType<SkillLevelController>();
        Assert.Equal(alphas, rows.Select(row => row.descriptionLabel.Alpha));
    }
}
