namespace Talvane.Engine.Content;

/// <summary>Content could not be loaded; <see cref="Errors"/> lists every fault found.</summary>
public sealed class ContentLoadException : ContentException
{
    private const int ListedInMessage = 20;

    /// <summary>Content that could not be loaded, with every fault found.</summary>
    public ContentLoadException(IReadOnlyList<ContentError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    /// <summary>The faults found, in the order found.</summary>
    public IReadOnlyList<ContentError> Errors { get; }

    private static string Describe(IReadOnlyList<ContentError> errors)
    {
        var lines = errors.Take(ListedInMessage).Select(e => "  " + e);
        var more = errors.Count > ListedInMessage ? $"\n  ... and {errors.Count - ListedInMessage} more" : "";
        return $"content could not be loaded ({errors.Count} error{(errors.Count == 1 ? "" : "s")}):\n{string.Join('\n', lines)}{more}";
    }
}
