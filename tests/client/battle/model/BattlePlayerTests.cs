using Game;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattlePlayerTests : IDisposable
{
    readonly BattleWorld world = new();
    BattleSelectCommand? sent;

    public void Dispose() => world.Dispose();

    BattleComputerPlayer Enemy()
    {
        var player = new SceneObject("Enemy player").Add<BattleComputerPlayer>();
        player.SetBattleData(world.Info);
        player.OnInitialize();
        player.InitializeWave(command => sent = command);
        player.OnStartWave(null);
        return player;
    }

    [Theory]
    [InlineData(true, 1.2)]
    [InlineData(false, 0.4)]
    public void TheComputerCommandsAfterAPauseThatIsShorterWithoutAttackEffects(bool attackEffects, double pause)
    {
        world.Start([Card("ann")], [Card("gloom")]);
        ZunaDataManager.GetLocalSetting().enableAttackEffect = attackEffects;
        var enemy = Enemy();

        enemy.SelectTurn(world[10]);
        world.Engine.Advance(pause - 0.1);
        Assert.Null(sent);
        world.Engine.Advance(0.2);

        Assert.Equal((0, 0, enemy), (sent!.Value.skillIndex, sent.Value.target, sent.Value.player));
    }

    [Fact]
    public void InAutomaticModeTheComputerCommandsAtOnce()
    {
        var fixedData = Setup([Card("ann")], [Card("gloom")]);
        fixedData.situation.canAutoMode = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        ZunaDataManager.GetLocalSetting().gameAuto = true;

        Enemy().SelectTurn(world[10]);

        Assert.Equal(0, sent!.Value.target);
    }
}
