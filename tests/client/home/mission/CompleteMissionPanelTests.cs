/*
 * Checks that the completion panel's background and symbol follow its mission. SetView looks at
 * the pictures that the mission's master row names, loads them over the following steps and
 * switches the textures on; a mission without a resource entry leaves both off. The textures are
 * registered in BuiltIns under the names in the master row, which must stay in step.
 */
using Home.Mission;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class CompleteMissionPanelTests : IDisposable
{
    readonly TestWorld world = new("""
        'mission':{'data':[
            {'mission_id':'all','name':'Every watch of the day','detail':{'mission_type':'complete','value':1},
             'resource':{'background':'img_ui_mission_all_bg','symbol':'img_ui_mission_all_symbol'}},
            {'mission_id':'plain','name':'Every watch of the week','detail':{'mission_type':'complete','value':1}}]}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The id has to be one of the master rows given to the world, since the name and pictures come
    /// from there.
    /// </summary>
    static MissionListDetailInfo Mission(string id) => new(new MissionProgressData { mission_id = id, status = "current" });

    [Fact]
    public void The_panel_shows_the_pictures_that_its_mission_names_and_none_for_a_mission_that_names_none()
    {
        var background = new Lumivane.Engine.Rendering.Texture(2, 2);
        var symbol = new Lumivane.Engine.Rendering.Texture(2, 2);
        BuiltIns.Add("img_ui_mission_all_bg", background);
        BuiltIns.Add("img_ui_mission_all_symbol", symbol);
        var panel = MissionDisplay.CompletePanel();
        var complete = panel.cellComplete;

        panel.SetView(Mission("all"), (_, _) => { }, "", false);
        // Loading isn't finished when SetView returns, so the test steps until both textures are
        // on.
        world.Engine.StepUntil(() => complete.bgTexture.texture.IsEnabled && complete.symbolTexture.texture.IsEnabled);
        Assert.Same(background, complete.bgTexture.texture.Texture);
        Assert.Same(symbol, complete.symbolTexture.texture.Texture);

        // Uses the same panel again, so pictures left over from the first mission would be caught.
        panel.SetView(Mission("plain"), (_, _) => { }, "", false);
        world.Engine.Step();
        Assert.False(complete.bgTexture.texture.IsEnabled);
        Assert.False(complete.symbolTexture.texture.IsEnabled);
    }
}
