namespace VH.LocalServer;

/// <summary>
/// The store transactions whose receipts paid an order, and the order that each paid. A store takes its money once
/// per transaction, so its receipt pays one order, whichever character or world hands it in.
/// </summary>
sealed class StoreReceipts(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS store_receipts (
            transaction_id TEXT PRIMARY KEY,
            order_id TEXT NOT NULL
        );
        """;

    /// <summary>The order that the transaction's receipt paid; null for a receipt that paid none yet.</summary>
    public string? OrderOf(string transaction) =>
        (string?)tables.Run("SELECT order_id FROM store_receipts WHERE transaction_id = $1", transaction);

    public void Bind(string transaction, string order) =>
        tables.Run("INSERT INTO store_receipts (transaction_id, order_id) VALUES ($1, $2)", transaction, order);
}
