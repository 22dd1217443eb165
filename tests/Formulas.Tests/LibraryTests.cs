/*
 * Checks the built-in functions through whole formulas. All tests but the one for RANDBETWEEN go
 * through the Evaluate helper, which swaps the quotes and uses a new EngineWithRanges, whose
 * GetExternalObject supplies the ranges scores, names and long. The tables fix answers, failures
 * and the limit on text length; random texts then compare the searches with .NET's own string
 * methods.
 */
using CsCheck;

namespace Formulas.Tests;

/// <summary>The built-in functions. Single quotes stand for double quotes, to keep the tables readable.</summary>
public class LibraryTests
{
    /// <summary>
    /// Answers are compared as text, so several results can share one case: 0-1027 is 0, -1, 0, 2
    /// and 7. ROUND sends halves to the even neighbour, 2.5 to 2 and 3.5 to 4. SUM and AVERAGE skip
    /// text arguments, while AVERAGEA counts them as 0, so 1, 'x' and 3 average 4/3. The pattern
    /// 'a*' matches anywhere in a name whatever its case, so it takes Ann and Cara, 1+7. The long
    /// REPT cases hold near matches, on which a search that restarts at each place would need
    /// billions of comparisons.
    /// </summary>
    [Theory]
    [InlineData("IF(TRUE,'a',1)", "a")]
    [InlineData("OR(0,'0',FALSE())", "False")]
    [InlineData("INT(-2.5)", "-2")]
    [InlineData("TRUNC(-0.5)", "0")]
    [InlineData("FLOOR(-2.5)*CEILING(1.1)", "-6")]
    [InlineData("ROUND(2.5)", "2")]
    [InlineData("ROUND(3.5)", "4")]
    [InlineData("ROUND(1.256,2.9,7)", "1.26")]
    [InlineData("ATAN2(1,0)/PI", "0.5")]
    [InlineData("LOG(1000)+LOG(8,2)+LN(EXP(1))", "7")]
    [InlineData("POWER(2,10)*SIGN(-3)", "-1024")]
    [InlineData("WEIGHTED(3,ABS(-4))", "12")]
    [InlineData("SUM(TRUE,2,'5')", "3")]
    [InlineData("CHAR(CODE('AB')+1)", "B")]
    [InlineData("FIND('b','abab',3)", "4")]
    [InlineData("FIND('B','abab')", "-1")]
    [InlineData("SEARCH('B','abab')", "2")]
    [InlineData("CONCATENATE(LEFT('abc'),RIGHT('abc',2),MID('abcd',2,2),LEN('abc'))", "abcbc3")]
    [InlineData("PROPER('hELLO wORLD')", "Hello world")]
    [InlineData("LOWER(TRIM(' A  B '))", "a  b")]
    [InlineData("REPLACE('abcd',2,2,'X')", "aXd")]
    [InlineData("CONCATENATE(REPT('ab',2.9),REPT('c',-1),REPT('',9e9))", "abab")]
    [InlineData("LEN(CONCATENATE(REPT('a',999999),'b'))", "1000000")]
    [InlineData("SUBSTITUTE('aXa','a','b')", "bXb")]
    [InlineData("SUBSTITUTE('aaa','aa','b',2)", "ab")]
    [InlineData("SUBSTITUTE('aaa','a','b',4)", "aaa")]
    [InlineData("TEXT(1234.5,'#,##0.00')", "1,234.50")]
    [InlineData("CONCATENATE(TEXT(1.5,'G999999999'),TEXT(2,'e1'),LEN(TEXT(1,'F999998')))", "1.52.0e+0001000000")]
    [InlineData("VALUE('-1,234.5')", "-1234.5")]
    [InlineData("AVERAGE(1,'x',3)", "2")]
    [InlineData("AVERAGEA(1,'x',3)*3", "4")]
    [InlineData("CONCATENATE(COUNT(1,'x',TRUE),COUNTA(1,'x',TRUE))", "13")]
    [InlineData("CONCATENATE(MAX('a'),MAX(-1,-2),MAXA(-1,'a'),MIN(2,3),RANGE(2,9))", "0-1027")]
    [InlineData("MEDIAN(3,1,2)", "2")]
    [InlineData("MEDIAN(4,1,3,2)", "2.5")]
    [InlineData("STDEV(5)", "0")]
    [InlineData("STDEVP(2,4,4,4,5,5,7,9)", "2")]
    [InlineData("ROUND(STDEVP(0.1,0.1,0.1),9)", "0")]
    [InlineData("VAR(1,2,3,4)*3", "5")]
    [InlineData("SUM(scores,1)", "16")]
    [InlineData("COUNTBLANK(scores,'',1)", "2")]
    [InlineData("COUNTIF(scores,'>2')", "2")]
    [InlineData("SUMIF(scores,'>2')", "14")]
    [InlineData("SUMIF(scores,7)", "14")]
    [InlineData("SUMIF(names,'ann',scores)", "1")]
    [InlineData("SUMIF(names,'a*',scores)", "8")]
    [InlineData("SUMIF(names,'=Bob',scores)", "7")]
    [InlineData("SUMIF(names,'C.r*',scores)", "0")]
    [InlineData("SUMIF(names,'*o*',scores)", "7")]
    [InlineData("COUNTIF(scores,'=7')", "2")]
    [InlineData("CONCATENATE(NOT(TRUE),TRUE(),FALSE,T(1.50))", "FalseTrueFalse1.5")]
    [InlineData("IF(0,'a',2.5)", "2.5")]
    [InlineData("ABS(-2)+SQRT(9)+EXP(0)+LN(1)+LOG10(100)+SIN(0)+COS(0)+TAN(0)+SINH(0)+COSH(0)+TANH(0)", "10")]
    [InlineData("ROUND(ACOS(1)+ASIN(0)+ATAN(0)+ATAN2(0,1),9)", "0")]
    [InlineData("CONCATENATE(CEILING(-1.5),FLOOR(-1.5),TRUNC(2.7),INT(2.7))", "-1-222")]
    [InlineData("ROUND(PI,4)+ROUND(PI(),2)", "6.2816")]
    [InlineData("ROUND(-2.5)+ROUND(0.125,2)", "-1.88")]
    [InlineData("SIGN(-0.1)+SIGN(0)+SIGN(5)", "0")]
    [InlineData("RAND()<1", "True")]
    [InlineData("CONCATENATE(LEN(''),UPPER('ab'),LOWER('AB'),TRIM(' a '),CHAR(65.9),CODE('a'))", "0ABabaA97")]
    [InlineData("CONCATENATE(RIGHT('abc'),LEFT('abc',3),MID('abc',3,1))", "cabcc")]
    [InlineData("FIND('a','banana',3)", "4")]
    [InlineData("REPLACE('abc',4,0,'d')", "abcd")]
    [InlineData("VALUE('1e3')+VALUE(' +2 ')", "1002")]
    [InlineData("TEXT(0.5,'0%')", "50%")]
    [InlineData("CONCATENATE(MIN('a'),MINA(2,'a'),MAXA(TRUE,0),RANGE(5,'x',1))", "0014")]
    [InlineData("CONCATENATE(VARP(1,3),VARA(1,'x'),STDEVA(1,'x')^2,VARPA(2,'x'),STDEVPA(2,'x'))", "10.50.511")]
    [InlineData("MEDIAN(1,'x',3)", "2")]
    [InlineData("SEARCH(CONCATENATE(REPT('ab',100000),'bb'),CONCATENATE(REPT('AB',300000),'BB'))", "400001")]
    [InlineData("FIND(CONCATENATE(REPT('ab',100000),'bb'),CONCATENATE(REPT('ab',300000),'bb'),400001)", "400001")]
    [InlineData("LEN(SUBSTITUTE(CONCATENATE(REPT('ab',300000),'bb'),CONCATENATE(REPT('ab',100000),'bb'),'x'))", "400001")]
    [InlineData("LEN(SUBSTITUTE(REPT('a',1000000),REPT('a',500000),'x',999999999))", "1000000")]
    [InlineData("LEN(SUBSTITUTE(REPT('a',1000000),REPT('a',500000),'x',500001))", "500001")]
    public void Functions_answer(string formula, string expected) =>
        Assert.Equal(expected, FormulaValue.ToText(Evaluate(formula)));

