/*
 * Checks how the computer and the user turn a fighter's turn into a command, and when. Enemy and
 * User build a player on a scene object and hand it a callback that stores the command in sent; a
 * test then calls SelectTurn and moves the engine's clock. A null sent means that nothing has been
 * commanded yet. The world has to be started or loaded, with its situation already set, before a
 * player is built, because the player takes its battle data from it.
 */
using Game;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattlePlayerTests : IDisposable
{
    readonly BattleWorld world = new();
    /// <summary>
    /// Holds the latest command from the callback. It starts as null for each test, so a null check
    /// also proves that no command came early.
    /// </summary>
    BattleSelectCommand? sent;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The order is that of a real wave: battle data first, then initialisation, then the callback,
    /// then the wave start. A turn may be given only after that.
    /// </summary>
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
        // The clock stops 0.1 s short of the pause and then runs 0.1 s past it, so the answer is
        // pinned to within 0.2 s of 1.2 s or 0.4 s.
        world.Engine.Advance(pause - 0.1);
        Assert.Null(sent);
        world.Engine.Advance(0.2);

        Assert.Equal((0, 0, enemy), (sent!.Value.skillIndex, sent.Value.target, sent.Value.player));
    }

    [Fact]
    public void InAutomaticModeTheComputerCommandsAtOnce()
    {
        var fixedData = Setup([Card("ann")], [Card("gloom")]);
        // Automatic play needs both the battle's permission and the player's own setting. The
        // clock is never advanced here, so the command must come within SelectTurn itself.
        fixedData.situation.canAutoMode = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        ZunaDataManager.GetLocalSetting().gameAuto = true;

        Enemy().SelectTurn(world[10]);

        Assert.Equal(0, sent!.Value.target);
    }

    BattleUserPlayer User()
    {
        var player = new SceneObject("User player").Add<BattleUserPlayer>();
        player.SetBattleData(world.Info);
        player.OnInitialize();
        player.InitializeWave(command => sent = command);
        player.OnStartWave(null);
        return player;
    }

    /// <summary>The presses of the field and the command panel are played by the robot; here only what holds without them.</summary>
    [Fact]
    public void WithoutAnInterfaceNoPressGivesACommandAndACommandEndsTheInput()
    {
        world.Start([Card("ann")], [Card("gloom")]);
        ZunaDataManager.GetLocalSetting().gameAuto = false;
        var user = User();
        var attack = world[0].skills[0];

        // Before a turn is given, choosing a skill and a target sends nothing. During the turn a
        // press on the field alone still gives no command, though input is enabled.
        user.OnSkillSelect(attack);
        user.OnCharacterSelect(world[10]);
        Assert.Null(sent);

        user.SelectTurn(world[0]);
        Assert.True(user.isSkillInputEnabled);
        user.OnCharacterSelect(world[10]);
        Assert.Null(sent);
        // A direct command is sent with the user as its player, closes the input and is not
        // counted as automatic play.
        user.SelectUserCommand(0, 10);
        Assert.Equal((0, 10, (BattlePlayerBase)user), (sent!.Value.skillIndex, sent.Value.target, sent.Value.player));
        Assert.False(user.isSkillInputEnabled);
        Assert.False(world.Execute.userPlayingInfo.useAutoMode);
    }

    [Fact]
    public void AfterTheFirstTurnTheAutomaticModeAnswersForThePlayerAtOnceAndIsCounted()
    {
        var fixedData = Setup([Card("ann")], [Card("gloom")]);
        fixedData.situation.canAutoMode = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        // One counted turn takes the battle past its first turn, where the automatic answer does
        // not wait. The clock stays still, and the use is recorded in the playing info.
        world.Execute.CountUpTurn();
        ZunaDataManager.GetLocalSetting().gameAuto = true;

        User().SelectTurn(world[0]);

        Assert.Equal((0, 10), (sent!.Value.skillIndex, sent.Value.target));
        Assert.True(world.Execute.userPlayingInfo.useAutoMode);
    }

    /// <summary>
    /// Loads a battle that allows automatic play but leaves the setting off, so that a test can
    /// switch it on in the middle of a turn. turnCount is the number of turns already counted; 0
    /// keeps the battle on its first turn.
    /// </summary>
    BattleUserPlayer AutoCapableUser(int turnCount)
    {
        var fixedData = Setup([Card("ann")], [Card("gloom")]);
        fixedData.situation.canAutoMode = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        for (var turn = 0; turn < turnCount; turn++)
            world.Execute.CountUpTurn();
        ZunaDataManager.GetLocalSetting().gameAuto = false;
        return User();
    }

    [Fact]
    public void OnTheFirstTurnTheAutomaticModeAnswersOnceItsSecondIsOverOnAFrameThatIsNotPaused()
    {
        var user = AutoCapableUser(0);
        user.SelectTurn(world[0]);
        // Half a second passes with the setting off and 0.3 s with it on. The total of 0.8 s is
        // still short of the second that the first turn waits.
        world.Engine.Advance(0.5);
        ZunaDataManager.GetLocalSetting().gameAuto = true;
        world.Engine.Advance(0.3);
        Assert.Null(sent);

        // With the time scale at 0 another second passes without an answer, though 1.8 s are over
        // by then. The scale is static, so the finally block restores it even when the assertion
        // fails.
        GameTime.Scale = 0;
        try
        {
            world.Engine.Advance(1);
            Assert.Null(sent);
        }
        finally
        {
            GameTime.Scale = 1;
        }
        // A single unpaused frame is enough, because the wait itself is already over.
        world.Engine.Step(1);

        Assert.Equal((0, 10), (sent!.Value.skillIndex, sent.Value.target));
        Assert.True(world.Execute.userPlayingInfo.useAutoMode);
        Assert.False(user.isSkillInputEnabled);
    }

    [Fact]
    public void AutomaticModeSwitchedOnWhileThePlayerChoosesAnswersOnTheNextFrame()
    {
        var user = AutoCapableUser(1);
        user.SelectTurn(world[0]);
        // Two frames with the setting off show that the player is really being waited for.
        // Switching it on sends nothing by itself; the next frame notices it.
        world.Engine.Step(2);
        Assert.Null(sent);

        ZunaDataManager.GetLocalSetting().gameAuto = true;
        Assert.Null(sent);
        world.Engine.Step(1);

        Assert.Equal((0, 10), (sent!.Value.skillIndex, sent.Value.target));
        Assert.True(world.Execute.userPlayingInfo.useAutoMode);
    }
}
