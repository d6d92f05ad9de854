namespace Talvane.Engine.Localisation;

/// <summary>A text file that cannot be used; the message names the file and the fault.</summary>
public sealed class LocalisationException(string message) : Exception(message);
