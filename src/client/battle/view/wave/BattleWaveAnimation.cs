/*
 * Brings a wave onto the field in one of three coroutine sequences, chosen by PlayWaveAnimation.
 * It asks _FindApproachCamera for a living boss whose entrance motion carries a camera; without
 * one _Normal runs, otherwise _BigBossCloseUp or _BossCloseUp. Each sequence places the
 * characters, starts the motions, notes the time, runs FadeInAndBanner and then waits out what is
 * left of the camera or boss motion. The wave property supplies the standing positions, so it has
 * to be set before the call.
 */
using Halden;
using static Game.BattleResourceManager;

namespace Game;

/// <summary>
/// A wave's entrance: everybody takes their place and comes in, the enemies a little apart, while the camera sweeps in, the field fades
/// in from black and the banner shows. A boss with an entrance camera of its own takes the whole entrance as a close-up instead.
/// </summary>
public sealed class BattleWaveAnimation : ComponentExtend
{
    /// <summary>A boss's own entrance, with its camera.</summary>
    public sealed class UniqueWaveAnimation(BattleCharacterInfo character, MotionDefine motion)
    {
        public BattleCharacterInfo Character { get; } = character;
        public MotionDefine Motion { get; } = motion;
    }

    const float _FADE_TIME = 0.3f;

    /// <summary>
    /// Written by the sequence itself when it begins to run, and kept afterwards until the next
    /// entrance overwrites it.
    /// </summary>
    public bool IsUniqueAnimation { get; private set; }

    /// <summary>
    /// May be null: _Normal then puts the enemies at the origin and leaves the allies where they
    /// are, and _BigBossCloseUp skips the alignment.
    /// </summary>
    public BattleWave? wave { get; set; }

    static BattleCharacterModelManager Models => BattleCharacterModelManager.Instance;

    public Routine PlayWaveAnimation(int currentWaveIndex, int allWaveCount, bool isBossWave, bool isBigBoss,
        IReadOnlyList<BattleCharacterInfo> allies, IReadOnlyList<BattleCharacterInfo> enemies)
    {
        var unique = _FindApproachCamera(enemies);
        // Without a camera of a boss's own even a big boss enters by _Normal, where isBigBoss only
        // picks the camera's base position.
        if (unique == null)
            return StartRoutine(_Normal(currentWaveIndex, allWaveCount, isBossWave, isBigBoss, allies, enemies));
        // The big boss keeps its place in the line, which depends on the number of enemies, so
        // that count goes along; isBossWave does not, because that sequence shows the boss banner
        // in any case.
        return isBigBoss
            ? StartRoutine(_BigBossCloseUp(unique, currentWaveIndex, allWaveCount, enemies.Count))
            : StartRoutine(_BossCloseUp(unique, currentWaveIndex, allWaveCount, isBossWave));
    }

    /// <summary>One of the living bosses whose entrance carries a camera, drawn on the presentation's generator; none without.</summary>
    public static UniqueWaveAnimation? _FindApproachCamera(IReadOnlyList<BattleCharacterInfo>? enemies)
    {
        if (enemies is not { Count: > 0 } || !BattleResourceManager.HasInstance)
            return null;
        var candidates = new List<UniqueWaveAnimation>();
        foreach (var enemy in enemies)
        {
            if (enemy.isDie || !enemy.isBoss)
                continue;
            // Both are needed: a boss with an entrance motion but no camera in it comes in with
            // the others.
            if (BattleResourceManager.Instance.GetMotionDefine(enemy, CharacterMotionType.APPROACH) is { } motion && BattleCharacterModelManager.HasCameraMotion(motion))
                candidates.Add(new UniqueWaveAnimation(enemy, motion));
        }
        // Each call with candidates draws afresh, so two calls for the same enemies can name
        // different bosses; draw once and pass the result on.
        return candidates.Count == 0 ? null : candidates[Rng.Shared.Range(0, candidates.Count)];
    }

