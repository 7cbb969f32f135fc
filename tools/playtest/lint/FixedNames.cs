using System.Reflection;
using Lumivane.Engine.Animation;
using Lumivane.Content.Packing;
using Lumivane.Server.Host;
using Zuna.Api;
using Music = ZunaResourceDefine.BGM;
using Cues = ZunaResourceDefine.ME;
using Names = ZunaResourceDefine;

namespace Lumivane.Playtest;

/// <summary>
/// The assets that the client's code names outright, not through master data: each must be a bundle of the pack, an asset inside
/// the set that holds it, or a part of the built-in resources, under exactly that name.
/// </summary>
public sealed class FixedNames(Func<string, bool> hasBundle, Func<string, string, bool> bundleHasAsset, Func<string, bool> hasBuiltIn)
{
    /// <summary>The keepers whom the tutorial introduces with talks of their own.</summary>
    public static readonly string[] TutorialKeepers = ["miy", "sio", "sak", "nao", "yui", "mat"];

    /// <summary>
    /// Whole names of bundles: the music, the cues, the sound group and the sets, the stages, props and the mascot, and the pictures of
    /// the explanation pages.
    /// </summary>
    public static IEnumerable<string> Bundles() =>
    [
        .. typeof(Music).GetNestedTypes().Concat(typeof(Cues).GetNestedTypes()).SelectMany(Constants),
        Names.SE.Common.ASSET_NAME, Names.SE.Battle.BATTLE_SE_SET_NAME, Names.Effect.Battle.BATTLE_EFFECT_SET_NAME,
        Names.Motion.BATTLE_CAMERA_SET, Names.Motion.MYPAGE_ZUNA_IDLE_MOTION,
        .. Constants(typeof(Names.Stage)),
        .. Constants(typeof(Names.PropModel)).Where(name => name != Names.PropModel.NAME_HEAD),
        Names.CharacterModel.ZUNA_BODY, Names.CharacterModel.ZUNA_FACE,
        Names.Image.UNKNOWN_CARD_L, Names.Image.GetEmptyCharacterFull(), Names.Image.GetEmptyCharacterFace(),
        Names.Image.GetLunaIcon(), Names.Image.GetQuartzIcon(), Names.Image.GetSupportPTIcon(),
        Names.Voice.OPTION_SAMPLE, Names.Voice.ZUNA_ABILITY_START, Names.Voice.ZUNA_ABILITY_SUCCESS,
        Names.Voice.ZUNA_ABILITY_SUCCESS_LV_UP, Names.Voice.ZUNA_ABILITY_GREAT_SUCCESS,
        .. TutorialKeepers.SelectMany(TutorialAssets),
        .. Home.HomePopupTutorialDefine.AllPages,
    ];

    /// <summary>What the tutorial plays for one of the keepers that it introduces.</summary>
    public static IEnumerable<string> TutorialAssets(string id) =>
    [
        Names.Motion.GetTutorialIntroMotion(id) + "_lp", Names.Motion.GetTutorialTouchMotion(id), Names.Motion.GetTutorialHeadTouchMotion(id),
        Names.Voice.GetTutorialCharaIntro(id), Names.Voice.GetTutorialCharaTouch(id), Names.Voice.GetTutorialCharaHeadTouch(id),
    ];

    /// <summary>Assets that a set holds beside others, by the set.</summary>
    public static IEnumerable<(string Set, string Asset)> InSets() =>
    [
        (Names.Motion.BATTLE_CAMERA_SET, Names.Motion.BATTLE_CAMERA_APPR),
        (Names.Motion.BATTLE_CAMERA_SET, Names.Motion.BATTLE_CAMERA_IDLE),
    ];

    /// <summary>The paths inside the built-in resources.</summary>
    public static IEnumerable<string> BuiltInPaths() =>
        new[] { "01", "02", "03" }.Select(Names.Image.GetZunaTexture).Append(Title.TitleManager.BACKDROP_PATH);