    /// <summary>
    /// Positions and lengths are not clipped to the text: LEFT('ab',5) fails, and so does
    /// REPLACE('ab',3,1,'x'), though REPLACE('abc',4,0,'d') above may append because it removes
    /// nothing. ThrowsAny accepts whatever type of exception a function raises.
    /// </summary>
    [Theory]
    [InlineData("ROUND(1,-1)")]
    [InlineData("SIGN(0/0)")]
    [InlineData("CODE('')")]
    [InlineData("PROPER('')")]
    [InlineData("LEFT('ab',5)")]
    [InlineData("MID('ab',0,1)")]
    [InlineData("SUBSTITUTE('a','a','b',0)")]
    [InlineData("SUBSTITUTE('a','','b')")]
    [InlineData("FIND('a','a',0)")]
    [InlineData("FIND('a','a',3)")]
    [InlineData("COUNTIF(1,'>0')")]
    [InlineData("SUMIF(1,1)")]
    [InlineData("SUMIF(names,1)")]
    [InlineData("COUNTIF(names,1)")]
    [InlineData("COUNTIF(names,'B')")]
    [InlineData("COUNTIF(names,'>B')")]
    [InlineData("RIGHT('ab',3)")]
    [InlineData("MID('ab',2,2)")]
    [InlineData("REPLACE('ab',3,1,'x')")]
    [InlineData("VALUE('x')")]
    [InlineData("ROUND(1,16)")]
    [InlineData("1+'x'")]
    public void Functions_fail_where_there_is_no_answer(string formula) => Assert.ThrowsAny<Exception>(() => Evaluate(formula));

