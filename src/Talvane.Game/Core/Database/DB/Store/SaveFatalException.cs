namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// The save cannot be used safely, and the game must stop rather than risk overwriting the player's progress.
/// Its message is written for the player; the host shows it and exits. Nothing may catch it and play on:
/// once one has been raised, every later save operation raises it again.
/// </summary>
public abstract class SaveFatalException(string message, Exception? inner = null) : Exception(message, inner);
