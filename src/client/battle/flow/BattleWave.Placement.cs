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
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var offset = enemy.modelPartsInfo.offset;
            var position = characterCoordinate.GetEnemyPosition(
                enemy.positionIndex, enemies.Count, new Vector3(offset.positionX, offset.positionY, offset.positionZ));
            models.SetCharacterTransform(enemy, position, turned);
            models.SetCharacterScale(enemy, BattleDefine.ENEMY_SCALE);
            BattleUtility.GetModel(enemy)?.SwitchMesh(CharacterPartsMeshType.LOD);
            if (!keepCharacterMotion)
                PlayCharacterWaitAnimation(enemy, motionTransition, useMotionStartDelay ? BattleDefine.ENEMY_DELAY_TIME.GetSafe(i) : 0);
        }
        if (!keepCharacterVisibility)
            models.SetCharacterActiveList([.. allies.Concat(enemies).Where(character => character.isAlive)]);
        if (!keepCameraTransform)
            BattleStage.ShowIdleView();
    }

    public void PlayCharacterWaitAnimation(BattleCharacterInfo character, float transition, float delay)
    {
        var motion = SelectIdleMotion(character);
        BattleCharacterModelManager.Instance.PlayCharacterMotion(character, motion, motion == CharacterMotionType.DOWN ? 0 : transition, delay);
    }

    /// <summary>A downed big boss lies in its DOWN motion; everyone else plays what their attached effects ask for.</summary>
    public CharacterMotionType SelectIdleMotion(BattleCharacterInfo? info) =>
        IsBreakingEnemy(executeInfo, info) ? CharacterMotionType.DOWN : AttachEffectManager.SelectIdleMotion(info);

    public CharacterMotionType SelectIdleDamageMotion(BattleCharacterInfo? info) =>
        IsBreakingEnemy(executeInfo, info) ? CharacterMotionType.DAMAGE_DOWN : CharacterMotionType.DAMAGE;
}
