namespace Stage.Desktop;

/// <summary>The desktop refused something that the app cannot do without. The message is one line, fit for a person.</summary>
public sealed class DesktopException(string message) : Exception(message);
