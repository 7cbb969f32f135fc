/*
 * Checks the layout of the skill part of the enhancement animation when two skills have risen at
 * once. It fills two modules of the instantiated content in turn, lets the engine lay them out,
 * and compares their positions, frames and borders.
 */
using Home.Card;
using Network;

namespace Lumivane.Client.Tests.Home;

public sealed class CardEnhanceSkillWindowTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    static SkillInfo Skill(string id, int maxLevel) => new(id, id, "", maxLevel, id, id, default, default);

    [Fact]
    public void A_skill_that_gained_several_levels_holds_its_lines_in_its_frame_and_pushes_the_next_one_down_below_them_with_the_border_between()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var content = Templates.Instantiate<CardEnhanceAnimationSkillContent>(CardEnhanceAnimationSkillContent.PREFAB_PATH, root.Owner.Placement);
        world.Engine.Advance(0.1);

        // Five levels gained, from 1 to 6, give five lines of description. The second skill ends
        // at 5, its highest level, so its new level reads "MAX".
        content.SetSkillModule(Skill("slash", 10), 1, 6);
        content.SetSkillModule(Skill("guard", 5), 4, 5);
        world.Engine.Advance(0.1);

        var (first, second) = (content.skillModules[0], content.skillModules[1]);
        Assert.Equal(5, first.skillDescription.Text.Split('\n').Length);
        Assert.Equal("MAX", second.afterLevel.Text, ignoreCase: true);
        // Y grows upward, so a module's foot is its position less its depth, and what stands lower
        // has the smaller Y.
        float firstFoot = first.Placement.LocalPosition.Y - first.Depth;
        float border = content.borders[0].Placement.LocalPosition.Y;
        Assert.True(firstFoot > border && border > second.Placement.LocalPosition.Y, $"{firstFoot} {border} {second.Placement.LocalPosition.Y}");
        // The first one's frame holds all five of its lines.
        Assert.True(first.descriptionBase.Height >= first.skillDescription.Height, $"{first.descriptionBase.Height} {first.skillDescription.Height}");
        // A border shows only between two filled modules: the one after the last skill and the
        // unused third module stay hidden.
        Assert.False(content.borders[1].Owner.Active);
        Assert.False(content.skillModules[2].Owner.Active);
        Assert.Equal(2, content.currentIndex);
    }
}
