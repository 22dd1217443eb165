using System.Text.RegularExpressions;
using Formulas;
using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Models;

/// <summary>
/// Fills in the templates of game data. The first character chooses the mode: "#" literal, "$" placeholders,
/// "=" a formula, "/" a template function. Any other text stands for itself.
/// </summary>
public static partial class TypeString
{
    private static readonly FormulaEngine Engine = CreateEngine();

    public static string Stringlize(
        string? str, Props? parameters = null, bool needTranslate = false, bool arrayFlagAndEscape = false) => str switch
        {
            ['#', ..] => str[1..],
            ['$', ..] => FillIn(str[1..], parameters, needTranslate, arrayFlagAndEscape) ?? str[1..],
            ['=', ..] => Compute(FillIn(str[1..], parameters, needTranslate, arrayFlagAndEscape)) ?? str[1..],
            ['/', ..] => Call(str[1..], parameters, needTranslate) ?? str,
            _ => str ?? "",
        };

    // Null when the text would grow past the limit of a formula's texts, which is logged: a template that fills a value
    // into itself would otherwise double it at each run.
    private static string? FillIn(string body, Props? props, bool translate, bool escapeArrays)
    {
        long length = body.Length;
        try
        {
            return Placeholder().Replace(body, match =>
            {
                var text = TextOf(ValueAt(match.Groups[1].Value, props, translate), escapeArrays);
                length += text.Length - match.Length;

                // Only growth counts: a text that the game itself wrote that long stays as it is.
                if (length > body.Length)
                {
                    TextLimit.Require(length);
                }

                return text;
            });
        }
        catch (FormulaException tooLong)
        {
            LogLog.Error(tooLong);
            return null;
        }
    }

    private static JToken? ValueAt(string path, Props? props, bool translate)
    {
        var bracket = path.IndexOf('[');
        if (bracket < 0)
        {
            return Db.Db.Get(path, translate) ?? props?.GetValueOrDefault(path);
        }

        try
        {
            return props?.GetValueOrDefault(path[..bracket]) is { } head ? JSON.Get(head, path[bracket..]) : null;
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or FormatException or OverflowException)
        {
            LogLog.Error($"The placeholder {path} is malformed: {failure.Message}");
            return null;
        }
    }

    private static string TextOf(JToken? value, bool escapeArrays) => value switch
    {
        JArray items when escapeArrays => TypeStringFunc.EscapeList(items.Select(item => item.ToText())),
        JArray items => string.Join(',', items.Select(item => item.ToText())),
        _ => value.ToText(),
    };

    private static string? Compute(string? formula)
    {
        if (formula is null)
        {
            return null;
        }

        try
        {
            // Games rely on the split being at the last "&".
            var text = formula.Contains('&') ? Concatenation().Replace(formula, "CONCATENATE($1,$2)") : formula;
            return FormulaValue.ToText(Engine.Parse(text).Evaluate() ?? throw new InvalidDataException($"{text} has no result."));
        }
        catch (Exception failure)
        {
            LogLog.Error(failure);
            return null;
        }
    }

    private static string? Call(string body, Props? props, bool translate)
    {
        if (FunctionCall().Match(body) is not { Success: true } call)
        {
            return null;
        }

        var name = call.Groups[1].Value;
        if (!TypeStringFunc.Exists(StringExtension.ToLower(name, 0, 1)))
        {
            return null;
        }

        var texts = call.Groups[2].Value.Replace("\"", "").Split(',');
        string?[] arguments = [.. texts.Select(text => FillIn(text, props, translate, escapeArrays: true))];
        return arguments.Contains(null) ? null : TypeStringFunc.Invoke(name, arguments!);
    }

    private static FormulaEngine CreateEngine()
    {
        static double Rounded(Func<double, double> round, double value, double digits) =>
            round(value * Math.Pow(10, Math.Truncate(digits))) / Math.Pow(10, Math.Truncate(digits));

        // Unlike a spreadsheet's, these keep the dividend's sign and round along the number line; games rely on both.
        var engine = new FormulaEngine();
        engine.RegisterFunction("MOD", 2, p => p[0].ToNumber() % p[1].ToNumber());
        engine.RegisterFunction("ROUNDUP", 2, p => Rounded(Math.Ceiling, p[0].ToNumber(), p[1].ToNumber()));
        engine.RegisterFunction("ROUNDDOWN", 2, p => Rounded(Math.Floor, p[0].ToNumber(), p[1].ToNumber()));
        return engine;
    }

    [GeneratedRegex(@"\$\{([a-zA-Z][\w./[\]]*)\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^(.+)&(.+)", RegexOptions.Multiline)]
    private static partial Regex Concatenation();

    [GeneratedRegex(@"^([a-zA-Z]+)\((.*)\)")]
    private static partial Regex FunctionCall();
}
