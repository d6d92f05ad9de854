namespace Talvane.Engine.Content;

/// <summary>A content table, field or row that the game asked for is missing or malformed.</summary>
public class ContentException : Exception
{
    /// <summary>A content fault described by <paramref name="message"/>.</summary>
    public ContentException(string message)
        : base(message)
    {
    }

    /// <summary>A content fault described by <paramref name="message"/>, caused by <paramref name="inner"/>.</summary>
    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
