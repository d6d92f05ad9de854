namespace Talvane.Daytime;

/// <summary>How the server answers: properly, or in one of the ways a real server on the internet misbehaves.</summary>
public enum DaytimeMode
{
    /// <summary>Answers at once with the current UTC time.</summary>
    Normal,
    /// <summary>Waits <see cref="DaytimeServer.Delay"/> before answering.</summary>
    Late,
    /// <summary>Answers a line that is not a time.</summary>
    Garbage,
    /// <summary>Accepts and closes without sending anything.</summary>
    Close,
    /// <summary>Accepts and never answers, holding the connection open.</summary>
    Silent,
    /// <summary>Sends bytes without end.</summary>
    Flood,
}
