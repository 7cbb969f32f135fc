using Game;
using static Game.BattleResourceManager;

// Where everybody stands between skills, with the lighter meshes, what they play there, and the camera over them.
public sealed partial class BattleWave
{
    public void AlignIdlingPositions(
        bool keepCharacterVisibility, bool keepCharacterMotion, bool keepCameraTransform, bool useMotionStartDelay, float motionTransition)
    {
        if (executeInfo is not { } info)
            return;
        var models = BattleCharacterModelManager.Instance;
        var allies = info.GetAllyCharacter(0);
        var enemies = info.GetEnemyCharacter(0, false);
        for (int i = 0; i < allies.Count; i++)
        {
            var ally = allies[i];
            models.SetCharacterTransform(ally, characterCoordinate.GetAllyPosition(ally.positionIndex), characterCoordinate.GetAllyRotation(ally.positionIndex));
            models.SetCharacterScale(ally, BattleDefine.ALLY_SCALE);
            BattleUtility.GetModel(ally)?.SwitchMesh(CharacterPartsMeshType.LOD);
            if (!keepCharacterMotion)
                PlayCharacterWaitAnimation(ally, motionTransition, useMotionStartDelay ? BattleDefine.ALLY_DELAY_TIME.GetSafe(i) : 0);
        }
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            PlaceEnemy(enemy, enemies.Count);
            if (!keepCharacterMotion)
                PlayCharacterWaitAnimation(enemy, motionTransition, useMotionStartDelay ? BattleDefine.ENEMY_DELAY_TIME.GetSafe(i) : 0);
        }
        if (!keepCharacterVisibility)
        {
            var living = allies.Concat(enemies).Where(character => character.isAlive).ToList();
            foreach (var character in living)
                BattleUtility.GetModel(character)?.color = Color.White;
            models.SetCharacterActiveList(living);
        }
        if (!keepCameraTransform)
            PlayIdleCamera(motionTransition);
    }

    /// <summary>An enemy at its spot for the number of enemies, facing the allies, at its scale and with its lighter meshes.</summary>
    void PlaceEnemy(BattleCharacterInfo enemy, int enemyCount)
    {
        var models = BattleCharacterModelManager.Instance;
        var offset = enemy.modelPartsInfo.offset;
        var position = characterCoordinate.GetEnemyPosition(
            enemy.positionIndex, enemyCount, new Vector3(offset.positionX, offset.positionY, offset.positionZ));
        models.SetCharacterTransform(enemy, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        models.SetCharacterScale(enemy, BattleDefine.ENEMY_SCALE);
        BattleUtility.GetModel(enemy)?.SwitchMesh(CharacterPartsMeshType.LOD);
    }

    /// <summary>
    /// The children that a rising big boss brings stand, before they fade in, where the alignment after its rise will put them: until
    /// their mode comes they are not on the field, so no alignment has placed them, and they rose wherever their models were built
    /// and then jumped to their places.
    /// </summary>
    public void PlaceComingChildren(BattleCharacterInfo boss, IReadOnlyCollection<BattleCharacterInfo> children)
    {
        if (executeInfo is not { } info || children.Count == 0)
            return;
        int bossIndex = boss.bigBossReference.bigBossIndex;
        // The boss's next form takes the place of this one; the children of the mode it leaves go with it.
        int staying = info.GetEnemyCharacter(0, false)
            .Count(enemy => !enemy.isBigBossChild || enemy.bigBossChildInfo?.targetBigBoss?.bigBossIndex != bossIndex);
        foreach (var child in children)
            PlaceEnemy(child, staying + children.Count);
    }

    /// <summary>
    /// The camera sways in its idle motion about the wave's base; only the first alignment after an entrance blends into it, and that
    /// over a tenth of a second at most.
    /// </summary>
    void PlayIdleCamera(float motionTransition)
    {
        if (!GameCameraController.HasInstance)
            return;
        var motion = _FindIdleCameraMotion();
        if (!BattleCharacterModelManager.HasCameraMotion(motion))
        {
            // A battle without its camera motions still looks at the field from where the idle motion starts.
            BattleStage.ShowIdleView();
            return;
        }
        var camera = GameCameraController.Instance;
        camera.basePosition = BattleDefine.GetIdleCameraBasePosition(isBigBossWave);
        camera.baseRotation = Quaternion.Identity;
        camera.PlayMotion(motion, IdleCameraTransition(_firstTurn, _waveAnimation != null, motionTransition));
    }

    public static float IdleCameraTransition(bool firstTurn, bool hasWaveAnimation, float motionTransition) =>
        MathF.Min(firstTurn && hasWaveAnimation ? 0.1f : 0, motionTransition);

    /// <summary>
    /// A big boss's own idle motion may carry the camera's idle: the first big boss whose current idle, or else plain idle, holds a
    /// camera clip gives it. Otherwise the common idle camera motion.
    /// </summary>
    public MotionDefine? _FindIdleCameraMotion()
    {
        if (!BattleResourceManager.HasInstance)
            return null;
        var resources = BattleResourceManager.Instance;
        return FindIdleCameraMotion(executeInfo, resources.GetMotionDefine, resources.GetMotionDefine(CameraMotionType.IDLE));
    }

    public static MotionDefine? FindIdleCameraMotion(
        BattleExecuteInfo? info, Func<BattleCharacterInfo, CharacterMotionType, MotionDefine?> motionOf, MotionDefine? common)
    {
        if (info is not { hasBigBoss: true })
            return common;
        foreach (var boss in info.GetEnemyCharacter(0, false).Where(character => character.isBigBoss))
        {
            if (motionOf(boss, SelectIdleMotion(info, boss)) is { } current && BattleCharacterModelManager.HasCameraMotion(current))
                return current;
            if (motionOf(boss, CharacterMotionType.IDLE) is { } idle && BattleCharacterModelManager.HasCameraMotion(idle))
                return idle;
        }
        return common;
    }

    public void PlayCharacterWaitAnimation(BattleCharacterInfo character, float transition, float delay)
    {
        var motion = SelectIdleMotion(character);
        BattleCharacterModelManager.Instance.PlayCharacterMotion(character, motion, motion == CharacterMotionType.DOWN ? 0 : transition, delay);
    }

    /// <summary>A downed big boss lies in its DOWN motion; everyone else plays what their attached effects ask for.</summary>
    public CharacterMotionType SelectIdleMotion(BattleCharacterInfo? info) => SelectIdleMotion(executeInfo, info);

    static CharacterMotionType SelectIdleMotion(BattleExecuteInfo? execute, BattleCharacterInfo? info) =>
        IsBreakingEnemy(execute, info) ? CharacterMotionType.DOWN : AttachEffectManager.SelectIdleMotion(info);

    public CharacterMotionType SelectIdleDamageMotion(BattleCharacterInfo? info) =>
        IsBreakingEnemy(executeInfo, info) ? CharacterMotionType.DAMAGE_DOWN : CharacterMotionType.DAMAGE;
}