    IEnumerator _Normal(int currentWaveIndex, int allWaveCount, bool isBossWave, bool isBigBoss,
        IReadOnlyList<BattleCharacterInfo> allies, IReadOnlyList<BattleCharacterInfo> enemies)
    {
        IsUniqueAnimation = false;
        var coordinate = wave?.characterCoordinate;
        var turned = Rotations.FromEuler(0, 180, 0);
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            // The dead are hidden but still placed and scaled below; only the living get an
            // entrance motion.
            Models.SetCharacterActive(enemy, enemy.isAlive);
            var offset = enemy.modelPartsInfo.offset;
            // The count takes in the dead, so the spacing of the line does not change with who is
            // alive.
            var position = coordinate?.GetEnemyPosition(enemy.positionIndex, enemies.Count, new Vector3(offset.positionX, offset.positionY, offset.positionZ)) ?? Vector3.Zero;
            Models.SetCharacterTransform(enemy, position, turned);
            StandWithLighterMesh(enemy, BattleDefine.ENEMY_SCALE);
            // The delay goes by place in the list, not by positionIndex, and the dead use up
            // theirs: with enemy 0 dead, enemy 1 still waits for the delay at index 1.
            if (enemy.isAlive)
                Models.PlayCharacterMotion(enemy, CharacterMotionType.APPROACH, 0, BattleDefine.ENEMY_DELAY_TIME.GetSafe(i));
        }
        for (int i = 0; i < allies.Count; i++)
        {
            var ally = allies[i];
            Models.SetCharacterActive(ally, ally.isAlive);
            // Unlike the enemies, who fall back to the origin, the allies keep their present
            // transform when there is no coordinate.
            if (coordinate != null)
                Models.SetCharacterTransform(ally, coordinate.GetAllyPosition(ally.positionIndex), coordinate.GetAllyRotation(ally.positionIndex));
            StandWithLighterMesh(ally, BattleDefine.ALLY_SCALE);
            if (ally.isAlive)
                Models.PlayCharacterMotion(ally, CharacterMotionType.APPROACH, 0, BattleDefine.ALLY_DELAY_TIME.GetSafe(i));
        }
        // Stays 0 without a camera controller or motion, and the wait at the end is then over at
        // once.
        float cameraLength = 0;
        if (GameCameraController.HasInstance)
        {
            var camera = GameCameraController.Instance;
            var motion = BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetMotionDefine(CameraMotionType.APPROACH) : null;
            camera.basePosition = BattleDefine.GetIdleCameraBasePosition(isBigBoss);
            camera.baseRotation = Quaternion.Identity;
            if (motion != null)
            {
                camera.PlayMotion(motion);
                cameraLength = motion.length;
            }
        }
        // Taken before the fade, so fade and banner count towards the camera's time: with a 2
        // second camera motion and 1.5 seconds of fade and banner, 0.5 seconds remain to wait. The
        // characters' own motions are not waited for.
        double start = GameTime.PreciseElapsed;
        yield return FadeInAndBanner(isBossWave, currentWaveIndex, allWaveCount);
        while (GameTime.PreciseElapsed - start < cameraLength)
            yield return null;
    }

    /// <summary>
    /// Sets the field's scale and the LOD mesh, in contrast to the close-ups; a character without a
    /// model skips the mesh switch.
    /// </summary>
    static void StandWithLighterMesh(BattleCharacterInfo character, float scale)
    {
        Models.SetCharacterScale(character, scale);
        BattleUtility.GetModel(character)?.SwitchMesh(CharacterPartsMeshType.LOD);
    }

    IEnumerator FadeInAndBanner(bool isBossWave, int currentWaveIndex, int allWaveCount)
    {
        // Without a live interface this ends at once, and only the caller's wait on the motion
        // paces the entrance.
        if (BattleUIManager.Live is not { } ui)
            yield break;
        yield return ui.FadeIn(Color.Black, _FADE_TIME);
        // The banner starts only when the fade is done, and the caller goes on only when the
        // banner is done.
        yield return StartRoutine(ui.GetWavePanel().ShowWave(isBossWave, currentWaveIndex, allWaveCount));
    }

    /// <summary>The boss alone at the origin under its own entrance camera, then a fading still back to the field.</summary>
    IEnumerator _BossCloseUp(UniqueWaveAnimation unique, int currentWaveIndex, int allWaveCount, bool isBossWave)
    {
        IsUniqueAnimation = true;
        if (BattleUtility.GetModel(unique.Character) is not { } model)
            yield break;
        Models.SetCharacterActiveList([model.modelIndex]);
        BattleUtility.SetupDefaultTransformAndMesh(unique.Character);
        if (GameCameraController.HasInstance)
        {
            // The boss was just set to its default transform, so the camera motion plays about the
            // origin instead of the field's idle position.
            GameCameraController.Instance.basePosition = Vector3.Zero;
            GameCameraController.Instance.baseRotation = Quaternion.Identity;
        }
        Models.PlayMotion(unique.Motion, CharacterMotionType.APPROACH, model, 0);
        double start = GameTime.PreciseElapsed;
        yield return FadeInAndBanner(isBossWave, currentWaveIndex, allWaveCount);
        // Stops 0.1 seconds short of the end, so the still is taken while the motion is running: a
        // 3 second motion is left at 2.9. If fade and banner took longer than that, there is no
        // wait.
        while (GameTime.PreciseElapsed - start < unique.Motion.length - 0.1f)
            yield return null;
        BattleUIManager.Live?.ShowScreenshotAndFadeOut(_FADE_TIME);
        // Gives the still one frame before the caller can go on to change the field behind it.
        yield return null;
    }

    /// <summary>The big boss comes in where it stands, under its own camera and the stage's entrance, with the others in their places.</summary>
    IEnumerator _BigBossCloseUp(UniqueWaveAnimation unique, int currentWaveIndex, int allWaveCount, int enemyCount)
    {
        IsUniqueAnimation = true;
        if (BattleUtility.GetModel(unique.Character) is not { } model)
            yield break;
        if (wave != null)
        {
            // Has to come before the boss is placed, since the transform, scale and mesh set below
            // must be the last word on the boss.
            wave.AlignIdlingPositions(false, false, true, false, 0);
            yield return null;
        }
        var boss = unique.Character;
        var offset = boss.modelPartsInfo.offset;
        var position = wave?.characterCoordinate.GetEnemyPosition(boss.positionIndex, enemyCount, new Vector3(offset.positionX, offset.positionY, offset.positionZ))
            ?? Vector3.Zero;
        Models.SetCharacterTransform(boss, position, Rotations.FromEuler(0, -180, 0));
        // Full size and the original mesh for the close-up, where _Normal would use ENEMY_SCALE
        // and the LOD mesh.
        model.SetModelScale(Vector3.One);
        model.SwitchMesh(CharacterPartsMeshType.ORIGINAL);
        if (GameCameraController.HasInstance)
        {
            // The boss stays in its place on the field, so its camera starts from the big boss's
            // idle position and not from the origin.
            GameCameraController.Instance.basePosition = BattleDefine.GetIdleCameraBasePosition(true);
            GameCameraController.Instance.baseRotation = Quaternion.Identity;
        }
        Models.PlayMotion(unique.Motion, CharacterMotionType.APPROACH, model, 0);
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.baseScale = 1;
        var stage = BattleManager.HasInstance ? BattleManager.Instance.stage : null;
        // Started together with the boss's motion so that the two run side by side; the IDLE
        // motion takes over after the wait below.
        stage?.PlayBasicStageMotion(BattleResourceManager.StageMotionType.APPR);
        double start = GameTime.PreciseElapsed;
        yield return FadeInAndBanner(true, currentWaveIndex, allWaveCount);
        while (GameTime.PreciseElapsed - start < unique.Motion.length - 0.1f)
            yield return null;
        stage?.PlayBasicStageMotion(BattleResourceManager.StageMotionType.IDLE);
        yield return null;
    }
}
