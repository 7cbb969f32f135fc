/*
 * Checks that a profile window whose new grade emblem fails to load updates the grade's name but
 * keeps the previous emblem. The test gets its window from a freshly built home scene, hands it
 * parsed profiles directly, and steps the world's engine so that loading can run. Grade names come
 * from the world's master data, emblems from the built-in textures.
 */
using Home;
using Home.Profile;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The window of another player's profile, filled from a profile without going through its display's visit.</summary>
public sealed class ProfileWindowTests : IDisposable
{
    /// <summary>
    /// Both grades have names here, but only iron is given a texture below, so gold is the grade
    /// whose emblem fails.
    /// </summary>
    readonly TestWorld world = new("""
        'grade':{'data':[{'grade_id':'iron','name':'Iron','sequence':1},{'grade_id':'gold','name':'Gold','sequence':2}]}
        """);

    readonly Lumivane.Engine.Rendering.Texture iron = new(2, 2);

    public ProfileWindowTests() => BuiltIns.Add(ZunaResourceDefine.Image.GetArenaIcon("iron"), iron);

    public void Dispose() => world.Dispose();

    OtherProfileWindow Window()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<OtherProfileDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(OtherProfileDisplay), manager.Placement);
        world.Engine.Step();
        display.SetActive(true);
        return display.profileContainer.profilePatnerWindow;
    }

    static ProfileInfo Profile(string grade) =>
        new(Parse<ProfileGetResponseDto>($"'name':'Wren','grade_id':'{grade}','friend_status':3,'favorite':{{'feeling':'NONE'}}"), new ProfileParams("u2"));

    // The grade's name comes with its emblem; a grade whose emblem cannot be loaded leaves the emblem shown before.
    [Fact]
    public void An_emblem_that_cannot_be_loaded_leaves_the_one_shown_before()
    {
        var window = Window();
        window.BuildView(Profile("iron"));
        // The emblem arrives during later engine steps, so the test waits for it before going on
        // to gold.
        world.Engine.StepUntil(() => window.gradeIconTex.Texture != null);
        Assert.Same(iron, window.gradeIconTex.Texture);
        Assert.Equal("Iron", window.gradeLbl.Text);

        window.BuildView(Profile("gold"));
        world.Engine.Step(10);
        // A failed load changes nothing that could be waited for, hence the fixed ten steps.
        // Without this check the old emblem might still be there only because loading had not
        // finished.
        Assert.False(window.assetLoader!.IsLoading);
        Assert.Same(iron, window.gradeIconTex.Texture);
        Assert.True(window.gradeIconTex.IsEnabled);
        Assert.Equal("Gold", window.gradeLbl.Text);
    }
}
