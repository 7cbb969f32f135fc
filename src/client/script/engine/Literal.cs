/*
 * Holds one immutable script value and defines how values of different kinds convert, combine and
 * compare. The constructor fixes Type, and Type decides which cast of the boxed Value is valid, so
 * the two must stay in step. The arithmetic, logic and comparison methods work through ToFloat,
 * ToString and ToBool and do not throw on mixed kinds: text that is no number becomes NaN and
 * carries on through the arithmetic. Less, Greater and their kin share Compare, while Equal,
 * NotEqual and Equals share AreEqual, which has stricter rules for null.
 */
using System.Globalization;

namespace ScriptEngine;

public enum LiteralType
{
    Null = 0,
    Number = 1,
    String = 2,
    Boolean = 3,
}

/// <summary>A value of the script language: null, a number, a string or a boolean. Every value converts to the other kinds.</summary>
public sealed class Literal
{
    public Literal()
    {
        Type = LiteralType.Null;
    }

    public Literal(float value)
    {
        Type = LiteralType.Number;
        Value = value;
    }

    /// <summary>
    /// Null text keeps the String type: it joins as empty text, whereas a null literal joins as
    /// "null".
    /// </summary>
    public Literal(string? value)
    {
        Type = LiteralType.String;
        Value = value;
    }

    public Literal(bool value)
    {
        Type = LiteralType.Boolean;
        Value = value;
    }

    public LiteralType Type { get; }

    /// <summary>
    /// A boxed float, string or bool according to Type. It is null for a null literal and also for
    /// a String made from null, so test IsNull and not this.
    /// </summary>
    public object? Value { get; }

    public bool IsNull() => Type == LiteralType.Null;

    /// <summary>
    /// Text that is no number, the empty text included, gives NaN, while a null literal gives 0.
    /// </summary>
    public float ToFloat() => Type switch
    {
        LiteralType.Number => (float)Value!,
        LiteralType.String => ParseNumber(Value as string),
        LiteralType.Boolean => (bool)Value! ? 1f : 0f,
        _ => 0f,
    };

    /// <summary>The text of the value. A string made from a missing string reads as the empty text.</summary>
    public override string ToString() => Type switch
    {
        LiteralType.Number => FormatNumber((float)Value!),
        LiteralType.String => Value as string ?? "",
        LiteralType.Boolean => (bool)Value! ? "true" : "false",
        _ => "null",
    };

    /// <summary>
    /// Text is false just when it is empty, so the strings "0" and "false" both read as true. NaN
    /// reads as false like 0.
    /// </summary>
    public bool ToBool() => Type switch
    {
        LiteralType.Number => (float)Value! is var number && number != 0f && !float.IsNaN(number),
        LiteralType.String => !string.IsNullOrEmpty(Value as string),
        LiteralType.Boolean => (bool)Value!,
        _ => false,
    };

    public static explicit operator float(Literal literal) => literal.ToFloat();

    public static explicit operator string(Literal literal) => literal.ToString();

    public static explicit operator bool(Literal literal) => literal.ToBool();

    /// <summary>
    /// Together with operator false this lets C# code use a Literal directly as a condition.
    /// </summary>
    public static bool operator true(Literal literal) => literal.ToBool();

    public static bool operator false(Literal literal) => !literal.ToBool();

    public static Literal Not(Literal right) => new(!right.ToBool());

    /// <summary>
    /// Not a plain copy: it converts, so the string "5" becomes the number 5.
    /// </summary>
    public static Literal Positive(Literal right) => new(right.ToFloat());

    public static Literal Negative(Literal right) => new(-right.ToFloat());

    /// <summary>Joins the texts when either side is a string, else adds the numbers.</summary>
    public static Literal Add(Literal left, Literal right) =>
        left.Type == LiteralType.String || right.Type == LiteralType.String
            ? new Literal(left.ToString() + right.ToString())
            : new Literal(left.ToFloat() + right.ToFloat());

    /// <summary>
    /// Converts both sides to numbers even when they are strings: "5" - "2" is 3, while Add joins
    /// the same two into "52".
    /// </summary>
    public static Literal Subtract(Literal left, Literal right) => new(left.ToFloat() - right.ToFloat());