    /// <summary>
    /// The limit is 1,000,000 characters: the table above reaches it with 999,999 and one more, and
    /// one beyond it fails here. The SUBSTITUTE case would make 800 million characters out of texts
    /// that are each within the limit.
    /// </summary>
    [Theory]
    [InlineData("REPT('a',9000000000)")]
    [InlineData("SUBSTITUTE(REPT('a',40000),'a',REPT('b',20000))")]
    [InlineData("CONCATENATE(REPT('a',1000000),'b')")]
    [InlineData("CONCATENATE(REPT('a',600000),REPT('b',600000))")]
    [InlineData("REPLACE(REPT('a',1000000),1,0,'b')")]
    [InlineData("UPPER(CONCATENATE(REPT('a',999999),'bc'))")]
    [InlineData("TEXT(1,'F999999999')")]
    [InlineData("TEXT(-1E308,'n999999999')")]
    [InlineData("TEXT(1,'E1000001')")]
    public void Texts_cannot_grow_without_bound(string formula) => Assert.Throws<FormulaException>(() => Evaluate(formula));

    // Turkish and German letters, a sign that looks like a K, both small sigmas, a letter beyond the first plane in both
    // cases, and the halves of the pairs of surrogates that write them.
    [Fact]
    public void The_searches_answer_as_the_runtime_does_for_any_letters()
    {
        string[] letters =
            ["a", "A", "b", "ı", "I", "i", "İ", "ß", "ẞ", "s", "S", "ſ", "K", "k", "\u212A", "σ", "\u03C2", "Σ",
                "\U00010400", "\U00010428", "\uD801", "\uDC00", "\uDC28"];
        var texts = Gen.Int[0, letters.Length - 1].Select(index => letters[index]).Array;
        var cases = Gen.Select(texts[0, 7], texts[0, 3], Gen.Int[1, 9]);
        cases.Sample((textLetters, soughtLetters, start) =>
        {
            var (text, sought) = (string.Concat(textLetters), string.Concat(soughtLetters));
            var (quotedText, quotedSought) = ($"'{text}'", $"'{sought}'");
            // FIND refuses a start more than one place past the end, so 9 becomes 4 for a text of
            // three characters.
            start = Math.Min(start, text.Length + 1);
            // Lists each place where sought begins, overlapping ones included, by ordinal
            // comparison. The end of the text is tried too, because an empty sought matches there.
            var places = Enumerable.Range(0, text.Length + 1).Where(at => text.AsSpan(at).StartsWith(sought)).ToList();
            // Here start serves as the number of the occurrence. With bbb, bb and 2 the places are
            // 0 and 1, and replacing the second gives bx; with too few places the text stays as it
            // is.
            var nth = places.Count >= start ? text.Remove(places[start - 1], sought.Length).Insert(places[start - 1], "x") : text;
            // SEARCH ignores case and FIND does not; both count from one and give -1 when nothing
            // is found.
            Assert.Equal(
                (Position(text.IndexOf(sought, StringComparison.OrdinalIgnoreCase)),
                    Position(text.IndexOf(sought, start - 1, StringComparison.Ordinal)), nth),
                (Evaluate($"SEARCH({quotedSought},{quotedText})"), Evaluate($"FIND({quotedSought},{quotedText},{start})"),
                    Evaluate($"SUBSTITUTE({quotedText},{quotedSought},'x',{start})")));
            // Without a fourth argument SUBSTITUTE fails on an empty sought text, and so does
            // string.Replace, so such samples skip this check.
            if (sought.Length > 0)
            {
                Assert.Equal(text.Replace(sought, "x", StringComparison.Ordinal),
                    Evaluate($"SUBSTITUTE({quotedText},{quotedSought},'x')"));
            }
        }, iter: 20_000);

        static int Position(int index) => index < 0 ? -1 : index + 1;
    }

