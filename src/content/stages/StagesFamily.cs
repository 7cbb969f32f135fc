using Lumivane.Content.Packing;

namespace Lumivane.Content.Stages;

/// <summary>
/// The stages, each a bundle whose main asset is its template: the room at home lit for noon, evening and night, three battle
/// fields, the training courtyard, the stage of special attacks and the lottery's hall of curtains.
/// </summary>
[AssetFamily("stages", "src/content/stages/", "src/client/render/stage/LightMapModelController", "src/client/render/stage/StageBillBoard", Work = 2)]
sealed class StagesFamily : AssetFamily
{
    public static IReadOnlyList<string> Names => [Room.Name, Courtyard.Name, Special.Name, Gacha.Name, .. Fields.All.Select(look => look.Name)];

    public override void Build(PackWriter pack)
    {
        using var dormancy = Dormancy.Begin();
        pack.Add(Room.Name, Room.Build());
        pack.Add(Courtyard.Name, Courtyard.Build());
        pack.Add(Special.Name, Special.Build());
        pack.Add(Gacha.Name, Gacha.Build());
        pack.ForEach(Fields.All, look => pack.Add(look.Name, Fields.Build(look)));
    }
}