    /// <summary>Every fixed name that the pack lacks, one sentence each.</summary>
    public IEnumerable<string> Problems(IReadOnlySet<string> characterIds)
    {
        foreach (var name in Bundles().Distinct().Where(name => !hasBundle(name)))
            yield return $"the pack has no bundle '{name}'";
        foreach (var (set, asset) in InSets().Where(entry => hasBundle(entry.Set) && !bundleHasAsset(entry.Set, entry.Asset)))
            yield return $"the bundle '{set}' holds no '{asset}'";
        foreach (var path in BuiltInPaths().Where(path => !hasBuiltIn(path)))
            yield return $"the built-in resources have no '{path}'";
        foreach (var id in TutorialKeepers.Where(id => !characterIds.Contains(id)))
            yield return $"the character table has no '{id}'";
    }

    /// <summary>The skeletons that the client's classes declare they show, by the class.</summary>
    public static IEnumerable<(string Shower, ShowsPuppetAttribute Use)> PuppetUses() =>
        from type in typeof(ZunaResourceDefine).Assembly.GetTypes()
        from use in type.GetCustomAttributes<ShowsPuppetAttribute>()
        orderby type.FullName, use.Path
        select (type.FullName!, use);

    /// <summary>Each skeleton that a class shows and the built-in resources lack, and each animation that it plays and the skeleton lacks.</summary>
    /// <param name="animationsOf">The names of the animations of the skeleton at a path, or null when there is none.</param>
    public static IEnumerable<string> PuppetProblems(IEnumerable<(string Shower, ShowsPuppetAttribute Use)> uses, Func<string, IReadOnlyCollection<string>?> animationsOf)
    {
        foreach (var (shower, use) in uses)
        {
            if (animationsOf(use.Path) is not { } animations)
            {
                yield return $"{shower}: the built-in resources have no skeleton '{use.Path}'";
                continue;
            }
            foreach (var animation in use.Animations.Where(name => !animations.Contains(name)))
                yield return $"{shower}: the skeleton '{use.Path}' has no animation '{animation}'";
        }
    }

    /// <summary>The animations of the built-in skeleton at a path.</summary>
    public static IReadOnlyCollection<string>? BuiltInAnimations(string path) =>
        BuiltIns.Load<Template>(path)?.Prototype.Get<Puppet>()?.Rig is { } rig ? [.. rig.Animations.Select(animation => animation.Name)] : null;

    /// <summary>The fixed names, and those that the master tables of a content folder name, that a built pack lacks.</summary>
    public static IEnumerable<string> Problems(AssetPack pack, string contentFolder)
    {
        pack.MountBuiltIns();
        GameContent content;
        try
        {
            content = new GameContent(contentFolder, 0);
        }
        catch (Lumivane.Protocol.StartupException fault)
        {
            // Content that the services would refuse to start on is one problem, named as they name it; nothing else can be checked.
            return [fault.Message];
        }
        var keepers = content.Rows<CharacterMasterResponseData>().Select(keeper => keeper.character_id).ToHashSet();
        // The catalogue looks names up whatever their case; a name must match exactly.
        bool HasBundle(string name) => pack.Bundles.GetValueOrDefault(name)?.Name == name;
        var names = new FixedNames(HasBundle, (bundle, asset) => pack.Open(bundle).Contains(asset), BuiltIns.Contains);
        var texts = DeclaredNames.TextKeys(contentFolder);
        bool Has(AssetUse kind, string name) => kind switch
        {
            AssetUse.Sprite => SpriteAtlas.Default?.Find(name) != null,
            AssetUse.Text => texts.Contains(name),
            _ => HasBundle(name),
        };
        return names.Problems(keepers).Concat(PuppetProblems(PuppetUses(), BuiltInAnimations))
            .Concat(DeclaredNames.Problems(DeclaredNames.Uses(), keepers, Has))
            .Concat(MasterNames.Unnamed(content.Rows<DressMasterResponseData>()))
            .Concat(MasterNames.Wanted(content).Concat(FamilyNames.Wanted(content)).Distinct().Where(wanted => !HasBundle(wanted.Bundle))
            .Select(wanted => $"{wanted.Row}: the pack has no bundle '{wanted.Bundle}'"));
    }

    static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(value => !value.Contains('{', StringComparison.Ordinal));
}
