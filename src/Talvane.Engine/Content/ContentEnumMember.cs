namespace Talvane.Engine.Content;

/// <summary>One member of a content enumeration: its name and its fixed number.</summary>
public readonly record struct ContentEnumMember(string Name, int Value);
