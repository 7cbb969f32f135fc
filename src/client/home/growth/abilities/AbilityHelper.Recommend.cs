using GameEnum;
using Home.Card;
using Network;

// Which abilities a character, or a whole deck, had best wear.
public static partial class AbilityHelper
{
    const int SlotsPerEffect = 2;

    static readonly Parameter[] EffectsInSlotOrder = [Parameter.HEALTH, Parameter.ATTACK, Parameter.DEFENSE];

    /// <summary>The abilities with this main effect, best first for the character.</summary>
    public static List<UserAbilityInfo> RecommendSortAbilities(
        IEnumerable<UserAbilityInfo> abilities, Parameter targetParameter, CharacterInfo character, UserCharacterInfo owned) =>
        new AbilitySortParameter().RecommendSort(abilities.Where(one => one.mainEffect.effectType == targetParameter), character, owned);

    /// <summary>
    /// Shares the player's abilities out, none twice: the deck's members with a main card choose strongest first. The result is in
    /// the members' order, then everybody else's.
    /// </summary>
    /// <param name="priority">True: all abilities compete from the start. False: each member first gets those of her weapon type.</param>
    /// <param name="target">Whether the characters outside the deck get what is left, by falling intimacy.</param>
    public static List<UserCharacterAbilityInfo> GetCharacterAbilitySet(ChangeCardDeckDto userDeck, bool priority, bool target)
    {
        var members = userDeck.cards.Select(member => member.main?.userCharacter).ToList();
        var powerOrder = userDeck.HasLeader() ? DeckRecommendHelper.GetMemberPowerOrder(userDeck) : [];

        var pool = new AbilityPool(ZunaDataManager.GetUser().GetUserAbilities());
        var choosers = powerOrder.Select(position => members[position]).OfType<UserCharacterInfo>().ToList();
        if (!priority)
            choosers.ForEach(member => pool.Choose(member, ownWeaponOnly: true));
        var chosen = choosers.ToDictionary(member => member, member => pool.Choose(member, ownWeaponOnly: false));

        var sets = members.OfType<UserCharacterInfo>().Wrap(member => chosen[member]);
        if (target)
        {
            var others = ZunaDataManager.GetUser().GetUserCharacters()
                .ExceptBy(choosers.Select(member => member.characterId), other => other.characterId)
                .OrderByDescending(other => (other.intimacy.level, other.intimacy.exp));
            sets.AddRange(others.Select(other => pool.Choose(other, ownWeaponOnly: false)));
        }
        return sets;
    }

    /// <summary>The abilities being shared out, and who holds which.</summary>
    sealed class AbilityPool(List<UserAbilityInfo> abilities)
    {
        readonly Dictionary<string, List<string>> _heldBy = [];

        //: Gives the character her best choice of what nobody else holds, in place of what she held.
        public UserCharacterAbilityInfo Choose(UserCharacterInfo owned, bool ownWeaponOnly)
        {
            _heldBy.Remove(owned.characterId);
            if (ZunaDataManager.GetMaster().GetCharacterInfo(owned.characterId) is not { } character)
                return new UserCharacterAbilityInfo(owned.characterId, []);
            var free = abilities
                .ExceptBy(_heldBy.Values.SelectMany(ids => ids), ability => ability.abilityId)
                .Where(ability => !ownWeaponOnly || ability.weponType == character.weaponType)
                .ToList();
            var slots = EffectsInSlotOrder
                .SelectMany((effect, pair) => RecommendSortAbilities(free, effect, character, owned)
                    .Take(SlotsPerEffect)
                    .Select((ability, rank) => new UserAbilityPositionInfo(ability, pair * SlotsPerEffect + rank)))
                .ToList();
            _heldBy[owned.characterId] = slots.ConvertAll(slot => slot.info.abilityId);
            return new UserCharacterAbilityInfo(owned.characterId, slots);
        }
    }
}
