namespace ORU.Common;

/// <summary>Helpers for object trees.</summary>
public static class CommonUtilityMethod
{
    /// <summary>Switches an object and everything beneath it on, so that all their components are created.</summary>
    public static void ActivateAllComponents(StageObject target)
    {
        target.Active = true;
        target.GetAll<Component>().ToList().ForEach(component => component.Enabled = true);
        target.Children.ToList().ForEach(ActivateAllComponents);
    }
}
