/*
 * Checks dropped models from loading to removal, first through a single BattleUIDrop and then
 * through BattleUIDropManager, which runs several with delays. The constructor registers a small
 * box model under a name that Drop can load, so no real asset is needed. Loading, landing and
 * fading move only as the test engine is stepped, and results come back through callbacks. The
 * engine belongs to the test and is disposed with it.
 */
using Game;
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Battle.UI;

/// <summary>The boxes and coins that fall from the fallen: loading, landing, hiding and fading, and the manager's bookkeeping.</summary>
public sealed class DropTests : IDisposable
{
    const string BoxName = "prop_test_box";
    readonly TestEngine engine = new();

    public DropTests() => BuiltIns.Add(BoxName, new Template(BoxName, Box));

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Builds the smallest model a drop can use: a body with a renderer, an inactive child with
    /// another, and an animator whose Drop state lowers the body from height 2 to 0 in half a
    /// second. The inactive child is there to show that hiding and fading reach renderers that a
    /// plain search would miss.
    /// </summary>
    static SceneObject Box()
    {
        var root = new SceneObject(BoxName);
        var body = new SceneObject("body", root.Placement);
        body.Add<MeshRenderer>().Materials = [new Material("Engine/Solid")];
        new SceneObject("hidden", body.Placement) { Active = false }.Add<MeshRenderer>().Materials = [new Material("Engine/Solid")];
        var fall = new MotionClip("Drop", [ClipTrack.Of("body", Keyed.Position, KeyBlend.Linear, (0, new Vector3(0, 2, 0)), (0.5f, Vector3.Zero))]);
        root.Add<Animator>().Graph = new AnimatorGraph("box", new AnimatorLayer("Base", [new AnimatorState("Rest"), new AnimatorState("Drop", fall)]));
        return root;
    }

    static BattleUIDrop NewDrop() => new SceneObject("drops").Add<BattleUIDrop>();

    /// <summary>
    /// Starts a drop and steps the engine until its callback comes, then returns what was handed
    /// back, which is null when the model could not be loaded. The separate done flag is needed
    /// because a null model is a valid answer.
    /// </summary>
    SceneObject? Dropped(BattleUIDrop drop, string name, Component? parent)
    {
        SceneObject? model = null;
        bool done = false;
        drop.Drop(name, parent, loaded => (model, done) = (loaded, true));
        engine.StepUntil(() => done);
        return model;
    }

    /// <summary>
    /// Reads the colour set on the renderer itself, not the material's; W is its alpha.
    /// </summary>
    static Vector4 Tint(Renderer renderer) => renderer.Values.Vector(ShaderKey.Color);

    [Fact]
    public void ADropLandsUnderItsParentWithItsOwnAnimationAndIsReusedForTheSameName()
    {
        var dropper = new SceneObject("dropper").Add<MeshRenderer>();
        dropper.Placement.LocalPosition = new Vector3(1, 0, 2);
        var drop = NewDrop();
        var model = Dropped(drop, BoxName, dropper)!;
        Assert.Same(dropper.Placement, model.Placement.Parent);
        Assert.Equal(Vector3.Zero, model.Placement.LocalPosition);
        Assert.Equal("Drop", model.Get<Animator>()!.CurrentState().Name);
        // The fall lasts 0.5 seconds, so the body has landed by now.
        engine.Advance(0.6);
        Assert.Equal(Vector3.Zero, model.Placement.Find("body")!.LocalPosition);

        Assert.Same(model, Dropped(drop, BoxName, dropper));
        Assert.Null(Dropped(drop, "prop_missing", dropper));
        // The variable still holds its reference, so this is true only because the object's own ==
        // counts a destroyed object as null. Assert.Null would look at the bare reference and
        // fail.
        Assert.True(model == null, "a failed load lets go of the model held before");
        engine.TakeErrors();
    }

