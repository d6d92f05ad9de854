namespace Talvane.ContentTool.Generation;

/// <summary>One generated source file: its path from the repository root ('/' separated) and its text.</summary>
public sealed record GeneratedFile(string RelativePath, string Text);
