/*
 * Checks that HomeSceneManager turns down character model requests it cannot fulfil. The
 * constructor sizes the screen, puts a manager under an interface root and runs one step before
 * the test body. The single test then goes from silently refused requests to one that logs an
 * error, and ends with the queries and clean-up calls on a manager that holds no model.
 */
using GameEnum;
using Home;

namespace Lumivane.Client.Tests.Home;

public sealed class HomeModelServiceTests : IDisposable
{
    readonly TestWorld world = new();
    readonly HomeSceneManager manager;

    public HomeModelServiceTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_dress_request_without_dresses_or_parts_starts_nothing_and_ties_nothing()
    {
        // One counter serves all four requests, so the zero checked later covers each callback.
        int called = 0;
        // Refused for want of dresses and parts, then for an empty character name, then for an
        // empty dress set. Each returns -1 and logs nothing.
        Assert.Equal(-1, manager.CreateCharacterModel("ann", null, null, _ => called++));
        Assert.Equal(-1, manager.CreateCharacterModel("", new Dictionary<DressType, string> { [DressType.BODY] = "x" }, null, _ => called++));
        Assert.Equal(-1, manager.CreateCharacterModel("ann", new Dictionary<DressType, string>(), null, _ => called++));
        Assert.Empty(world.Engine.TakeErrors());

        // A character that the definitions do not know has no face to wear.
        Assert.Equal(-1, manager.CreateCharacterModel("nobody", new Dictionary<DressType, string> { [DressType.BODY] = "x" }, null, _ => called++));
        Assert.Equal(["Model load failed. ResourceID is null."], world.Engine.TakeErrors());
        Assert.Equal(0, called);
        Assert.False(manager.CheckExistCharacterModels(["nobody"]));
        // An empty list of characters answers false, not true for want of a counterexample.
        Assert.False(manager.CheckExistCharacterModels([]));
        // -1 is what a refused request returned, so handing it back for destruction must be
        // harmless.
        manager.DestroyCharacterModelByIndex(-1);
        manager.DestroyUnfavoriteCharacterModels();
    }
}
