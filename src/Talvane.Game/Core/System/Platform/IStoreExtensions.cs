namespace Com.Talvane.Core.System.Platform;

/// <summary>The store's platform extras; the game only needs to know it has them.</summary>
public interface IStoreExtensions
{
}
