/*
 * Checks the laid-out geometry of the keeper picker: where a single cell puts its parts, and where
 * the team buttons send the list. Each test sizes the screen, builds an interface root,
 * instantiates a prefab beneath it and advances the engine before reading anything, since
 * rectangles and spring targets are read only after that advance. The cell tests run over an empty
 * world, while the team test needs its own roster. Each class disposes its world after the test.
 */
using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The keeper picker's cell: what it shows stays inside its paper.</summary>
public sealed class CharacterSelectCellTests : IDisposable
{
    readonly TestWorld world = new("");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_bond_level_and_its_gauge_start_under_the_name_and_end_inside_the_cell()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<CharacterSelectCell>(CharacterSelectCell.PREFAB_PATH, root.Owner.Placement);
        world.Engine.Advance(0.1);

        var paper = cell.Owner.Get<Widget>()!.ScreenRect;
        var gauge = cell._intimacyGauge.Owner.Get<Widget>()!.ScreenRect;
        var level = cell._intimacyLevel.ScreenRect;
        // A union equals the paper only when the other rectangle adds nothing to it, so this is a
        // containment test on all four sides at once.
        Assert.Equal(paper, paper.Union(gauge));
        Assert.Equal(paper, paper.Union(level));
        // Name, level and gauge must share one left edge; half a unit is allowed for rounding in
        // the layout.
        Assert.Equal(cell._nameJa.ScreenRect.Min.X, level.Min.X, 0.5f);
        Assert.Equal(level.Min.X, gauge.Min.X, 0.5f);
        Assert.False(cell._charaImage.ScreenRect.Overlaps(level));
    }

    [Fact]
    public void The_team_emblem_is_pinned_on_the_face_s_top_left_corner_clear_of_her_crown()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<CharacterSelectCell>(CharacterSelectCell.PREFAB_PATH, root.Owner.Placement);
        world.Engine.Advance(0.1);

        // The face is her head alone, her crown at the middle of its top: the emblem keeps to the quarter of the face at its corner.
        var face = cell._charaImage.ScreenRect;
        var emblem = cell._emblem.ScreenRect.Center;
        // Y grows upward here, so the face's top is Max.Y. For a face 100 wide and high at the
        // origin, the emblem's centre must fall within X 0 to 25 and Y 75 to 101.
        Assert.InRange(emblem.X, face.Min.X, face.Min.X + face.Size.X / 4);
        Assert.InRange(emblem.Y, face.Max.Y - face.Size.Y / 4, face.Max.Y + 1);
        Assert.Equal(cell.Owner.Get<Widget>()!.ScreenRect, cell.Owner.Get<Widget>()!.ScreenRect.Union(cell._emblem.ScreenRect));
    }
}

/// <summary>The picker's team buttons, over a roster whose first cat stands among the dogs.</summary>
public sealed class CharacterSelectTeamTests : IDisposable
{
    /// <summary>
    /// By sequence the first cat, c1, holds index 1 and c2 holds index 6. A button that looked for
    /// the first cat would therefore aim at a different cell from one that counts six places.
    /// </summary>
    readonly TestWorld world = new("""
        'character':{'data':[
            {'character_id':'d1','team':0,'sequence':1},{'character_id':'c1','team':1,'sequence':2},{'character_id':'d2','team':0,'sequence':3},
            {'character_id':'d3','team':0,'sequence':4},{'character_id':'d4','team':0,'sequence':5},{'character_id':'d5','team':0,'sequence':6},
            {'character_id':'c2','team':1,'sequence':7},{'character_id':'c3','team':1,'sequence':8}]}
        """);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_team_button_springs_the_list_to_the_cell_six_places_down_for_each_team_before_it()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var content = Templates.Instantiate<CharacterSelectContent>(CharacterSelectContent.PREFAB_PATH, root.Owner.Placement);
        content.SetupCharacterList<CharacterSelectCell>(root.Owner, null, CharacterSelectCell.ViewType.INTIMACY, null);
        world.Engine.Advance(0.1);
        var mover = content._scrlView.Owner;

        // Records where the spring aims for index 6, then aims it at index 1. The inequality
        // proves that the target really moved, so the last check cannot pass on a leftover value.
        content.ScrollTargetTop(content.cells[6]);
        var sixth = mover.Get<SpringMover>()!.Target;
        content.ScrollTargetTop(content.cells[1]);
        Assert.NotEqual(sixth, mover.Get<SpringMover>()!.Target);

        content._oldTeamMenu.OnClickButton!(TeamMenu.ViewType.CAT);
        Assert.Equal(sixth, mover.Get<SpringMover>()!.Target);
    }
}
