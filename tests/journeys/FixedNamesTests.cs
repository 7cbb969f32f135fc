/*
 * Checks that names fixed in code, declared by attributes or given in the master tables lead to
 * something that exists. One test holds the real content against the built pack and must find no
 * problem; the others feed the checkers small made-up inputs in which chosen names are missing,
 * and compare the exact messages and their order. The engine runs in this process between
 * constructor and Dispose, so the class shares the collection of ScriptLintTests, whose tests do
 * not run in parallel with others.
 */
using Lumivane.Content.Packing;
using Lumivane.Engine;
using Lumivane.Engine.Assets;
using Lumivane.Playtest;
using Zuna.Api;

namespace Lumivane.Journeys.Tests;

/// <summary>The names that the client's code fixes, against the pack that the game plays with.</summary>
[Collection(nameof(ScriptLintTests))]
public sealed class FixedNamesTests : IDisposable
{
    // Built before the engine starts here, since building a picture family starts an engine of its own.
    static readonly Lazy<AssetPack> Pack = new(() => AssetPack.Ensure());

    /// <summary>
    /// A field initializer runs before the constructor's body, so the pack is ready before
    /// EngineHost.Start. The static Lazy lets the instances made for each test share one pack.
    /// </summary>
    readonly AssetPack pack = Pack.Value;

    public FixedNamesTests() => EngineHost.Start(typeof(FixedNamesTests).Assembly, TimeProvider.System, 0);

    public void Dispose() => EngineHost.Stop();

    [Fact]
    public void Every_fixed_name_and_every_name_of_the_tables_is_in_the_built_pack() =>
        Assert.Empty(FixedNames.Problems(pack, Path.Combine(Repository.Root, "content")));

    [Fact]
    public void A_missing_bundle_set_entry_built_in_or_keeper_is_named()
    {
        // The three lookups stand for bundles, entries of a bundle and built-in resources. Each
        // denies a single name and grants the rest, so each kind of check must yield just one
        // message.
        var names = new FixedNames(
            bundle => bundle != ZunaResourceDefine.Stage.SPECIAL_SKILL_SPACE,
            (set, asset) => asset != ZunaResourceDefine.Motion.BATTLE_CAMERA_IDLE,
            path => path != Title.TitleManager.BACKDROP_PATH);

        // Leaving "yui" out of the known characters makes the fourth problem.
        var problems = names.Problems(FixedNames.TutorialKeepers.Where(id => id != "yui").ToHashSet()).ToList();

        Assert.Equal(
        [
            "the pack has no bundle 'bg_1604_attacksp'",
            "the bundle 'mot_bat_camera_set' holds no 'mot_bat_cmn_idle-01_lp'",
            "the built-in resources have no 'Textures/Title/img_bg_title'",
            "the character table has no 'yui'",
        ], problems);
    }

    [Fact]
    public void A_skeleton_that_a_class_shows_is_checked_for_itself_and_each_animation_that_it_plays()
    {
        // The made-up uses below say nothing about the search for real ones, so this makes sure
        // that the search finds some; an empty result would let the check of the built pack pass
        // without looking at a skeleton.
        Assert.NotEmpty(FixedNames.PuppetUses());
        // "Stamp" has its skeleton and its animation and gives no message. "Limit" has the first
        // of its two animations, so only the second is named. "Gone" is not in the dictionary,
        // where the lookup gives null, which is told as a missing skeleton and not as a missing
        // animation.
        var uses = new[]
        {
            ("Stamp", new Lumivane.Engine.Animation.ShowsPuppetAttribute("Prefabs/Spine/StampGet", "animation")),
            ("Limit", new Lumivane.Engine.Animation.ShowsPuppetAttribute("Prefabs/Spine/member-over-the-limit", "nomal", "release-characteristic")),
            ("Gone", new Lumivane.Engine.Animation.ShowsPuppetAttribute("Prefabs/Spine/nowhere")),
        };
        var skeletons = new Dictionary<string, IReadOnlyCollection<string>>
        {
            ["Prefabs/Spine/StampGet"] = ["animation"],
            ["Prefabs/Spine/member-over-the-limit"] = ["nomal"],
        };

        Assert.Equal(
        [
            "Limit: the skeleton 'Prefabs/Spine/member-over-the-limit' has no animation 'release-characteristic'",
            "Gone: the built-in resources have no skeleton 'Prefabs/Spine/nowhere'",
        ], FixedNames.PuppetProblems(uses, skeletons.GetValueOrDefault));
    }

