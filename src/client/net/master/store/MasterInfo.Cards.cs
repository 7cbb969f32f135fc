/*
 * Answers questions about cards, evolutions, skills and abilities from tables that the store
 * already holds. Most lookups go by id and give null for an unknown one; some also log the miss
 * through OrLog. Evolution steps are keyed by the card they start from, so other questions about
 * them scan the table.
 */
using GameEnum;

namespace Network;

// Cards, their growth, skills and abilities.
public sealed partial class MasterInfo
{
    /// <summary>
    /// Copies the table on every read; keep the result in a local when looping.
    /// </summary>
    public IReadOnlyList<CardInfo> cards => [.. _cardList.Values];

    public CardInfo? GetCardInfo(string? id) => _cardList.Find(id);

    public List<int>? GetCardExpTable(int rarity) => _cardExpList.GetValueOrDefault(rarity);

    /// <summary>
    /// The first matching curve in row order wins.
    /// </summary>
    public MasterParameterInfo? GetCardParameter(CardInfo card) =>
        _cardParameterList.Find(curve => curve.Match(card)).OrLog("Not Found Parameter:" + card.cardId);

    public CardMaterialInfo? GetCardMaterial(string? cardMaterialId) =>
        string.IsNullOrEmpty(cardMaterialId)
            ? null
            : _cardMaterial.Find(cardMaterialId).OrLog("Card Material Not Found : " + cardMaterialId);

    public IReadOnlyList<CardMaterialInfo> GetCardMaterials() => [.. _cardMaterial.Values];

    public CardEvolutionInfo? GetCardEvolution(string? cardEvolutionId) =>
        _cardEvolution.Values.FirstOrDefault(step => step.cardEvolutionId == cardEvolutionId);

    public CardEvolutionInfo? GetCardEvolutionByCardId(string? cardId) => _cardEvolution.Find(cardId);

    public List<string> GetRelationalCardEvolution(string? cardId)
    {
        // Without this check, an empty id would match the steps whose next card is empty.
        if (string.IsNullOrEmpty(cardId))
            return [];
        var steps = _cardEvolution.Values.Where(step => step.cardId == cardId || step.nextCardId == cardId);
        // In a chain A, B, C, asking for B finds the steps A to B and B to C. They give B, A, C,
        // B, and Distinct leaves B, A, C. A card without any step gives an empty list, not itself.
        return [.. steps.SelectMany(step => string.IsNullOrEmpty(step.nextCardId) ? [step.cardId] : new[] { step.nextCardId, step.cardId }).Distinct()];
    }

    public bool IsEvolutionCard(string? cardId) => _cardEvolution.Values.Any(step => step.nextCardId == cardId);

    public CardStoryInfo? GetCardStoryInfo(string? storyId) => _cardStoryIdList.Find(storyId).OrLog($"Error: story[{storyId}] not found.");

    public CardStoryInfo? GetCardStoryInfo(CardInfo cardInfo) => _cardStoryCardList.Find(cardInfo.cardId);

    public InherenceInfo? GetInherence(string? id) => _inherenceList.Find(id);

    public SkillInfo? GetSkillInfo(string? skillId) => _skillList.Find(skillId);

    public SkillEffectInfo? GetSkillEffectInfo(string? skillEffectId) => _skillEffectList.Find(skillEffectId);

    /// <summary>
    /// The key joins the three parts with underscores and must match the table's keys exactly. Each
    /// hit wraps the row in a new object.
    /// </summary>
    public AbilityParameterInfo? GetAbilityParameterInfo(string effectType, string rarity, int baseValue) =>
        _abilityParameterList.Find($"{effectType}_{rarity}_{baseValue}") is { } row ? new AbilityParameterInfo(row) : null;

    public int GetAbilityEnhanceTryCount(AbilityRarity rarity, int level) =>
        _abilityEnhanceList.Find($"{rarity}_{level}")?.max_try_count ?? 1;
}