    [Fact]
    public void AModelWithoutItsLandingIsReportedAndStillHandedBack()
    {
        const string still = "prop_test_still";
        BuiltIns.Add(still, new Template(still, () =>
        {
            var root = new SceneObject(still);
            root.Add<MeshRenderer>().Materials = [new Material("Engine/Solid")];
            return root;
        }));
        // This model has no animator, so the landing cannot be played. The drop must still call
        // back with the model, or the helper would never see its done flag set.
        var model = Dropped(NewDrop(), still, null);
        Assert.NotNull(model);
        Assert.Equal([new MissingName(MissingKind.Motion, BattleUIDrop.DROP_ANIMATION)], engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
    }

    [Fact]
    public void HidingReachesHiddenRenderersAndTheFadeEndsTransparentThenReports()
    {
        var drop = NewDrop();
        // Hidden before there is a model at all: the setting has to be remembered and applied to
        // the renderers once they are loaded.
        drop.SetVisibility(false);
        var model = Dropped(drop, BoxName, null)!;
        var renderers = model.GetAllInChildren<Renderer>(includeInactive: true).ToList();
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers, renderer => Assert.False(renderer.IsEnabled));
        drop.SetVisibility(true);
        Assert.All(renderers, renderer => Assert.True(renderer.IsEnabled));

        // The fade works on the alpha of this colour and leaves the rest alone, so red ends as (1,
        // 0, 0, 0).
        drop.PropertyColor = new Color(1, 0, 0, 1);
        bool hidden = false;
        drop.PlayHide(() => hidden = true);
        // The fade is under way at 0.2 seconds and over by 0.45, and the callback must not come
        // before it is done.
        engine.Advance(0.2);
        Assert.False(hidden);
        Assert.InRange(Tint(renderers[0]).W, 0.1f, 0.9f);
        engine.Advance(0.25);
        Assert.True(hidden);
        Assert.All(renderers, renderer => Assert.Equal(new Vector4(1, 0, 0, 0), Tint(renderer)));
        // A solid model would only turn dark as it fades; it fades blended and lands solid again when it is reused.
        Assert.All(renderers, renderer => Assert.Equal("Engine/Blended", renderer.Material!.Shader!.Name));
        Assert.Same(model, Dropped(drop, BoxName, null));
        Assert.All(renderers, renderer => Assert.Equal("Engine/Solid", renderer.Material!.Shader!.Name));
    }

    [Fact]
    public void ADropWhoseDropperHasNoModelEndsAtLandingTimeAndAnEmptyNameDropsNothing()
    {
        var manager = new SceneObject("manager").Add<BattleUIDropManager>();
        var dropper = new BattleCharacterInfo(new BattleCharacterData { name = "Moth", skills = [] });
        int reported = 0;
        // An empty name starts nothing and calls nobody back, as the zero count further down
        // confirms.
        manager.DropModel("", dropper, () => reported++, 0);
        Assert.False(manager.PlayAny);

        manager.DropModel(BoxName, dropper, () => reported++, 0.1f);
        Assert.True(manager.PlayAny);
        // With its delay of 0.1 seconds the drop is still unreported at 1.7 seconds and reported
        // by 1.9. The dropper has no model to fall from, yet the callback still comes at the usual
        // time, so whoever waits for the drops can go on.
        engine.Advance(1.7);
        Assert.Equal(0, reported);
        engine.Advance(0.2);
        Assert.Equal(1, reported);
        Assert.False(manager.PlayAny);
        // The manager adds drop components to its own object and must take them off again, or they
        // would pile up over a battle.
        Assert.Empty(manager.Owner.GetAll<BattleUIDrop>());
    }

    [Fact]
    public void CleaningUpTakesEveryRunningDropAwayWithoutReporting()
    {
        var manager = new SceneObject("manager").Add<BattleUIDropManager>();
        var dropper = new BattleCharacterInfo(new BattleCharacterData { name = "Moth", skills = [] });
        int reported = 0;
        // The delays are 0, 0.1 and 0.2 seconds, and the engine does not move before the clean-up,
        // so drops still waiting for their turn have to be cancelled too.
        for (int i = 0; i < 3; i++)
            manager.DropModel(BoxName, dropper, () => reported++, i * 0.1f);
        manager.CleanupImmediate();
        Assert.False(manager.PlayAny);
        // Three seconds is well past the time at which the last of them would have reported.
        engine.Advance(3);
        Assert.Equal(0, reported);
    }
}
