using DisplayState = Home.HomeSceneManager.DisplayState;

// How the card and ability lists of each home display were last sorted and filtered, kept for the run and never saved.
public sealed partial class ZunaDataManager
{
    readonly Dictionary<DisplayState, CardSortParameter> _cardSortParamList = [];
    readonly Dictionary<DisplayState, AbilitySortParameter> _abilitySortParamList = [];

    /// <summary>The stored parameter itself, so that a change to it is seen by the next read; null when the display has none.</summary>
    public static CardSortParameter? GetCardSortParameter(DisplayState state) => Instance._cardSortParamList.GetValueOrDefault(state);

    public static void SetCardSortParameter(CardSortParameter param, DisplayState state) => Instance._cardSortParamList[state] = param;

    /// <summary>Null until the display has stored one.</summary>
    public static AbilitySortParameter? GetAbilitySortParameter(DisplayState state) => Instance._abilitySortParamList.GetValueOrDefault(state);

    public static void SetAbilitySortParameter(AbilitySortParameter param, DisplayState state) => Instance._abilitySortParamList[state] = param;
}
