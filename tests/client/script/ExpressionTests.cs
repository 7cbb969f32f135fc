/*
 * Checks the small expression language: operators and conversions, syntax errors, variables and
 * the equality of literals. Evaluate takes text and gives back a Literal, whose type and printed
 * form are compared. A bad expression does not throw; it yields null and logs one error, which the
 * tests collect from the engine.
 */
using ScriptEngine;

namespace Lumivane.Client.Tests.Script;

public sealed class ExpressionTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Expression expression = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Plus joins as text when either side is a string, while times turns strings into numbers and
    /// gives NaN for "x". Less-than compares as text only if both sides are strings: "10" comes
    /// before "9", but 10 against "9" is compared by number and is false. The operators || and
    /// &amp;&amp; hand back one of their operands, not a boolean, so 0||"x" is x. A string is false
    /// only when empty, so !"false" is false.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", "7", LiteralType.Number)]
    [InlineData("(1+2)*3", "9", LiteralType.Number)]
    [InlineData("7%3", "1", LiteralType.Number)]
    [InlineData("-7%3", "-1", LiteralType.Number)]
    [InlineData("10/4", "2.5", LiteralType.Number)]
    [InlineData("1/3", "0.3333333", LiteralType.Number)]
    [InlineData("12345678", "1.234568E+07", LiteralType.Number)]
    [InlineData("0.00001", "1E-05", LiteralType.Number)]
    [InlineData("1/0", "Infinity", LiteralType.Number)]
    [InlineData("-2*3", "-6", LiteralType.Number)]
    [InlineData("--2", "2", LiteralType.Number)]
    [InlineData("\"a\"+1", "a1", LiteralType.String)]
    [InlineData("1+\"2\"", "12", LiteralType.String)]
    [InlineData("null+\"a\"", "nulla", LiteralType.String)]
    [InlineData("\"3\"*\"4\"", "12", LiteralType.Number)]
    [InlineData("\"x\"*2", "NaN", LiteralType.Number)]
    [InlineData("\"1,000\"*1", "1000", LiteralType.Number)]
    [InlineData("\"abc\"<\"abd\"", "true", LiteralType.Boolean)]
    [InlineData("\"10\"<\"9\"", "true", LiteralType.Boolean)]
    [InlineData("10<\"9\"", "false", LiteralType.Boolean)]
    [InlineData("null==null", "true", LiteralType.Boolean)]
    [InlineData("null==0", "false", LiteralType.Boolean)]
    [InlineData("\"1\"==1", "true", LiteralType.Boolean)]
    [InlineData("true==1", "true", LiteralType.Boolean)]
    [InlineData("\"true\"==true", "false", LiteralType.Boolean)]
    [InlineData("\"a\"!=\"A\"", "true", LiteralType.Boolean)]
    [InlineData("0||\"x\"", "x", LiteralType.String)]
    [InlineData("\"a\"&&0", "0", LiteralType.Number)]
    [InlineData("!\"\"", "true", LiteralType.Boolean)]
    [InlineData("!\"false\"", "false", LiteralType.Boolean)]
    [InlineData("!1 == false", "true", LiteralType.Boolean)]
    [InlineData("1 < 2 && 3 >= 3 || false", "true", LiteralType.Boolean)]
    [InlineData("\"a\\nb\"", "a\nb", LiteralType.String)]
    [InlineData("\"say \\\"hi\\\"\"", "say \"hi\"", LiteralType.String)]
    [InlineData("missing", "null", LiteralType.Null)]
    public void EvaluatesByTheLanguagesRules(string text, string expected, LiteralType type)
    {
        var result = expression.Evaluate(text);

        // The printed form alone is not enough: 1+"2" and "3"*"4" both print 12, but the first is
        // a string and the second a number.
        Assert.Equal(type, result.Type);
        Assert.Equal(expected, result.ToString());
    }

    /// <summary>
    /// The message names the first token that cannot follow, by its kind for names, numbers and
    /// strings and by its text for others. A lone equals sign is illegal, as is a dot that stands
    /// apart from its name.
    /// </summary>
    [Theory]
    [InlineData("a b", "SyntaxError: Unexpected identifier")]
    [InlineData("1 2", "SyntaxError: Unexpected number")]
    [InlineData("1 \"x\"", "SyntaxError: Unexpected string")]
    [InlineData("1 true", "SyntaxError: Unexpected token true")]
    [InlineData("(1", "SyntaxError: Unexpected end of input")]
    [InlineData("1 +", "SyntaxError: Unexpected end of input")]
    [InlineData("1)", "SyntaxError: Unexpected token )")]
    [InlineData("()", "SyntaxError: Unexpected token )")]
    [InlineData("a = 1", "SyntaxError: Unexpected token ILLEGAL")]
    [InlineData("\"open", "SyntaxError: Unexpected token ILLEGAL")]
    [InlineData("* 2", "SyntaxError: Unexpected token *")]
    [InlineData("user .name", "SyntaxError: Unexpected token ILLEGAL")]
    [InlineData("1 (2)", "SyntaxError: Unexpected token (")]
    public void ASyntaxErrorIsLoggedAndYieldsNull(string text, string message)
    {
        var result = expression.Evaluate(text);

        Assert.True(result.IsNull());
        var error = Assert.Single(engine.TakeErrors());
        // The line break in the prefix makes sure the message ends there, while whatever is logged
        // below it is left open.
        Assert.StartsWith($"[Expression] {message}\n", error);
    }

    [Fact]
    public void AnEmptyExpressionIsLoggedAndYieldsNull()
    {
        Assert.True(expression.Evaluate("").IsNull());
        Assert.Single(engine.TakeErrors());
    }

    [Fact]
    public void VariablesAreReadByTheirExactNameWhenEvaluated()
    {
        // The dot is part of the name, so this is one variable and not a member of another.
        expression.SetVariable("volume.bgm", 0.5f);
        expression.SetVariable("user", "Rin");
        expression.SetVariable("flag", true);

        Assert.Equal("1", expression.Evaluate("volume.bgm * 2").ToString());
        Assert.Equal("Hello Rin!", expression.Evaluate("\"Hello \"+(user)+\"!\"").ToString());
        Assert.True(expression.Evaluate("User").IsNull());
        Assert.True(expression.Evaluate("flag == true").ToBool());

        expression.SetVariable("user", new Literal(3f));
        // The new value is a number, so plus adds; kept as text, 3 and 1 would have joined to 31.
        Assert.Equal("4", expression.Evaluate("user+1").ToString());
        Assert.True(expression.RemoveVariable("user"));
        Assert.False(expression.RemoveVariable("user"));
        expression.RemoveAllVariables();
        Assert.False(expression.VariableExists("flag"));
    }

    [Fact]
    public void ALiteralEqualsThePlainValuesItReadsAs()
    {
        Assert.True(new Literal(1f).Equals("1"));
        Assert.True(new Literal("2").Equals(2));
        Assert.True(new Literal(2.5f).Equals(2.5));
        Assert.False(new Literal(true).Equals(2L));
        Assert.True(new Literal().Equals(null));
        // Equality is meant for plain values only: two literals holding the same number are not
        // equal, so literals should not be compared with each other this way.
        Assert.False(new Literal(1f).Equals(new Literal(1f)));
        Assert.Equal(-1, new Literal().GetHashCode());
    }
}
