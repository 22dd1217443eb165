/*
 * Tests FormulaEngine from text to value: operators, error messages, variables, settings, data
 * paths, custom functions and limits. Parse yields an expression that can be evaluated later and
 * more than once, while Evaluate on the engine takes the text straight to its value. xUnit makes a
 * new instance of the class for each case, so settings changed on _engine do not reach another
 * test.
 */
using System.Globalization;
using CsCheck;

namespace Formulas.Tests;

public class EngineTests
{
    private readonly FormulaEngine _engine = new();

    /// <summary>
    /// Results are compared as boxed objects, so 7.0 means a double. Powers group from the left,
    /// 2^3^2 being 8^2, and a sign binds tighter than a power, so -2^2 is 4. The \ operator drops
    /// the fraction: -7\2 is -3. In a comparison the left operand sets the type: "10"&lt;9 compares
    /// texts and holds, while 10&lt;"9" compares numbers and does not.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", 7.0)]
    [InlineData("(1+2)*3", 9.0)]
    [InlineData("10-4-3", 3.0)]
    [InlineData("2^3^2", 64.0)]
    [InlineData("-2^2", 4.0)]
    [InlineData("2^5+9^.5", 35.0)]
    [InlineData("2*-3", -6.0)]
    [InlineData("1--1", 2.0)]
    [InlineData(@"-7\2", -3.0)]
    [InlineData(@"7\2", 3.0)]
    [InlineData(".5", 0.5)]
    [InlineData("=1+1", 2.0)]
    [InlineData("4^0+4^0.5+4^1+2^4+2^1.5", 25.82842712474619)]
    [InlineData("2=1>0", false)]
    [InlineData("TRUE=1", true)]
    [InlineData("\"b\">\"a\"", true)]
    [InlineData("1/0", double.PositiveInfinity)]
    [InlineData("10%", 0.1)]
    [InlineData("1.5e3", 1500.0)]
    [InlineData("25E-1%", 0.025)]
    [InlineData("= 1\n+\t1", 2.0)]
    [InlineData("\"2\"*TRUE", 2.0)]
    [InlineData("#2020-03-01#-#2020-02-28#", 2.0)]
    [InlineData("\"a\"\"b\"", "a\"b")]
    [InlineData("sum(1,2)", 3.0)]
    [InlineData("1=1.0", true)]
    [InlineData("1+1<>2", false)]
    [InlineData("AND(2>=2,2<=2,NOT(2<2),NOT(2>2))", true)]
    [InlineData("\"5\"=5", true)]
    [InlineData("\"10\"<9", true)]
    [InlineData("10<\"9\"", false)]
    [InlineData("\"a\"=\"A\"", false)]
    [InlineData("FALSE<TRUE", true)]
    public void Formulas_evaluate(string formula, object expected) => Assert.Equal(expected, _engine.Evaluate(formula));

    /// <summary>
    /// Parse alone must throw, with exactly this message. Some cases lie close to valid input: 1--1
    /// is accepted above but 1---1 is not, and $x is refused until IdentifierChars allows the sign.
    /// </summary>
    [Theory]
    [InlineData("1---1", "Syntax error.")]
    [InlineData("2 3", "Syntax error.")]
    [InlineData("1.5.5", "Syntax error.")]
    [InlineData("5%%", "Identifier expected.")]
    [InlineData("$x", "Identifier expected.")]
    [InlineData("1,2", "Syntax error.")]
    [InlineData("1=>2", "Syntax error.")]
    [InlineData("SUM(1 2)", "Syntax error.")]
    [InlineData("", "Expression expected.")]
    [InlineData(")", "Expression expected.")]
    [InlineData("(1", "Unbalanced parenthesis.")]
    [InlineData("SUM()", "Too few parameters.")]
    [InlineData("NOT(1,2)", "Too many parameters.")]
    [InlineData("nobody", "Unexpected identifier")]
    [InlineData("\"a\"&\"b\"", "Identifier expected.")]
    [InlineData("\"a\"\"", "Can't find final quote.")]
    [InlineData("#2020", "Can't find final date delimiter ('#').")]
    public void Malformed_formulas_say_what_is_wrong(string formula, string message) =>
        Assert.Equal(message, Assert.Throws<FormulaException>(() => _engine.Parse(formula)).Message);