    public static Literal Multiply(Literal left, Literal right) => new(left.ToFloat() * right.ToFloat());

    /// <summary>
    /// Float division does not throw on zero: 1 / 0 is infinity and 0 / 0 is NaN.
    /// </summary>
    public static Literal Divide(Literal left, Literal right) => new(left.ToFloat() / right.ToFloat());

    /// <summary>
    /// The result takes the sign of the left side, so -7 % 3 is -1. A right side of 0 gives NaN.
    /// </summary>
    public static Literal Modulo(Literal left, Literal right) => new(left.ToFloat() % right.ToFloat());

    public static Literal Less(Literal left, Literal right) => new(Compare(left, right, c => c < 0, (l, r) => l < r));

    public static Literal Greater(Literal left, Literal right) => new(Compare(left, right, c => c > 0, (l, r) => l > r));

    /// <summary>
    /// Has its own test instead of negating Greater, because with NaN both must be false.
    /// </summary>
    public static Literal LessEqual(Literal left, Literal right) => new(Compare(left, right, c => c <= 0, (l, r) => l <= r));

    public static Literal GreaterEqual(Literal left, Literal right) => new(Compare(left, right, c => c >= 0, (l, r) => l >= r));

    public static Literal Equal(Literal left, Literal right) => new(AreEqual(left, right));

    /// <summary>
    /// As the plain negation of AreEqual, it is true for NaN against NaN.
    /// </summary>
    public static Literal NotEqual(Literal left, Literal right) => new(!AreEqual(left, right));

    /// <summary>The left side when it reads false, else the right side.</summary>
    public static Literal And(Literal left, Literal right) => left.ToBool() ? right : left;

    /// <summary>The left side when it reads true, else the right side.</summary>
    public static Literal Or(Literal left, Literal right) => left.ToBool() ? left : right;

    /// <summary>A plain number, string, bool or nothing is compared as a literal made from it; any other object is unequal.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        null => AreEqual(this, new Literal()),
        float number => AreEqual(this, new Literal(number)),
        double number => AreEqual(this, new Literal((float)number)),
        int number => AreEqual(this, new Literal(number)),
        long number => AreEqual(this, new Literal(number)),
        string text => AreEqual(this, new Literal(text)),
        bool flag => AreEqual(this, new Literal(flag)),
        _ => false,
    };

    public override int GetHashCode() => Value is null ? -1 : Value.GetHashCode() ^ (int)Type;

    /// <summary>
    /// The number 1.5 gives [Literal: Value=1.5, Type=Number].
    /// </summary>
    public string Describe() => $"[Literal: Value={this}, Type={Type}]";

    /// <summary>Seven significant digits, plain between exponents -4 and 6, else in exponent form.</summary>
    internal static string FormatNumber(float number) => number.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes surrounding spaces, a sign, an exponent and thousands separators: " 1,000 " gives
    /// 1000. Null, empty or other text gives NaN.
    /// </summary>
    internal static float ParseNumber(string? text) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    /// <summary>
    /// Two strings compare by character code, so "10" is less than "9". If either side is another
    /// kind, both become numbers, and 10 is not less than "9".
    /// </summary>
    static bool Compare(Literal left, Literal right, Func<int, bool> strings, Func<float, float, bool> numbers) =>
        left.Type == LiteralType.String && right.Type == LiteralType.String
            ? strings(string.CompareOrdinal(left.ToString(), right.ToString()))
            : numbers(left.ToFloat(), right.ToFloat());

    static bool AreEqual(Literal left, Literal right)
    {
        if (left.Type == right.Type)
        {
            return left.Type switch
            {
                LiteralType.Null => true,
                LiteralType.Number => (float)left.Value! == (float)right.Value!,
                LiteralType.String => string.Equals(left.Value as string, right.Value as string, StringComparison.Ordinal),
                _ => (bool)left.Value! == (bool)right.Value!,
            };
        }
        // Null equals nothing but null. Without this test null == 0 would be true, since ToFloat
        // gives 0 for null; null <= 0 does hold, because Compare has no such rule.
        if (left.IsNull() || right.IsNull())
            return false;
        // Different kinds meet as numbers: "1" equals true, as both give 1, but "true" does not,
        // as its text gives NaN.
        return left.ToFloat() == right.ToFloat();
    }
}
