namespace Com.Talvane.Core.System;

/// <summary>The store transactions already paid out, saved so that a purchase the store delivers again pays once.</summary>
public sealed class PurchaseData
{
    public List<string>? TransactionIds;
}