    /// <summary>
    /// Constant parts are worked out during parsing, even in a branch that IF would not take, so
    /// VALUE("x") fails before any evaluation. With OptimizeExpressions off, the same IF gives 1.
    /// </summary>
    [Theory]
    [InlineData("5=\"x\"")]
    [InlineData("1e")]
    [InlineData("IF(TRUE,1,VALUE(\"x\"))")]
    public void Constants_that_are_not_numbers_fail_while_parsing(string formula) =>
        Assert.Throws<FormatException>(() => _engine.Parse(formula));

    [Fact]
    public void Variables_are_read_at_each_evaluation_and_only_where_needed()
    {
        _engine.Variables["gold"] = "not a number";
        // AND stops at FALSE and OR at TRUE, so the unusable text in gold does no harm. GOLD and
        // gold are one variable.
        Assert.Equal(false, _engine.Evaluate("AND(FALSE,GOLD)"));
        Assert.Equal(true, _engine.Evaluate("OR(TRUE,gold)"));

        var doubled = _engine.Parse("gold*2");
        _engine.Variables["gold"] = 4;
        Assert.Equal(8.0, doubled.Evaluate());
    }

    [Fact]
    public void Names_and_separators_follow_the_engines_settings()
    {
        _engine.Variables["_gold"] = 2;
        _engine.IdentifierChars = "$";
        _engine.Variables["$coins"] = 3;
        Assert.Equal(5.0, _engine.Evaluate("_gold+$COINS"));

        _engine.CultureInfo = new CultureInfo("de-DE");
        // German writes decimals with a comma and separates arguments with a semicolon, so this
        // adds 1.5 and 2.
        Assert.Equal(3.5, _engine.Evaluate("SUM(1,5;2)"));
        _engine.OptimizeExpressions = false;
        Assert.Equal(1.0, _engine.Parse("IF(TRUE;1;VALUE(\"x\"))").Evaluate());
    }

    [Fact]
    public void A_path_reads_the_current_data_context()
    {
        _engine.DataContext = new { Party = new List<object> { new { Name = "Ann" }, new { Name = "Bob" } } };
        // Indexes count from zero and letter case is ignored, so party(1).name is Bob's.
        var name = _engine.Parse("party(1).name");
        Assert.Equal("Bob", name.Evaluate());
        Assert.Equal("Identifier expected", Assert.Throws<FormulaException>(() => _engine.Parse("party.(")).Message);

        _engine.DataContext = null;
        Assert.Null(name.Evaluate());
    }

    [Fact]
    public void A_function_is_replaced_only_after_it_is_removed()
    {
        Assert.Throws<ArgumentException>(() => _engine.RegisterFunction("pi", 0, _ => 3.0));
        _engine.Functions.Remove("pi");
        // The new pi accepts two arguments and returns their count unconverted, hence the int 2
        // below and not 2.0.
        _engine.RegisterFunction("pi", -1, -1, arguments => arguments.Count);
        Assert.Equal(2, _engine.Evaluate("PI(0,0)"));
    }

    [Fact]
    public void Enormous_formulas_fail_without_ending_the_process()
    {
        Assert.Throws<FormulaException>(() => _engine.Evaluate(new string('(', 50_000) + "1" + new string(')', 50_000)));
        // Unlike a stack overflow, this exception can be caught, so a sum too deep to walk does
        // not take the process down.
        Assert.Throws<InsufficientExecutionStackException>(() => _engine.Evaluate(SumOfOnes(500_000)));
        Assert.Equal(1000.0, _engine.Evaluate(SumOfOnes(1000)));

        static string SumOfOnes(int count) => string.Join('+', Enumerable.Repeat(1, count));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void The_culture_of_the_machine_changes_nothing(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("I0.32.52", _engine.Evaluate(
                "concatenate(upper(\"i\"),0.1+0.2,if(1.5=\"1.5\",\"1.5\"+1,0),search(\"i\",\"ıI\"))"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Each sample has its own engine because CsCheck runs samples on several threads.
    /// </summary>
    [Fact]
    public void Any_text_survives_being_quoted() =>
        Gen.String.Sample(text => Equals(text, new FormulaEngine().Evaluate($"\"{text.Replace("\"", "\"\"")}\"")));
}