    [Fact]
    public void RANDBETWEEN_reaches_both_ends_and_nothing_beyond()
    {
        var engine = new FormulaEngine();
        // The bounds lose their fractions, 1.9 to 1 and 3.9 to 3. Each draw parses the formula
        // again, so a value fixed during parsing could not make all 500 alike.
        var drawn = Enumerable.Range(0, 500).Select(_ => engine.Parse("RANDBETWEEN(1.9,3.9)").ToNumber());
        Assert.Equal([1, 2, 3], drawn.Distinct().Order());
    }

    /// <summary>
    /// 0.9 is cut to 0, which lies below the first occurrence.
    /// </summary>
    [Fact]
    public void A_fourth_argument_of_SUBSTITUTE_counts_from_one() => Assert.Equal("Invalid index in Substitute.",
        Assert.ThrowsAny<Exception>(() => Evaluate("SUBSTITUTE('a','a','b',0.9)")).Message);

    /// <summary>
    /// The text is 40 letters a and an exclamation mark, without the c that the pattern requires,
    /// so the regular expression tries one way after another to split the letters until its time
    /// limit ends it.
    /// </summary>
    [Fact]
    public void A_pattern_that_would_take_for_ever_gives_up() =>
        Assert.Throws<System.Text.RegularExpressions.RegexMatchTimeoutException>(() => Evaluate("SUMIF(long,'(a+)+c*')"));

    /// <summary>
    /// Every apostrophe is replaced, so a case cannot contain one as a character.
    /// </summary>
    private static object? Evaluate(string formula) => new EngineWithRanges().Evaluate(formula.Replace('\'', '"'));

    /// <summary>
    /// The ranges line up by position: Ann has 1, Bob 7 and Cara 7, and the null in scores has no
    /// name. The sevens are a double and an int, so SUMIF(scores,7) giving 14 shows that both
    /// match.
    /// </summary>
    private sealed class EngineWithRanges : FormulaEngine
    {
        public override object? GetExternalObject(string identifier) => identifier switch
        {
            "scores" => new object?[] { 1, 7.0, 7, null },
            "names" => new[] { "Ann", "Bob", "Cara" },
            "long" => new[] { new string('a', 40) + "!" },
            _ => null,
        };
    }
}
