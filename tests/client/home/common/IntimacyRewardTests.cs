using Home;

namespace Lumivane.Client.Tests.Home;

public sealed class IntimacyRewardTests : IDisposable
{
    // Reward levels 1, 2, 3 and 5 for one character; level 3 gives three entries.
    readonly TestWorld world = new("""
        'intimacy_rewards':{'data':[
            {'character_id':'ann','intimacy_level':5,'rewards':{'normal':{'quartz':[{'quantity':5}]}}},
            {'character_id':'ann','intimacy_level':1,'rewards':{'normal':{'quartz':[{'quantity':1}]}}},
            {'character_id':'ann','intimacy_level':3,'rewards':{'normal':{'quartz':[{'quantity':3},{'quantity':4},{'quantity':6}]}}},
            {'character_id':'ann','intimacy_level':2,'rewards':{'normal':{'quartz':[{'quantity':2}]}}}]}
        """);
    readonly InterfaceRoot Root;
    readonly IntimacyRewardWindow window;

    public IntimacyRewardTests()
    {
        GameScreen.Resize(640, 1138);
        TestWorld.Read($"'userCharacter':{{'characters':[{TestWorld.Character("ann", intimacy: 3)}]}}");
        Root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        window = Root.Owner.Attach(new IntimacyRewardWindow { _contentPrefab = Templates.Find(IntimacyListContent.PREFAB_PATH) });
    }

    public void Dispose() => world.Dispose();

    TestEngine Engine => world.Engine;

    List<IntimacyRewardRealCell> Cells()
    {
        var list = window.content!._listArea;
        return [.. list.GetCellList().Select(item => list.Owner.GetAllInChildren<IntimacyRewardRealCell>(includeInactive: true)
            .First(cell => cell.VirtualIndex == item.Index))];
    }

    static (bool Mark, bool Locked, float Alpha) Look(IntimacyRewardRealCell cell) =>
        (cell._iconObtained.Owner.Active, cell._lockedScreenBase.root.Active, cell._level.Alpha);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void Equal_levels_list_every_level_dimming_the_reached_ones_and_locking_the_rest(int before, int after)
    {
        window.OpenWindow(Root.Owner, "ann", before, after, null, true);
        Engine.Advance(0.5);

        Assert.Equal(Texts.Of("charatop.intimacy_popup.title"), window.popup!.windowTitle!.title);
        Assert.Equal(2, window.content!.startIndex);
        var cells = Cells();
        Assert.Equal([(true, false, 0.5f), (true, false, 0.5f), (true, false, 0.5f), (false, true, 1f)], cells.Select(Look));
        Assert.Equal(Texts.Of("storymap.mainlist.condition", 5), cells[3]._lockedScreenBase.lockedDescription.Text);
        // Three entries make a cell of 287 units and a base of 276.
        Assert.Equal(3, cells[2].items.Count);
        Assert.Equal(287, window.content._listArea.GetCellList()[2].CellSize.Y);
        Assert.Equal(276, cells[2]._base.Height);
    }

    [Fact]
    public void A_locked_level_puts_its_reason_beside_the_level_and_its_veil_over_the_rewards()
    {
        window.OpenListWindow(Root.Owner, "ann", null);
        Engine.Advance(0.5);

        var locked = Cells()[3];
        var screen = locked._lockedScreenBase;
        var plate = screen.lockedBase.ScreenRect;
        var level = locked._level.ScreenRect;
        Assert.False(plate.Overlaps(level with { Width = locked._level.TextSize.X }));
        Assert.InRange(plate.Center.Y, level.Min.Y, level.Max.Y);
        Assert.True(plate.Overlaps(screen.lockedDescription.ScreenRect));
        int veil = screen.root.Get<Widget>()!.Depth;
        foreach (var row in locked.items)
        {
            Assert.False(plate.Overlaps(row._widget.ScreenRect));
            Assert.All(row.Owner.GetAllInChildren<Widget>(includeInactive: true), part => Assert.True(part.Depth < veil, part.Owner.Name));
        }
    }

    [Fact]
    public void A_change_of_level_lists_the_levels_above_the_old_one_plainly_from_the_top()
    {
        window.OpenWindow(Root.Owner, "ann", 1, 2, null, true);
        Engine.Advance(0.5);

        Assert.Equal(Texts.Of("charatop.intimacy_reward_popup.title"), window.popup!.windowTitle!.title);
        Assert.Equal(-1, window.content!.startIndex);
        Assert.Equal([2, 3, 5], window.content._listArea.GetCellList().Cast<IntimacyRewardVirtualCell>().Select(item => item.intimacyReward!.intimacyLevel));
        Assert.All(Cells(), cell => Assert.Equal((false, false, 1f), Look(cell)));
    }

    [Fact]
    public void Ok_runs_the_callback_and_closes_and_a_held_button_stays_disabled_until_freed()
    {
        int called = 0;
        window.OpenWindow(Root.Owner, "ann", 0, 0, () => called++, buttonActive: false);
        Engine.Advance(0.5);
        Assert.False(window.popup!.ButtonList[0].Owner.Get<HitBox>()!.IsEnabled);

        window.ButtonActive(true);
        window.popup.ButtonList[0].Click();
        Engine.Advance(0.5);
        Assert.Equal(1, called);
        Assert.True(window.popup == null || !window.popup.IsAlive);
    }

    [Fact]
    public void A_missing_character_opens_nothing_and_keeps_no_callback()
    {
        window.OpenListWindow(Root.Owner, "", () => throw new InvalidOperationException());
        Assert.Null(window.popup);
        Assert.Null(window.OnCallBack);
        Assert.Equal(["character ID is null."], Engine.TakeErrors());
    }
}
