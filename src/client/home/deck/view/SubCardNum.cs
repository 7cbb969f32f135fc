namespace Home.Card;

/// <summary>A sub-card slot of a member, in slot order.</summary>
public enum SubCardNum { FIRST, SECOND, THIRD }
