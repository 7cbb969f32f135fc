using Halden;

namespace Game;

// Where a character of the field stands on the battle's interface.
public static partial class BattleDefine
{
    /// <summary>
    /// One unit of the interface's world in layout units: the interface is two such units high, so that offsets given for the
    /// interface's world (raising a number by half a unit) keep their share of the screen.
    /// </summary>
    public const float UI_WORLD_UNIT = Theme.Places.ScreenHeight / 2f;

    /// <summary>The interface point over a place of the field: raised to the gauge's height of its side, seen by the game's camera.</summary>
    public static Vector3 GetCharacter2DPosition(Vector3 position, bool isUser, bool ignoreAnimationPosition, bool isBigBossChild)
    {
        float height = isUser ? ALLY_GAUGE_HEIGHT * ALLY_SCALE : isBigBossChild ? ENEMY_GAUGE_HEIGHT_BIGBOSS : ENEMY_GAUGE_HEIGHT;
        return WorldToInterface(position + new Vector3(0, height, 0));
    }

    public static Vector3 GetCharacter2DPosition(CharacterModelController? model, bool isUser, bool ignoreAnimationPosition, bool isBigBossChild) =>
        model == null ? Vector3.Zero
            : GetCharacter2DPosition(ignoreAnimationPosition ? model.Placement.Position : model.GetPosition(), isUser, ignoreAnimationPosition, isBigBossChild);

    public static Vector3 GetCharacter2DPosition(int modelIndex, bool isUser, bool ignoreAnimationPosition, bool isBigBossChild) =>
        GetCharacter2DPosition(BattleCharacterModelManager.GetModel(modelIndex), isUser, ignoreAnimationPosition, isBigBossChild);

    /// <summary>The interface point of a bone of a model, or of the model's own place when it has no such bone; allies stand scaled down.</summary>
    public static Vector3 GetCharacterBone2DPosition(int modelIndex, string boneName, bool isUser)
    {
        var model = BattleCharacterModelManager.GetModel(modelIndex);
        if (model == null)
            return Vector3.Zero;
        var position = model.GetBoneTransformByBoneName(boneName) is { } bone ? bone.Position : model.Placement.Position;
        position.Y *= isUser ? ALLY_SCALE : ENEMY_SCALE;
        return WorldToInterface(position);
    }

    /// <summary>The interface point over the middle of a model: its centre bone where it has one, else the middle of its bounds.</summary>
    public static Vector3 GetCharacterCenter2DPosition(CharacterModelController? model, bool isUser)
    {
        if (model == null)
            return Vector3.Zero;
        if (model.GetBoneTransformByBoneName(UI_TARGET_BONE_NAME) is { } bone)
            return WorldToInterface(bone.Position);
        float scale = model.characterHeightScale > 0 ? model.characterHeightScale : 1;
        return WorldToInterface(model.Placement.Position + new Vector3(0, model.GetCurrentBounds().Center.Y * scale, 0));
    }

    public static Vector3 GetCharacterCenter2DPosition(int modelIndex, bool isUser) =>
        GetCharacterCenter2DPosition(BattleCharacterModelManager.GetModel(modelIndex), isUser);

    /// <summary>A world point as the game's camera shows it, in layout units from the middle of the screen; the origin without a camera.</summary>
    static Vector3 WorldToInterface(Vector3 world)
    {
        if (!GameCameraController.HasInstance || !ScreenManager.HasInstance)
            return Vector3.Zero;
        return ScreenManager.ConvertWorldToWidgetScreen(GameCameraController.Instance.GetMainCamera(), world, true);
    }
}
