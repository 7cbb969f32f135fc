/*
 * Builds the drops pack once and checks each model that a battle can drop, as a dormant copy of
 * its template. A model passes if its "Drop" clip moves nothing but the "body" node, which leaves
 * the root free for the battle to place.
 */
using Lumivane.Content.Props;
using Lumivane.Content.Tests.Sound;
using Lumivane.Engine.Animation;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Render;

public sealed class DropPropsTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("drop-pack").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Every model that the battle drops is in the pack as a template that lands by its "Drop" state and can be faded.</summary>
    [Fact]
    public void EveryDropModelLandsItsBodyAndLeavesTheRootWhereTheBattlePutsIt()
    {
        Declared.Include(typeof(DropsFamily).Assembly);
        string folder = SoundPack.BuildInto<DropsFamily>(Path.Combine(root, "drops"));
        // Opens the whole pack at once, keyed by name; a drop without a bundle then fails the
        // lookup in the loop.
        var bundles = PackManifest.Load(folder).Bundles.ToDictionary(entry => entry.Name, entry => Bundle.Open(File.ReadAllBytes(Path.Combine(folder, entry.File))));
        // The treasure boxes come from the enum, so a new box type is tested without a change
        // here.
        string[] names = [ZunaResourceDefine.PropModel.LUNA, .. Enum.GetValues<GameEnum.TreasureBoxType>().Select(type => type.GetDropModelName())];
        try
        {
            foreach (var name in names)
            {
                var model = bundles[name].Load<Template>(name)!.BuildDormant();
                Assert.Equal(12, model.Layer);
                var animator = model.Get<Animator>()!;
                Assert.True(animator.HasState("Drop"), name);
                Assert.NotEmpty(model.GetAllInChildren<Renderer>(includeInactive: true));
                var state = animator.Graph!.Layers[0].States.Single(s => s.Name == "Drop");
                // A track on any other path, the root's included, fails.
                Assert.All(state.Clip!.Tracks, track => Assert.Equal("body", track.Path));
                Life.DestroyNow(model);
            }
        }
        finally
        {
            // Runs after a failed assertion too, so the bundles are unloaded before Dispose
            // deletes the folder.
            foreach (var bundle in bundles.Values)
                bundle.Unload(destroyAssets: true);
        }
    }
}
