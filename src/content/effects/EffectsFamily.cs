using Lumivane.Content.Packing;

namespace Lumivane.Content.Effects;

/// <summary>
/// The battle's effects, all on the engine's particles: a definition for every hit, buff, debuff, ailment, barrier and heal in the
/// battle's effect set, each with its template beside it, and the cut-ins, a creature's end, the aura, the draw presentation's
/// effects, a result's reward glint and the story's emotion signs as templates of their own.
/// </summary>
[AssetFamily("effects", "src/content/effects/", "src/client/render/effects/EffectDefine", "src/client/data/names/ZunaResourceDefine.Effect",
    "src/client/home/gacha/animation/GachaAnimationEffectController", "src/client/data/names/ZunaResourceDefine.SE", "src/client/data/defines/GameEnumExtend.Effects", "src/client/battle/rules/AttachEffectManager.Kinds",
    "src/protocol/battle/AttachEffectType", "src/protocol/enums/")]
sealed class EffectsFamily : AssetFamily
{
    public override void Build(PackWriter pack)
    {
        using var dormancy = Dormancy.Begin();
        var material = ParticleEmitter.MaterialOf(ParticleSheet.Paint());
        var set = new BundleWriter(ZunaResourceDefine.Effect.Battle.BATTLE_EFFECT_SET_NAME);
        foreach (var id in EffectNames.Defined())
        {
            var recipe = Recipes.For(id);
            var template = new Template("fx_" + id, Build("fx_" + id, recipe, material));
            set.Add("fx_" + id, template);
            set.Add(id, Define(id, recipe, template));
        }
        // The skill cut-ins take their effects from the set, by name, as they take their sounds from the sound set.
        foreach (var id in EffectNames.CutIns)
            set.Add(id, new Template(id, Build(id, Recipes.For(id), material)));
        pack.Add(set);
        foreach (var id in EffectNames.Templates())
            pack.Add(id, Build(id, Recipes.For(id), material));
        // The story's emotion signs are coloured pictures of their own, on one small sheet.
        var emotions = ParticleEmitter.MaterialOf(EmotionEffects.Paint());
        foreach (var id in EmotionEffects.Names)
            pack.Add(id, Build(id, EmotionEffects.For(id)!, emotions));
    }

    /// <summary>The effect as the pool copies it: one emitter on its root, on the main layer or, for a cut-in, the interface's.</summary>
    public static SceneObject Build(string name, Recipe recipe, Material material)
    {
        var root = new SceneObject(name) { Layer = recipe.Layer };
        // The root's scale is the player's to set; the emitter of a recipe in other units stands below it at theirs.
        var holder = root;
        if (recipe.Units != 1)
        {
            holder = new SceneObject("Emitter", root.Placement) { Layer = recipe.Layer };
            holder.Placement.LocalScale = new Vector3(recipe.Units);
        }
        var emitter = holder.Add<ParticleEmitter>();
        emitter.Materials = [material];
        emitter.Streams = recipe.Streams;
        emitter.Loops = recipe.Loops;
        emitter.Round = recipe.Round;
        return root;
    }

    static EffectDefine Define(string id, Recipe recipe, Template template) => new()
    {
        Name = id,
        effectName = id,
        prefab = template,
        container = recipe.Bone,
        position = new Vector3(0, recipe.Height, 0),
        scale = Vector3.One,
        color = Color.White,
        scaleMode = EffectDefine.ScaleMode.CASCADE,
    };
}
