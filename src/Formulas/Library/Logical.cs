namespace Formulas.Library;

/// <summary>The functions on booleans. Each reads only the arguments that decide its answer.</summary>
internal static class Logical
{
    public static void Register(FormulaEngine engine)
    {
        engine.RegisterFunction("AND", 1, int.MaxValue, p => p.All(argument => argument.ToBoolean()));
        engine.RegisterFunction("OR", 1, int.MaxValue, p => p.Any(argument => argument.ToBoolean()));
        engine.RegisterFunction("NOT", 1, p => !p[0].ToBoolean());
        engine.RegisterFunction("IF", 3, p => (p[0].ToBoolean() ? p[1] : p[2]).Evaluate());
        engine.RegisterFunction("TRUE", 0, _ => true);
        engine.RegisterFunction("FALSE", 0, _ => false);
    }
}
