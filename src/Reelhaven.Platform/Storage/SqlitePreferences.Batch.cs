namespace Reelhaven.Platform;

// Several writes as one transaction: the round's stake and its drawn outcome, a pay and the
// journal line that says it was paid.
public sealed partial class SqlitePreferences
{
    private int batchDepth;
    private bool batchOpen;

    /// <summary>Durable writes so far: each committed transaction (a single set outside a batch, or a whole batch).</summary>
    public long Commits { get; private set; }

    public IDisposable BeginBatch()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            batchDepth++;
            if (batchDepth == 1 && connection is not null)
            {
                batchOpen = TryRun("BEGIN IMMEDIATE", "start a batch of writes");
            }

            return new Batch(this);
        }
    }

    private void EndBatch()
    {
        lock (gate)
        {
            if (batchDepth == 0)
            {
                return;
            }

            batchDepth--;
            if (batchDepth > 0 || !batchOpen)
            {
                return;
            }

            batchOpen = false;
            if (connection is null)
            {
                return;
            }

            if (TryRun("COMMIT", "save a batch of writes"))
            {
                Commits++;
            }
            else
            {
                TryRun("ROLLBACK", "undo a batch of writes that could not be saved");
            }
        }
    }

    // A single statement outside a batch is its own transaction.
    private void CountCommit()
    {
        if (!batchOpen)
        {
            Commits++;
        }
    }

    private bool TryRun(string sql, string action)
    {
        try
        {
            Run(sql);
            return true;
        }
        catch (Microsoft.Data.Sqlite.SqliteException exception)
        {
            ReportWriteFailure(action, null, exception);
            return false;
        }
    }

    private sealed class Batch(SqlitePreferences store) : IDisposable
    {
        private SqlitePreferences? owner = store;

        public void Dispose()
        {
            owner?.EndBatch();
            owner = null;
        }
    }
}
