/*
 * Complete lets LocalStore drop its journal entry; Pending keeps it until confirmed.
 */
namespace Com.Talvane.Core.System.Platform;

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
