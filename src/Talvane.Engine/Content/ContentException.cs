namespace Talvane.Engine.Content;

/// <summary>A content table, field or row that the game asked for is missing or malformed.</summary>
public class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
