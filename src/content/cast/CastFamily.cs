/*
 * Gathers one named build job for each part of the cast, then runs them through the pack, which
 * receives each result under its name. Nothing is built while the list is put together, since
 * every job holds only a delegate.
 */
using Lumivane.Content.Packing;

namespace Lumivane.Content.Cast;

/// <summary>Every keeper's parts and every creature in every colour, each part its own bundle, built on all cores.</summary>
[AssetFamily("cast", "src/content/cast/", Work = 22)]
sealed class CastFamily : AssetFamily
{
    public override void Build(PackWriter pack)
    {
        // One KeeperParts serves all the jobs of its keeper, so its methods must bear being called
        // from several jobs at once.
        var jobs = Roster.Keepers.SelectMany(keeper => Jobs(new KeeperParts(keeper)))
            .Concat(Gloam.All.SelectMany(beast => Gloam.Colours.Select(colour =>
                (Name: beast.BodyName(colour.Word), Build: (Func<SceneObject>)(() => BeastParts.Body(beast, colour.Word, colour.Glow))))))
            .Append((Name: Mascot.BodyName, Build: Mascot.Body)).Append((Name: Mascot.FaceName, Build: Mascot.Face))
            .ToArray();
        pack.ForEach(jobs, job => pack.Add(job.Name, job.Build()));
    }

    static IEnumerable<(string Name, Func<SceneObject> Build)> Jobs(KeeperParts parts)
    {
        var keeper = parts.Keeper;
        yield return (keeper.BodyName(1), () => parts.Body(1));
        yield return (keeper.BodyName(2), () => parts.Body(2));
        yield return (keeper.FaceName, parts.Face);
        yield return (keeper.HairName, parts.Hair);
        yield return (keeper.AnimalName, parts.Animal);
        // Each pass has its own grade variable, so a delegate that runs later still builds the
        // grade it was named for.
        foreach (int grade in new[] { 1, 2, 3 })
            yield return (keeper.WeaponName(grade), () => parts.Weapon(grade));
        foreach (var kind in Enum.GetValues<Accessory>())
            yield return (Accessories.Name(keeper, kind), () => Accessories.Build(keeper, kind));
    }
}
