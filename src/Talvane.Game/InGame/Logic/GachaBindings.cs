namespace Com.Talvane.Core.InGame.Logic;

/// <summary>
/// How a gacha batch reaches one kind of collectible (skill2, artifact, pet): its level, rates and pool in the
/// catalogue, and the operations of its save manager. <see cref="Gacha"/> holds one per kind.
/// </summary>
public sealed class GachaBindings<TManager> where TManager : class
{
    /// <summary>The gacha level the manager's draw count has reached.</summary>
    public required Func<TManager, int> Level { get; init; }

    /// <summary>The (grade, rate) rows of a level, in row order.</summary>
    public required Func<int, IEnumerable<(int Grade, int Rate)>> Rates { get; init; }

    /// <summary>The ids a draw of a level picks from.</summary>
    public required Func<int, IReadOnlyList<int>?> Pool { get; init; }

    /// <summary>The grade the catalogue gives an id of the pool.</summary>
    public required Func<int, int> Grade { get; init; }

    /// <summary>Grants one result (id, count).</summary>
    public required Action<TManager, int, int> Grant { get; init; }

    /// <summary>Publishes the manager's list once after the grants.</summary>
    public required Action<TManager> Refresh { get; init; }

    /// <summary>Counts the batch's draws.</summary>
    public required Action<TManager, int> AddGachaCount { get; init; }

    public required Action<TManager> Save { get; init; }

    /// <summary>
    /// When set, a drawn id the player owns already (or drew earlier in the batch) becomes the item of its first
    /// reward row instead: (item id, quantity).
    /// </summary>
    public Func<TManager, int, bool>? Owns { get; init; }

    /// <summary>The item a repeated id turns into; needed with <see cref="Owns"/>.</summary>
    public Func<int, (int ItemId, int Quantity)>? Conversion { get; init; }

    /// <summary>Runs after each grant; true when it changed the current character (which is then saved).</summary>
    public Func<TManager, int, bool>? AfterGrant { get; init; }
}