    [Theory]
    [InlineData("miy", "mot_drs_cmn_dislike-03_lp", "mot_myr_cmn_trainingend-02_lp")]
    [InlineData("sak", "mot_drs_cmn_dislike-02_lp", "mot_myr_cmn_trainingend-03_lp")]
    [InlineData("sio", "mot_drs_cmn_dislike-01_lp", "mot_myr_cmn_trainingend-04_lp")]
    public void A_keeper_is_checked_for_the_dislike_and_the_end_pose_of_her_temper(string id, string dislike, string end)
    {
        // The real tables are read, and only the bundles wanted by this character's own row are
        // kept, so a name wanted for another character cannot satisfy the checks.
        var wanted = FamilyNames.Wanted(new Lumivane.Server.Host.GameContent(Path.Combine(Repository.Root, "content"), 0))
            .Where(name => name.Row == $"character {id}").Select(name => name.Bundle).ToList();

        Assert.Contains(dislike, wanted);
        Assert.Contains(end, wanted);
        Assert.Contains($"mot_drs_{id}_love-01_in", wanted);
        Assert.Contains($"vo_drs_{id}_shy-02", wanted);
    }

    [Fact]
    public void A_declared_name_is_checked_for_every_keeper_and_in_the_table_of_its_kind()
    {
        // The placeholders are filled in for each keeper: with "miy" and "sio", the first pattern
        // gives mot_drs_miy_love-01_in, which is present, and mot_drs_sio_love-01_in, which is
        // not. The {asset} pattern finds its names with "_00" after the id, and a name without a
        // placeholder is taken as it is.
        var uses = new[]
        {
            ("Dressing", new UsesAssetsAttribute(AssetUse.Bundle, "mot_drs_{id}_love-01_in", "img_chr_{asset}_face", "bg_1604_koutei01")),
            ("Camera", new UsesAssetsAttribute(AssetUse.Sprite, "btn_camera_mode")),
            ("Training", new UsesAssetsAttribute(AssetUse.Text, "training.hours")),
        };
        string[] present = ["mot_drs_miy_love-01_in", "img_chr_miy_00_face", "img_chr_sio_00_face", "bg_1604_koutei01", "training.hours"];

        // The lookup refuses every sprite, whatever its name, so the camera's message shows that
        // the declared kind is passed on to it.
        Assert.Equal(
        [
            "Dressing: the pack has no bundle 'mot_drs_sio_love-01_in'",
            "Camera: the atlas has no sprite 'btn_camera_mode'",
        ], DeclaredNames.Problems(uses, ["miy", "sio"], (kind, name) => kind != AssetUse.Sprite && present.Contains(name)));
    }

    [Fact]
    public void A_dress_without_an_icon_is_named()
    {
        DressMasterResponseData[] dresses =
        [
            new() { dress_id = "a-uniform", resource_icon_id = "img_dress_a-uniform" },
            new() { dress_id = "a-hair" },
        ];

        Assert.Equal(["dress a-hair: names no icon"], MasterNames.Unnamed(dresses));
    }

    [Fact]
    public void Content_that_the_services_refuse_is_the_one_problem_named()
    {
        // The fault is planted in a copy, so the shipped content stays as it is for other tests.
        var content = Directory.CreateTempSubdirectory("lumivane-lint-").FullName;
        try
        {
            var shipped = Path.Combine(Repository.Root, "content");
            foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(content, Path.GetRelativePath(shipped, file));
                // File.Copy does not make folders, so each one is made first; doing so again for
                // the next file does no harm.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            // The key is already given in common.csv. The message must point to both places, and
            // it must stand alone, with no further problems from checks that need the content
            // loaded.
            File.WriteAllText(Path.Combine(content, "texts", "zz-extra.csv"), "common_app.title,Another Name\n");

            Assert.Equal(
                ["content/texts/zz-extra.csv, line 1: the text \"common_app.title\" is already given in content/texts/common.csv, line 2."],
                FixedNames.Problems(pack, content));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
