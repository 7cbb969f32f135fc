/*
 * Makes an effect object in two steps: CreateAttachEffectInstance finds the class for an effect
 * type and instantiates it, then InitializeAttachEffect has to be called to give it its record,
 * which creation does not pass.
 */
using Game.AttachEffect;

namespace Game;

// Making effect objects for their records.
public static partial class AttachEffectManager
{
    public static AttachEffectBase? CreateAttachEffectInstance(AttachEffectType type) =>
        CreateAttachEffectInstance(EffectTypeManager.ConvertEffectEnumToSystemType(type));

    public static AttachEffectBase? CreateAttachEffectInstance(Type? effectClass)
    {
        if (effectClass == null)
        {
            EngineLog.Error("info.effectClass == null");
            return null;
        }
        // Activator throws when the class has no public parameterless constructor; only a class of
        // the wrong kind ends in the logged null.
        if (Activator.CreateInstance(effectClass) is AttachEffectBase effect)
            return effect;
        EngineLog.Error("Effect Class is not AttachEffectBase");
        return null;
    }

    /// <summary>Gives a new effect object the view of its record.</summary>
    public static void InitializeAttachEffect(AttachEffectData data, AttachEffectBase effect) => effect.SetEffectInfo(new AttachEffectInfo(data));
}
