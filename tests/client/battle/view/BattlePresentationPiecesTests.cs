/*
 * Exercises small presentation helpers on an engine of the test's own, without delivered bundles.
 * xUnit builds the class anew for each test case, so the engine field is fresh every time and
 * Dispose ends it afterwards. Work that needs frames, such as destroying the exporter or building
 * a model, is asserted only after the engine has been stepped; the state hooks and the pulse are
 * plain calls whose answers are there at once.
 */
using Game;
using Halden;
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>The small shared pieces of the battle's presentation: the exporter that outlives the scene, state hooks and the pulse.</summary>
public sealed class BattlePresentationPiecesTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheExporterKeepsEachObjectOnceAndLeavesWhatWasTakenOrMovedAway()
    {
        // The exporter is reached through static members, so one left from earlier is sent away
        // first; reading Instance below then makes a new one with an empty pool.
        BattleObjectExporter.RequestDestroy();
        Assert.False(BattleObjectExporter.HasInstance);

        var holder = BattleObjectExporter.Instance.LoaderExporter!;
        var kept = new SceneObject("kept").Add<AssetLoader>();
        var taken = new SceneObject("taken").Add<AssetLoader>();
        var moved = new SceneObject("moved").Add<AssetLoader>();
        holder.Collect(kept);
        holder.Collect(kept);
        holder.Collect(taken);
        holder.Collect(moved);
        // Four calls leave three entries in the order of first collection, so the valid indices
        // are 0 to 2 and Pick answers null on either side of them.
        Assert.Equal([kept, taken, moved], holder.PoolingObjects);
        Assert.Null(holder.Pick(-1));
        Assert.Null(holder.Pick(3));
        Assert.Same(taken, holder.Pick(1));

        // Two ways out of the exporter's fate: taken is released from the pool, while moved stays
        // collected but no longer hangs under the holder. Only kept is still both, and it alone
        // compares equal to null once destroyed.
        holder.Release(taken);
        moved.Placement.SetParent(null);
        BattleObjectExporter.RequestDestroy();
        engine.Step();

        Assert.False(BattleObjectExporter.HasInstance);
        Assert.True(kept == null);
        Assert.True(taken != null && moved != null);
    }

    [Fact]
    public void AStateHookRunsTheLatestCallbackByShortNameElseByFullPath()
    {
        var handler = new AnimatorStateHandler();
        var heard = new List<string>();
        handler.RegisterStateEnterCallback(Animator.Hash("Open"), (_, _, _) => heard.Add("first"));
        handler.RegisterStateEnterCallback(Animator.Hash("Open"), (_, _, _) => heard.Add("second"));
        handler.RegisterStateExitCallback(Animator.Hash("Base.Close"), (_, _, _) => heard.Add("left by path"));
        var animator = new SceneObject("Animated").Add<Animator>();

        // Open is registered under its short hash and Close under its full path, so the two events
        // cover both lookups. The last event comes after the unregistering and must add nothing,
        // nor bring "first" back.
        handler.OnEntered(animator, new StateInfo("Open", Animator.Hash("Open"), Animator.Hash("Base.Open"), 0, 1, false), 0);
        handler.OnLeft(animator, new StateInfo("Close", Animator.Hash("Close"), Animator.Hash("Base.Close"), 1, 1, false), 0);
        handler.UnregisterStateEnterCallback(Animator.Hash("Open"));
        handler.OnEntered(animator, new StateInfo("Open", Animator.Hash("Open"), Animator.Hash("Base.Open"), 0, 1, false), 0);

        Assert.Equal(["second", "left by path"], heard);
    }

    /// <summary>
    /// The last row is the second one a period later: 3.4 - 2.6 = 0.8, where the pulse is already
    /// full. Values are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.8, 1)]
    [InlineData(1.0, 1)]
    [InlineData(1.3, 1)]
    [InlineData(2.1, 0)]
    [InlineData(2.6, 0)]
    [InlineData(3.4, 1)] // the pulse comes round every 2.6 s
    public void TheDefaultPulseRisesHoldsFallsAndRests(double time, float alpha) =>
        Assert.Equal(alpha, new BattleAnimationCurveDefine().GetFadeInOutLoopAlpha((float)time), 3);

    [Fact]
    public void TheBattlesConfigurationsComeWithTheProgramAndTintEveryCyberShader()
    {
        Assert.Same(BattleDefine.animationCurveDefine, BattleDefine.animationCurveDefine);
        Assert.NotNull(BattleDefine.animationCurveDefine);
        var colors = BuiltIns.Load<BattleColorDefine>(BattleDefine.COLOR_DEFINE_PATH)!;
        var cyber = Enum.GetValues<GameEnum.EnemyShader>().Where(shader => shader.ToString().StartsWith("CYBER_", StringComparison.Ordinal)).ToList();

        // Enum.GetValues gives the shaders by ascending value and the comparison is by sequence,
        // so both colour tables need exactly one entry for each CYBER_ shader in that same order;
        // a new enum member fails here until both have it.
        Assert.Equal(cyber, colors.cyberColors3D!.Select(entry => entry.shaderType));
        Assert.Equal(cyber, colors.cyberColors2D!.Select(entry => entry.shaderType));
        Assert.All(colors.cyberColors3D!, entry => Assert.True(entry.lineTexture != null && entry.noiseTexture != null && entry.speed > 0));
        Assert.All(colors.cyberColors2D!, entry => Assert.True(entry.lineTexture != null && entry.lineSize > 0));
    }

    // An effect is attached to the bone its definition names; a bone spelt with another leading letter is tried with "J".
    [Fact]
    public void AnEffectFindsItsBoneAlsoByTheJointSpelling()
    {
        Lumivane.Playtest.Gallery.SampleKeeper.Register();
        bool? built = null;
        var model = CharacterManager.Instance.UpdateModel(0, Lumivane.Playtest.Gallery.SampleKeeper.Parts, success => built = success, null)!;
        engine.StepUntil(() => built != null);
        EffectDefine On(string container) => new() { container = container };

        // An empty container means the model's own placement. E_Head is not found as spelt and
        // becomes J_Head; E_Nowhere fails in both spellings, giving null and one error that quotes
        // the name as the definition wrote it.
        Assert.Equal(model.Placement, BattleUtility.FindEffectBone(model, On("")));
        Assert.Equal("J_Head", BattleUtility.FindEffectBone(model, On("J_Head"))!.Owner.Name);
        Assert.Equal("J_Head", BattleUtility.FindEffectBone(model, On("E_Head"))!.Owner.Name);
        Assert.Null(BattleUtility.FindEffectBone(model, On("E_Nowhere")));
        Assert.Equal(["not found target bone E_Nowhere"], engine.TakeErrors());
    }
}
