namespace Home.Card;

/// <summary>What a tap on the member panel of the card picker hits.</summary>
public enum CurrentEditCard { MAIN, SUB1, SUB2, SUB3, FULL }
