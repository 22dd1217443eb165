namespace Formulas;

/// <summary>An external object that stands for a value of its own, as a cell stands for its content.</summary>
public interface IValueObject
{
    object? GetValue();
}
