/*
 * Builds a party view through PartyViewLayout, handing each member its slot's button for when it
 * stands for the supporter.
 */
namespace Home.BattleSetting;

public sealed partial class DeckModule
{
    internal static DeckModule Build(ContentType type) =>
        PartyViewLayout.Module(new DeckModule { contentType = type }, $"BattleParty{type}", 40, s => new DeckMemberModule { button = s.Button },
            skillIconMadeAt: (int)ZunaThumbnailController.ThumbSize.SIZE_S);
}
