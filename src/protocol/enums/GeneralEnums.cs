namespace GameEnum;

/// <summary>A sort direction.</summary>
public enum Order { ASC, DESC }

/// <summary>How a fraction becomes a whole number.</summary>
public enum RoundingType { ROUND, FLOOR, CEIL }
